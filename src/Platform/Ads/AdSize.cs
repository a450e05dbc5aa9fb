namespace CasualQuiz.Platform;

/// <summary>The size of a banner or native express view, in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height, bool IsSmartBanner = false)
{
    /// <summary>320 × 50.</summary>
    public static readonly AdSize Banner = new(320, 50);

    /// <summary>300 × 250.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>468 × 60.</summary>
    public static readonly AdSize IABBanner = new(468, 60);

    /// <summary>728 × 90.</summary>
    public static readonly AdSize Leaderboard = new(728, 90);

    /// <summary>The full width of the screen, with a height that suits the screen (50 on a phone).</summary>
    public static readonly AdSize SmartBanner = new(0, 50, true);
}
