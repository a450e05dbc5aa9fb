namespace CasualQuiz.Game;

/// <summary>The settings panel of the second main menu; it behaves as the first.</summary>
public class menuSettings1 : menuSettings
{
}
