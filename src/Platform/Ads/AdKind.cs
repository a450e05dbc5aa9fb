namespace CasualQuiz.Platform;

/// <summary>The four kinds of ad the ad network serves.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    NativeExpress = 3,
}
