namespace CasualQuiz.Platform;

/// <summary>Start-up of the ad network for the app.</summary>
public static class MobileAds
{
    public static void Initialize(string appId) => AdsRuntime.Current.Network.Initialize(appId ?? "");

    /// <summary>Whether the app pauses while a full-screen ad covers it (a setting of phones; recorded here).</summary>
    public static void SetiOSAppPauseOnBackground(bool pause) => AdsRuntime.Current.Network.SetPauseOnBackground(pause);
}
