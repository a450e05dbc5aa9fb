namespace CasualQuiz.Game;

/// <summary>Holds a text meant to be spoken; readers take it from here.</summary>
public class TextoHablado : Behaviour
{
    public string textoQueHabla = "";
}
