namespace CasualQuiz.Game;

/// <summary>What can make a file not a valid pack.</summary>
public enum PackFault
{
    Missing,
    NotAFile,
    TooLarge,
    NotText,
    Unreadable,
    NotWellFormed,
    WrongRoot,
    UnknownKind,
    BadBoolean,
    BadDifficulty,
    ElementsInText,
    NoQuestions,
    EmptyQuestion,
    ChoiceCount,
    NoCorrectChoice,
    EmptyChoice,
    PictureNotAllowed,
    PictureMissing,
    PictureTooLarge,
    PictureUnreadable,
    TooManyPictures,
    NotStored,
}

/// <summary>
/// Why a file was refused and where: line and column (1-based, 0 when unknown), the element or
/// attribute concerned, the value it held, the question's number (1-based, 0 when none), and a
/// one-line English description for the log. <see cref="PackRefusalText"/> says it to the player.
/// </summary>
public sealed record PackRefusal(PackFault Fault, string Description, int Line = 0, int Column = 0, string Field = "", string Value = "", int Question = 0)
{
    /// <summary>The name of the refused file (no folder), shown above the reason.</summary>
    public string File { get; init; } = "";

    public static PackRefusal From(QuizDocumentProblem problem) => new(FaultOf(problem.Kind), problem.Description,
        problem.Line, problem.Column, problem.Field, problem.Value);

    static PackFault FaultOf(QuizProblemKind kind) => kind switch
    {
        QuizProblemKind.NotWellFormed => PackFault.NotWellFormed,
        QuizProblemKind.WrongRoot => PackFault.WrongRoot,
        QuizProblemKind.BadBoolean => PackFault.BadBoolean,
        QuizProblemKind.BadDifficulty => PackFault.BadDifficulty,
        QuizProblemKind.ElementsInText => PackFault.ElementsInText,
        QuizProblemKind.NotText => PackFault.NotText,
        _ => PackFault.Unreadable,
    };
}
