namespace CasualQuiz.Game;

/// <summary>Why a question document could not be read.</summary>
public enum QuizProblemKind
{
    /// <summary>The text is not well-formed XML (or uses what the reader refuses, such as a DTD).</summary>
    NotWellFormed,
    /// <summary>The root element is not <c>QuestionDatabase</c> in no namespace.</summary>
    WrongRoot,
    /// <summary>A boolean field or the <c>correct</c> attribute holds something else than true, false, 1 or 0.</summary>
    BadBoolean,
    /// <summary>A <c>Difficulty</c> is not one of the member names.</summary>
    BadDifficulty,
    /// <summary>A text field holds elements.</summary>
    ElementsInText,
    /// <summary>The bytes are not text in the document's encoding.</summary>
    NotText,
    /// <summary>The document could not be read at all.</summary>
    Unreadable,
}

/// <summary>
/// What is wrong with a question document and where: the line and column (1-based, 0 when unknown),
/// the element or attribute concerned, the value it held, and a one-line English description for the log.
/// </summary>
public sealed record QuizDocumentProblem(QuizProblemKind Kind, (int Line, int Column) Place, string Field, string Value, string Description)
{
    public int Line => Place.Line;
    public int Column => Place.Column;
}
