namespace CasualQuiz.Game;

/// <summary>A mixed question: multiple choice when it has answers, true/false when it has none.</summary>
[Serializable]
public class Questions
{
    public string Question = "";

    /// <summary>Picture reference; shorter than 2 characters means no picture.</summary>
    public string Image = "";

    /// <summary>The right answer when the question is a true/false one.</summary>
    public bool IsTrue;

    public string Fact = "";

    /// <summary>The choices; an empty array makes this a true/false question.</summary>
    public AnswerClass[] Answer = [];
}
