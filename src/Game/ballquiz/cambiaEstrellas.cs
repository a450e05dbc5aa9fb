namespace CasualQuiz.Game;

/// <summary>A marker on the win screen's stars; it does nothing itself.</summary>
public class cambiaEstrellas : Behaviour
{
}
