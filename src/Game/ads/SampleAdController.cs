namespace CasualQuiz.Game;

/// <summary>
/// The ads library's sample controller: on the published test units it asks for a banner at the
/// bottom, keeps an interstitial loaded and shows it, and asks for a rewarded video (shown once it
/// has loaded) or a native express ad at the top.
/// </summary>
public class SampleAdController : Behaviour
{
    public string appId = AdmobTestIds.AppAndroid;
    public string bannerUnit = AdmobTestIds.BannerAndroid;
    public string interstitialUnit = AdmobTestIds.InterstitialAndroid;
    public string rewardedUnit = AdmobTestIds.RewardedVideoAndroid;
    public string nativeExpressUnit = AdmobTestIds.NativeExpressAndroid;

    public BannerView? bannerView;
    public InterstitialAd? interstitial;
    public NativeExpressAdView? nativeExpressAdView;
    public bool showVideoWhenLoaded;

    public override void Awake()
    {
        MobileAds.Initialize(appId);
        RequestInterstitial();
    }

    public override void Update()
    {
        if (!showVideoWhenLoaded || !RewardBasedVideoAd.Instance.IsLoaded()) return;
        showVideoWhenLoaded = false;
        RewardBasedVideoAd.Instance.Show();
    }

    public override void OnDestroy()
    {
        bannerView?.Destroy();
        nativeExpressAdView?.Destroy();
        interstitial?.Destroy();
    }

    public void RequestBanner() => bannerView = AdmobAds.RequestBanner(bannerView, bannerUnit);

    public void RequestInterstitial() => interstitial = AdmobAds.RequestInterstitial(interstitial, interstitialUnit);

    /// <summary>Shows the loaded interstitial and asks for the next one; without one ready it only logs.</summary>
    public void ShowInterstitial()
    {
        bool ready = interstitial is not null && interstitial.IsLoaded();
        AdmobAds.ShowInterstitial(interstitial);
        if (!ready) RequestInterstitial();
    }

    public void RequestRewardBasedVideo()
    {
        AdmobAds.RequestRewardedVideo(RewardBasedVideoAd.Instance, rewardedUnit);
        showVideoWhenLoaded = true;
    }

    public void RequestNativeExpressAdView() => nativeExpressAdView = AdmobAds.RequestNativeExpress(nativeExpressAdView, nativeExpressUnit);
}
