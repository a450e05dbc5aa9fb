namespace CasualQuiz.Game;

/// <summary>A true/false statement with its scoring class and the fact shown after a miss.</summary>
[Serializable]
public class ToF
{
    public string Question = "";
    public bool IsTrue;
    public Difficulty Difficulty = Difficulty.Easy;
    public string Fact = "";
}
