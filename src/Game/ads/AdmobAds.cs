namespace CasualQuiz.Game;

/// <summary>
/// What both ad managers do the same way: the request every load carries, and creating, loading and
/// replacing the banner, the native express ad, the interstitial and the rewarded video.
/// </summary>
public static class AdmobAds
{
    public const string TestDevice = "0123456789ABCDEF0123456789ABCDEF";

    /// <summary>The unit in use: the test unit on test identifiers, else the real one as configured.</summary>
    public static string Pick(bool testIds, string testUnit, string realUnit) => (testIds ? testUnit : realUnit) ?? "";

    /// <summary>A new request for one load.</summary>
    public static AdRequest CreateAdRequest() => new AdRequest.Builder()
        .AddTestDevice(AdRequest.TestDeviceSimulator)
        .AddTestDevice(TestDevice)
        .AddKeyword("game")
        .SetGender(Gender.Male)
        .SetBirthday(new DateTime(1985, 1, 1))
        .TagForChildDirectedTreatment(false)
        .AddExtra("color_bg", "9B30FF")
        .Build();

    /// <summary>Replaces <paramref name="old"/> with a new full-width banner at the bottom and loads it.</summary>
    public static BannerView RequestBanner(BannerView? old, string unitId)
    {
        old?.Destroy();
        var banner = new BannerView(unitId, AdSize.SmartBanner, AdPosition.Bottom);
        AdmobEventLog.ListenToBanner(banner);
        banner.LoadAd(CreateAdRequest());
        return banner;
    }

    /// <summary>Replaces <paramref name="old"/> with a new 320 × 150 native express ad at the top and loads it.</summary>
    public static NativeExpressAdView RequestNativeExpress(NativeExpressAdView? old, string unitId)
    {
        old?.Destroy();
        var view = new NativeExpressAdView(unitId, new AdSize(320, 150), AdPosition.Top);
        AdmobEventLog.ListenToNativeExpress(view);
        view.LoadAd(CreateAdRequest());
        return view;
    }

    /// <summary>Replaces <paramref name="old"/> (even one still loading) with a new interstitial and loads it.</summary>
    public static InterstitialAd RequestInterstitial(InterstitialAd? old, string unitId)
    {
        old?.Destroy();
        var interstitial = new InterstitialAd(unitId);
        AdmobEventLog.ListenToInterstitial(interstitial);
        interstitial.LoadAd(CreateAdRequest());
        return interstitial;
    }

    public static void RequestRewardedVideo(RewardBasedVideoAd video, string unitId) => video.LoadAd(CreateAdRequest(), unitId);

    /// <summary>Shows the interstitial if it has loaded, else logs that it is not ready.</summary>
    public static void ShowInterstitial(InterstitialAd? interstitial)
    {
        if (interstitial is not null && interstitial.IsLoaded()) interstitial.Show();
        else Debug.Log("Interstitial is not ready yet");
    }

    /// <summary>Shows the rewarded video if it has loaded, else logs that it is not ready.</summary>
    public static void ShowRewardedVideo(RewardBasedVideoAd? video)
    {
        if (video is not null && video.IsLoaded()) video.Show();
        else Debug.Log("Reward based video ad is not ready yet");
    }
}
