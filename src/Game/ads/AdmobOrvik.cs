namespace CasualQuiz.Game;

/// <summary>
/// The app's ad manager: picks test or real ad units, shows the bottom banner, shows interstitials by
/// its frequency rule, and hands a rewarded video's reward to the reward receiver. The menus, the back
/// key and the category game find it on the object named "admob orvik".
/// </summary>
public class AdmobOrvik : Behaviour
{
    public enum FRECUENCIA
    {
        NINGUNA = 0,
        ALEATORIA = 1,
        CADA_1 = 2,
        CADA_2 = 3,
        CADA_3 = 4,
        CADA_4 = 5,
        CADA_5 = 6,
        CADA_6 = 7,
    }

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
    }

    public GameObject objetoControlaAtras;
    public FRECUENCIA tipoFrecuenciaAnuncios;
    public int valorAnuncios;
    public int rangoAnuncios = 1;
    public int numeroAleatorio = 1;
    public bool videoCerrado;
    public BannerView? bannerView;
    public InterstitialAd? interstitial;
    public RewardBasedVideoAd rewardBasedVideo;
    public string adBannerId = "";
    public string adInterId = "";
    public string adRewardId = "";
    public string appId = "";
    public TipoIdApp IdInicia;
    public TipoPublicidad publicidad;
    public string appIdReal = "";
    public string idBanner = "";
    public string idInterstitial = "";
    public string idRewardVideo = "";
    public GameObject objetoActivaRecompensa;
    public string appIdTestAndroid = "";
    public string appIdTestIphone = "";
    public string IdTestBannerAndroid = "";
    public string IdTestBannerIphone = "";
    public string IdTestInterstitialAndroid = "";
    public string IdTestInterstitialIphone = "";
    public string IdTesRewardVideosAndroid = "";
    public string IdTesRewardVideosIphone = "";
    public bool estadoRecompensa;

    private RewardedVideoListener? _videoListener;
    private bool _backPressedForVideo;

    private bool TestIds => IdInicia == TipoIdApp.PRUEBA_GOOGLE_TEST;

    public override void Awake() => rewardBasedVideo = RewardBasedVideoAd.Instance;

    public override void Start()
    {
        ReiniciaAdmob();
        valorAnuncios = InitialCounter();
        LaunchConfiguredAd();
    }

    /// <summary>A pending reward goes to the receiver on every frame until the receiver resets the manager.</summary>
    public override void Update()
    {
        if (!videoCerrado || objetoActivaRecompensa == null) return;
        var receiver = objetoActivaRecompensa.GetComponent<ActivaDesbloqueo>();
        if (receiver != null) receiver.ActivaRegaloRecompensa();
    }

    public override void OnDestroy() => _videoListener?.Stop();

    public void ReiniciaAdmob()
    {
        if (TestIds) FillTestDefaults();
        appId = AdmobAds.Pick(TestIds, appIdTestAndroid, appIdReal);
        MobileAds.SetiOSAppPauseOnBackground(true);
        MobileAds.Initialize(appId);
        rewardBasedVideo = RewardBasedVideoAd.Instance;
        _videoListener ??= new RewardedVideoListener(this, OnVideoRewarded, BeforeVideoClosedLog);
        _videoListener.Listen(rewardBasedVideo);
        RequestInterstitial();
        RequestRewardBasedVideo();
        videoCerrado = false;
    }

    public AdRequest CreateAdRequest() => AdmobAds.CreateAdRequest();

    public void RequestBanner()
    {
        adBannerId = AdmobAds.Pick(TestIds, IdTestBannerAndroid, idBanner);
        bannerView = AdmobAds.RequestBanner(bannerView, adBannerId);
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

    /// <summary>One interstitial occasion: count it, take the banner away, and show one if the rule says so.</summary>
    public void ShowInterstitialVirtual()
    {
        FrecuenciaDeAnuncios();
        DestroyBannerVirtual();
        MuestraAnuncios();
    }

    public void ShowRewardVideoVirtual()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
        else
        {
            // The player pressed for a video that is not there: say so, and ask for the next one.
            AvisoJugador.Muestra(UiTexts.Get("refuse_no_video"));
            RequestRewardBasedVideo();
        }
    }

    public void RequestBannerVirtual() => RequestBanner();

    public void RequestInterstitialVirtual() => RequestInterstitial();

    public void RequestRewardVideoVirtual() => RequestRewardBasedVideo();

    public void DestroyBannerVirtual()
    {
        if (bannerView is null) return;
        bannerView.Destroy();
        bannerView = null;
    }

    public void DestroyInterstitialVirtual()
    {
        if (interstitial is null) return;
        interstitial.Destroy();
        interstitial = null;
    }

    public void ActivaRegaloDelTiron() { }

    /// <summary>Counts an occasion: a "every n" rule cycles 1..n, "none" stays at 0, "random" just counts.</summary>
    public void FrecuenciaDeAnuncios()
    {
        valorAnuncios++;
        int n = EveryN();
        if (n > 0 && valorAnuncios > n) valorAnuncios = 1;
        else if (tipoFrecuenciaAnuncios == FRECUENCIA.NINGUNA && valorAnuncios >= 1) valorAnuncios = 0;
    }

    /// <summary>Shows an interstitial (and asks for the next) when the occasion's turn has come.</summary>
    public void MuestraAnuncios()
    {
        if (!TurnHasCome()) return;
        ShowInterstitial();
        RequestInterstitial();
    }

    private bool TurnHasCome()
    {
        int n = EveryN();
        if (n > 0) return valorAnuncios == n;
        if (tipoFrecuenciaAnuncios != FRECUENCIA.ALEATORIA) return false;
        numeroAleatorio = CasualQuiz.Platform.Random.Range(1, rangoAnuncios + 1);
        return numeroAleatorio == rangoAnuncios;
    }

    /// <summary>n of a "every n" rule (1 to 6), or 0 for "none" and "random".</summary>
    private int EveryN() => tipoFrecuenciaAnuncios >= FRECUENCIA.CADA_1 ? tipoFrecuenciaAnuncios - FRECUENCIA.CADA_1 + 1 : 0;

    /// <summary>So that the first occasion after start-up shows: n − 1 for "every n", 0 for "none", unchanged for "random".</summary>
    private int InitialCounter()
    {
        int n = EveryN();
        if (n > 0) return n - 1;
        return tipoFrecuenciaAnuncios == FRECUENCIA.NINGUNA ? 0 : valorAnuncios;
    }

    private void LaunchConfiguredAd()
    {
        switch (publicidad)
        {
            case TipoPublicidad.ADMOB_BANNER: RequestBanner(); break;
            case TipoPublicidad.ADMOB_REWARDVIDEO: ShowRewardVideoVirtual(); break;
            case TipoPublicidad.ADMOB_INTERSTITTIAL: ShowInterstitialVirtual(); break;
        }
    }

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
    }

    /// <summary>The reward closes the unlock popup (a virtual back press) and leaves the reward pending.</summary>
    private void OnVideoRewarded()
    {
        if (!_backPressedForVideo) PressBackVirtually();
        _backPressedForVideo = true;
        videoCerrado = true;
    }

    /// <summary>
    /// The video's close asks for the next video. It presses back only when the video gave no reward:
    /// one video is one way back, whether the network reports its reward and its close in one frame or
    /// in two (a second press would close what the reward just opened).
    /// </summary>
    private void BeforeVideoClosedLog()
    {
        if (!_backPressedForVideo) PressBackVirtually();
        _backPressedForVideo = false;
        RequestRewardBasedVideo();
    }

    private void PressBackVirtually()
    {
        if (objetoControlaAtras == null) return;
        var backKey = objetoControlaAtras.GetComponent<botonAtrasAndroid>();
        if (backKey != null) backKey.botonVirtualActivado = true;
    }
}
