namespace CasualQuiz.Platform;

/// <summary>Small helpers shared by the UI components.</summary>
internal static class UiUtil
{
    /// <summary>UI components need a rectangle transform; a plain one is swapped for it.</summary>
    public static RectTransform EnsureRectTransform(GameObject go)
        => go.transform as RectTransform ?? (RectTransform)World.Current.SwapTransform(go, typeof(RectTransform));

    /// <summary>True while the component runs: its object active in a scene and the behaviour enabled.</summary>
    public static bool Runs(Behaviour? b) => b is not null && !b.IsDestroyed && b.isActiveAndEnabled;
}
