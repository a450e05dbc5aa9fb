namespace CasualQuiz.Game;

/// <summary>One choice of a mixed question.</summary>
[Serializable]
public class AnswerClass
{
    public string Choices = "";
    public bool Correct;
}
