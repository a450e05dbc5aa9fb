namespace CasualQuiz.Game;

/// <summary>
/// A level label of the ball quiz ("NIVEL 03" in Spanish): the level number after the word of the
/// player's language, rewritten when the in-level language switch changes the ball quiz's language.
/// Spanish players read "NIVEL 0" and the number; a ball quiz in English speaks the app's language
/// when that is one of the other five, else English.
/// </summary>
public class EtiquetaNivel : Behaviour
{
    public const string TextoId = "ball_level_label";

    public int numeroNivel;

    private Text? _texto;
    private TextMesh? _malla;
    private int _lenguaApp = -1;
    private int _mostrado = -1;

    /// <summary>Gives <paramref name="objeto"/> the label of level <paramref name="numero"/> and shows it now.</summary>
    public static void Pon(GameObject? objeto, int numero)
    {
        if (objeto == null) return;
        var etiqueta = objeto.GetComponent<EtiquetaNivel>() ?? objeto.AddComponent<EtiquetaNivel>();
        etiqueta.numeroNivel = numero;
        etiqueta._mostrado = -1;
        etiqueta.Aplica();
    }

    /// <summary>The label of level <paramref name="numero"/> in language <paramref name="lengua"/> (0 to 5).</summary>
    public static string Texto(int numero, int lengua)
    {
        string cifras = "0" + numero;
        var seis = UiTexts.Get(TextoId);
        string forma = lengua >= 0 && lengua < seis.Length ? seis[lengua] : "";
        return forma.Contains("{0}") ? forma.Replace("{0}", cifras) : "NIVEL " + cifras;
    }

    /// <summary>Spanish while the ball quiz is Spanish; else the app's language, English for a Spanish app.</summary>
    public static int Lengua(int balon, int app) =>
        balon == BallIdioma.Espanol ? idioma.Spain : app > idioma.Spain && app < idioma.NumeroIdiomas ? app : BallIdioma.Ingles;

    public override void Update()
    {
        if (_mostrado != BallIdioma.Actual) Aplica();
    }

    private void Aplica()
    {
        if (_lenguaApp < 0)
        {
            _texto = GetComponent<Text>();
            _malla = GetComponent<TextMesh>();
            // The app's language does not change inside a level; only the ball quiz's does.
            _lenguaApp = idioma.IdiomaActual;
        }
        _mostrado = BallIdioma.Actual;
        string texto = Texto(numeroNivel, Lengua(_mostrado, _lenguaApp));
        if (_texto != null) _texto.text = texto;
        else if (_malla != null) _malla.text = texto;
    }
}
