namespace CasualQuiz.Game;

/// <summary>
/// A pack stored in the data folder: its folder (named by <see cref="Id"/>), its quiz, its title and
/// the address the quiz loads it from. The quizzes keep its level, answers and scores under keys
/// of its own, which go with it when it is removed.
/// </summary>
public sealed class PlayerPack
{
    public const string DocumentName = "pack.xml";

    public required string Id { get; init; }
    public required PackKind Kind { get; init; }
    public required string Title { get; init; }
    public required string Folder { get; init; }
    public required int QuestionCount { get; init; }

    /// <summary>The title shown in the list: a second pack of the same title is told apart by a number.</summary>
    public string DisplayTitle { get; internal set; } = "";

    /// <summary>The name under which the packs folder is mapped for requests ("local://packs/ID/pack.xml").</summary>
    public const string AddressFolder = "packs";

    /// <summary>
    /// The stored document's address: pictures named beside it resolve against it. The address is
    /// short and starts with the pack's own name, so every picture gets a cache file of its own.
    /// </summary>
    public string DocumentUrl => $"local://{AddressFolder}/{Uri.EscapeDataString(Id)}/{DocumentName}";

    /// <summary>The start of this pack's stored-settings keys; a quiz adds what it keeps ("Level", "Highscore", ...).</summary>
    public string KeyStem => $"PACK:{Id}:";

    /// <summary>A stored-settings key of this pack.</summary>
    public string Key(string what) => KeyStem + what;

    /// <summary>Every key the quizzes keep for a category, after the stem.</summary>
    public static readonly string[] KeyNames = { "Level", "Answers", "Highscore", "Questions", "Rights", "Performance" };
}
