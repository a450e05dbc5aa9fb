namespace CasualQuiz.Game;

/// <summary>
/// A text of the ball quiz in Spanish or English: it shows the string of the ball quiz's current
/// language and follows it when the language changes.
/// </summary>
public class TextoBolas : Behaviour
{
    public string textoEspanol = "";
    public string textoIngles = "";

    private Text? _texto;
    private int _mostrado = -1;

    public override void Awake()
    {
        _texto = GetComponent<Text>();
        Aplica();
    }

    public override void Update()
    {
        if (_mostrado != BallIdioma.Actual) Aplica();
    }

    /// <summary>Sets both strings and shows the right one now.</summary>
    public void Pon(string espanol, string ingles)
    {
        textoEspanol = espanol;
        textoIngles = ingles;
        _mostrado = -1;
        Aplica();
    }

    private void Aplica()
    {
        if (_texto == null) return;
        _mostrado = BallIdioma.Actual;
        _texto.text = _mostrado == BallIdioma.Ingles ? textoIngles : textoEspanol;
    }
}
