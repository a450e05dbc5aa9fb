namespace CasualQuiz.Game;

/// <summary>The templates of the level's effects on "controlEfectos": a ball's burst and the magnet's star.</summary>
public class controlEfectos : Behaviour
{
    public const string NombreObjeto = "controlEfectos";

    public GameObject? efectoBolaPulsadaCorrecta;
    public GameObject? efectoBolaIman;
}
