namespace CasualQuiz.Game;

/// <summary>One choice of a multiple-choice question.</summary>
[Serializable]
public class Answers
{
    public string Choices = "";
    public bool Correct;
}
