namespace CasualQuiz.Game;

/// <summary>A marker on level objects; it does nothing itself.</summary>
public class PasaNivel : Behaviour
{
}
