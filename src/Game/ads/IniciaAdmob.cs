/*
 * Runs one manager's ads: start-up chooses test or real identifiers, initialises the ads library
 * and subscribes to the shared rewarded video. A caller then sets publicidad and calls
 * LanzarPublicidad, which requests or shows the matching ad through AdmobAds. When the video
 * reports a reward, the listener only raises videoCerrado; the next Update activates the reward
 * object and runs ReiniciaAdmob, which lowers the flag. The ad objects stay in fields, so a new
 * request can pass on the earlier one and the Destruye methods can end it.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The second ad manager, on the object named "INICIA ADMOB": it launches the ad kind set in
/// <see cref="publicidad"/> when asked (banner, interstitial, rewarded video or a native express ad
/// at the top) and pays a reward out by activating <see cref="objetoActivaRecompensa"/>.
/// </summary>
public class IniciaAdmob : Behaviour
{
    public enum TipoIdApp
    {
        PRUEBA_GOOGLE_TEST = 0,
        PUBLICAR_CON_APP_ID_REAL = 1,
    }

    public enum TipoPublicidad
    {
        ADMOB_BANNER = 0,
        ADMOB_REWARDVIDEO = 1,
        ADMOB_INTERSTITTIAL = 2,
        ADMOB_NATIVE_EXPRESS = 3,
    }

    /// <summary>
    /// Raised by the reward event, not by the video's close; true means a reward is waiting for
    /// Update to pay it.
    /// </summary>
    public bool videoCerrado;
    public BannerView? bannerView;
    public InterstitialAd? interstitial;
    public NativeExpressAdView? nativeExpressAdView;
    public RewardBasedVideoAd rewardBasedVideo;
    public string adBannerId = "";
    public string adInterId = "";
    public string adRewardId = "";
    public string adNativeExpressId = "";
    public string appId = "";
    public TipoIdApp IdInicia;
    public TipoPublicidad publicidad;
    public string appIdReal = "";
    public string idBanner = "";
    public string idInterstitial = "";
    public string idRewardVideo = "";
    public GameObject objetoActivaRecompensa;
    public string idNativeExpress = "";
    public string appIdTestAndroid = "";
    public string appIdTestIphone = "";
    public string IdTestBannerAndroid = "";
    public string IdTestBannerIphone = "";
    public string IdTestInterstitialAndroid = "";
    public string IdTestInterstitialIphone = "";
    public string IdTesRewardVideosAndroid = "";
    public string IdTesRewardVideosIphone = "";
    public string IdTestNativeExpressAndroid = "";
    public string IdTestNativeExpressIphone = "";
    public bool estadoRecompensa;

    private RewardedVideoListener? _videoListener;

    /// <summary>
    /// Read afresh at each request, so a changed IdInicia counts from the next ad on, while the app
    /// id and the sample defaults follow only when ReiniciaAdmob runs again. Left unset, IdInicia
    /// is 0, the test mode.
    /// </summary>
    private bool TestIds => IdInicia == TipoIdApp.PRUEBA_GOOGLE_TEST;

    public override void Awake() => rewardBasedVideo = RewardBasedVideoAd.Instance;

    public override void Start() => ReiniciaAdmob();

    /// <summary>A reward activates the configured object once; resetting clears the flag.</summary>
    public override void Update()
    {
        if (!videoCerrado) return;
        // With no object set, nothing is activated and the reward still counts as handled, since
        // the flag is lowered below.
        if (objetoActivaRecompensa != null) objetoActivaRecompensa.SetActive(true);
        // Lowers videoCerrado; otherwise the object would be activated again on every frame, even
        // after something else had hidden it.
        ReiniciaAdmob();
    }

    /// <summary>
    /// The video object is shared by the whole app, so this component's handlers must come off it
    /// here. The listener is still null if Start never ran.
    /// </summary>
    public override void OnDestroy() => _videoListener?.Stop();

    /// <summary>Initialises the ads and listens to the rewarded video; loads nothing by itself.</summary>
    public void ReiniciaAdmob()
    {
        // Has to precede Pick, which receives the test app id as an argument.
        if (TestIds) FillTestDefaults();
        appId = AdmobAds.Pick(TestIds, appIdTestAndroid, appIdReal);
        MobileAds.SetiOSAppPauseOnBackground(true);
        MobileAds.Initialize(appId);
        rewardBasedVideo = RewardBasedVideoAd.Instance;
        // Created once and kept. Listen drops its earlier registration first, so repeated resets
        // do not run the reward step twice for one event. The close step is empty: a video closed
        // without a reward pays nothing.
        _videoListener ??= new RewardedVideoListener(this, () => videoCerrado = true, static () => { });
        _videoListener.Listen(rewardBasedVideo);
        videoCerrado = false;
    }

    /// <summary>
    /// Banner and native express start a new request; video and interstitial only hand over what is
    /// already held, their loading being left to RequestRewardBasedVideo and RequestInterstitial. A
    /// value outside the four kinds launches nothing.
    /// </summary>
    public void LanzarPublicidad()
    {
        switch (publicidad)
        {
            case TipoPublicidad.ADMOB_BANNER: RequestBanner(); break;
            case TipoPublicidad.ADMOB_REWARDVIDEO: ShowRewardBasedVideo(); break;
            case TipoPublicidad.ADMOB_INTERSTITTIAL: ShowInterstitial(); break;
            case TipoPublicidad.ADMOB_NATIVE_EXPRESS: RequestNativeExpressAdView(); break;
        }
    }

    public AdRequest CreateAdRequest() => AdmobAds.CreateAdRequest();

    public void RequestBanner()
    {
        adBannerId = AdmobAds.Pick(TestIds, IdTestBannerAndroid, idBanner);
        // The earlier view goes in and the returned one takes its place, so DestruyeBanner acts on
        // the latest.
        bannerView = AdmobAds.RequestBanner(bannerView, adBannerId);
    }

    public void RequestNativeExpressAdView()
    {
        adNativeExpressId = AdmobAds.Pick(TestIds, IdTestNativeExpressAndroid, idNativeExpress);
        nativeExpressAdView = AdmobAds.RequestNativeExpress(nativeExpressAdView, adNativeExpressId);
    }

    public void RequestInterstitial()
    {
        adInterId = AdmobAds.Pick(TestIds, IdTestInterstitialAndroid, idInterstitial);
        interstitial = AdmobAds.RequestInterstitial(interstitial, adInterId);
    }

    public void RequestRewardBasedVideo()
    {
        adRewardId = AdmobAds.Pick(TestIds, IdTesRewardVideosAndroid, idRewardVideo);
        AdmobAds.RequestRewardedVideo(rewardBasedVideo ??= RewardBasedVideoAd.Instance, adRewardId);
    }

    public void ShowInterstitial() => AdmobAds.ShowInterstitial(interstitial);

    public void ShowRewardBasedVideo() => AdmobAds.ShowRewardedVideo(rewardBasedVideo);

    public void DestruyeBanner()
    {
        if (bannerView is null) return;
        bannerView.Destroy();
        // Forgetting the view makes a second call return at once and lets the next RequestBanner
        // start with none.
        bannerView = null;
    }

    public void DestruyeIntersticial()
    {
        if (interstitial is null) return;
        interstitial.Destroy();
        interstitial = null;
    }

    /// <summary>
    /// Replaces only null or empty fields, so it can run at each reset: an empty
    /// IdTestBannerAndroid becomes the sample banner unit, and a later run keeps that, just as it
    /// keeps a unit configured by hand.
    /// </summary>
    private void FillTestDefaults()
    {
        appIdTestAndroid = AdmobTestIds.OrDefault(appIdTestAndroid, AdmobTestIds.AppAndroid);
        appIdTestIphone = AdmobTestIds.OrDefault(appIdTestIphone, AdmobTestIds.AppIphone);
        IdTestBannerAndroid = AdmobTestIds.OrDefault(IdTestBannerAndroid, AdmobTestIds.BannerAndroid);
        IdTestBannerIphone = AdmobTestIds.OrDefault(IdTestBannerIphone, AdmobTestIds.BannerIphone);
        IdTestInterstitialAndroid = AdmobTestIds.OrDefault(IdTestInterstitialAndroid, AdmobTestIds.InterstitialAndroid);
        IdTestInterstitialIphone = AdmobTestIds.OrDefault(IdTestInterstitialIphone, AdmobTestIds.InterstitialIphone);
        IdTesRewardVideosAndroid = AdmobTestIds.OrDefault(IdTesRewardVideosAndroid, AdmobTestIds.RewardedVideoAndroid);
        IdTesRewardVideosIphone = AdmobTestIds.OrDefault(IdTesRewardVideosIphone, AdmobTestIds.RewardedVideoIphone);
        IdTestNativeExpressAndroid = AdmobTestIds.OrDefault(IdTestNativeExpressAndroid, AdmobTestIds.NativeExpressAndroid);
        IdTestNativeExpressIphone = AdmobTestIds.OrDefault(IdTestNativeExpressIphone, AdmobTestIds.NativeExpressIphone);
    }
}
