namespace CasualQuiz.Game;

/// <summary>A marker on menu buttons; it does nothing itself.</summary>
public class Boton1 : Behaviour
{
}
