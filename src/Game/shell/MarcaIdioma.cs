namespace CasualQuiz.Game;

/// <summary>
/// Marks a language button while its language is the chosen one: the mark (a tick) shows and the
/// button's plate takes the chosen colour; the other buttons keep their own plate.
/// </summary>
public class MarcaIdioma : Behaviour
{
    public int indiceIdioma;
    public GameObject? objetoMarca;
    public Image? fondo;
    public Color colorNormal;
    public Color colorElegido;

    private int _mostrado = -1;

    public override void OnEnable() => Actualiza(true);

    public override void Update() => Actualiza(false);

    public bool Elegido => idioma.IdiomaActual == indiceIdioma;

    private void Actualiza(bool siempre)
    {
        int actual = idioma.IdiomaActual;
        if (!siempre && actual == _mostrado) return;
        _mostrado = actual;
        bool elegido = actual == indiceIdioma;
        if (objetoMarca != null) objetoMarca.SetActive(elegido);
        if (fondo != null) fondo.color = elegido ? colorElegido : colorNormal;
    }
}
