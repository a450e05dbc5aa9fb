namespace CasualQuiz.Game;

/// <summary>Shows "completed/total" categories on the start panel, read from the stored count every frame and written when it changes.</summary>
public class MarcadorCompletadas : Behaviour
{
    private ControlaJuego? _cj;
    private Text? _texto;
    private int _completadas = -1, _total = -1;

    public override void Start()
    {
        _cj = GameObject.FindWithTag(ControlaJuego.TagControlaJuego)?.GetComponent<ControlaJuego>();
        _texto = GetComponent<Text>();
    }

    public override void Update()
    {
        if (_cj is null || _texto is null) return;
        int completadas = PlayerPrefs.GetInt(_cj.keyNumeroDeCategoriasCompletadas, 0), total = _cj.categoriaDatos.Count;
        if (completadas == _completadas && total == _total) return;
        (_completadas, _total) = (completadas, total);
        _texto.text = completadas + "/" + total;
    }
}
