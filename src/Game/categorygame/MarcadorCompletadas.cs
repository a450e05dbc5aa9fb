namespace CasualQuiz.Game;

/// <summary>Shows "completed/total" categories on the start panel, read from the stored count every frame.</summary>
public class MarcadorCompletadas : Behaviour
{
    private ControlaJuego? _cj;
    private Text? _texto;

    public override void Start()
    {
        _cj = GameObject.FindWithTag(ControlaJuego.TagControlaJuego)?.GetComponent<ControlaJuego>();
        _texto = GetComponent<Text>();
    }

    public override void Update()
    {
        if (_cj is null || _texto is null) return;
        _texto.text = PlayerPrefs.GetInt(_cj.keyNumeroDeCategoriasCompletadas, 0) + "/" + _cj.categoriaDatos.Count;
    }
}
