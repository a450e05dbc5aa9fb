namespace CasualQuiz.Game;

/// <summary>Which quiz a player's pack belongs to; the root's <c>kind</c> attribute names it.</summary>
public enum PackKind
{
    /// <summary>Multiple-choice questions of the trivia by categories ("trivia").</summary>
    Trivia,
    /// <summary>Statements of the true/false quiz ("truefalse").</summary>
    TrueFalse,
    /// <summary>Mixed questions of the points quiz ("points").</summary>
    Points,
}

public static class PackKinds
{
    /// <summary>The names the <c>kind</c> attribute takes, in the order of <see cref="PackKind"/>.</summary>
    public static readonly string[] Names = { "trivia", "truefalse", "points" };

    public static string NameOf(PackKind kind) => Names[(int)kind];

    public static bool TryParse(string? text, out PackKind kind)
    {
        int index = Array.IndexOf(Names, (text ?? "").Trim().ToLowerInvariant());
        kind = index < 0 ? PackKind.Trivia : (PackKind)index;
        return index >= 0;
    }
}
