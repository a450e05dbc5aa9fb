namespace CasualQuiz.Game;

/// <summary>The back key as the pack popups see it.</summary>
internal static class PackBackKey
{
    /// <summary>True when back was released this frame.</summary>
    public static bool Take() => Input.GetKeyUp(KeyCode.Escape);
}
