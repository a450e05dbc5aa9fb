namespace CasualQuiz.Game;

/// <summary>A multiple-choice question with an optional picture.</summary>
[Serializable]
public class Trivo
{
    public string Question = "";

    /// <summary>The choices, in document order.</summary>
    public Answers[] Answer = [];

    /// <summary>A packaged picture name or, for downloaded lists, a picture URL; shorter than 2 characters means no picture.</summary>
    public string Image = "";
}
