/*
 * Writes a log line for each of five events of banners, interstitials and native express ads.
 * AdmobAds passes a newly created ad to the matching ListenTo method before it calls LoadAd, so
 * events raised by that load find the handlers in place. The handlers are static and keep no
 * state, so one set serves any number of ads. The sender is not logged, so lines from two banners
 * look the same.
 */
namespace CasualQuiz.Game;

/// <summary>The log lines of the banner, interstitial and native express events; these events do nothing else.</summary>
public static class AdmobEventLog
{
    /// <summary>
    /// Call this once per banner: a second call adds the handlers again, and each event is then
    /// logged twice. Nothing here unsubscribes; AdmobAds replaces a banner by destroying it and
    /// creating another.
    /// </summary>
    public static void ListenToBanner(BannerView banner)
    {
        banner.OnAdLoaded += HandleAdLoaded;
        banner.OnAdFailedToLoad += HandleAdFailedToLoad;
        banner.OnAdOpening += HandleAdOpened;
        banner.OnAdClosed += HandleAdClosed;
        banner.OnAdLeavingApplication += HandleAdLeftApplication;
    }

    /// <summary>
    /// Interstitials have handlers of their own so that the log text names the kind of ad, which
    /// the banner lines do not.
    /// </summary>
    public static void ListenToInterstitial(InterstitialAd interstitial)
    {
        interstitial.OnAdLoaded += HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening += HandleInterstitialOpened;
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication += HandleInterstitialLeftApplication;
    }

    public static void ListenToNativeExpress(NativeExpressAdView view)
    {
        view.OnAdLoaded += HandleNativeExpressAdLoaded;
        view.OnAdFailedToLoad += HandleNativeExpressAdFailedToLoad;
        view.OnAdOpening += HandleNativeExpressAdOpened;
        view.OnAdClosed += HandleNativeExpressAdClosed;
        view.OnAdLeavingApplication += HandleNativeExpressAdLeftApplication;
    }

    public static void HandleAdLoaded(object? sender, EventArgs args) => Debug.Log("HandleAdLoaded event received");

    /// <summary>
    /// The logged text begins with HandleFailedToReceiveAd rather than the method's name, so search
    /// a log for that wording.
    /// </summary>
    public static void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Debug.Log("HandleFailedToReceiveAd event received with message: " + args.Message);

    public static void HandleAdOpened(object? sender, EventArgs args) => Debug.Log("HandleAdOpened event received");

    public static void HandleAdClosed(object? sender, EventArgs args) => Debug.Log("HandleAdClosed event received");

    public static void HandleAdLeftApplication(object? sender, EventArgs args) => Debug.Log("HandleAdLeftApplication event received");

    public static void HandleInterstitialLoaded(object? sender, EventArgs args) => Debug.Log("HandleInterstitialLoaded event received");

    public static void HandleInterstitialFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Debug.Log("HandleInterstitialFailedToLoad event received with message: " + args.Message);

    public static void HandleInterstitialOpened(object? sender, EventArgs args) => Debug.Log("HandleInterstitialOpened event received");

    public static void HandleInterstitialClosed(object? sender, EventArgs args) => Debug.Log("HandleInterstitialClosed event received");

    public static void HandleInterstitialLeftApplication(object? sender, EventArgs args) => Debug.Log("HandleInterstitialLeftApplication event received");

    /// <summary>
    /// The logged text has Ad twice, as in HandleNativeExpressAdAdLoaded, and so do the opened,
    /// closed and left-application lines below. A log search for the method's name does not find
    /// them.
    /// </summary>
    public static void HandleNativeExpressAdLoaded(object? sender, EventArgs args) => Debug.Log("HandleNativeExpressAdAdLoaded event received");

    public static void HandleNativeExpressAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Debug.Log("HandleNativeExpressAdFailedToReceiveAd event received with message: " + args.Message);

    public static void HandleNativeExpressAdOpened(object? sender, EventArgs args) => Debug.Log("HandleNativeExpressAdAdOpened event received");

    public static void HandleNativeExpressAdClosed(object? sender, EventArgs args) => Debug.Log("HandleNativeExpressAdAdClosed event received");

    public static void HandleNativeExpressAdLeftApplication(object? sender, EventArgs args) => Debug.Log("HandleNativeExpressAdAdLeftApplication event received");
}
