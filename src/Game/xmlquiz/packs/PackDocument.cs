namespace CasualQuiz.Game;

/// <summary>A question document that passed every check of a pack: its kind, title, text and questions.</summary>
public sealed class PackDocument
{
    public required PackKind Kind { get; init; }
    public required string Title { get; init; }

    /// <summary>The document's text, as read.</summary>
    public required string Text { get; init; }

    public required IReadOnlyList<PackQuestion> Questions { get; init; }
}
