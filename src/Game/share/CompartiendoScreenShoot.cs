namespace CasualQuiz.Game;

/// <summary>Marks the share control of a screenshot screen; it does nothing by itself.</summary>
public class CompartiendoScreenShoot : Behaviour
{
}
