using CasualQuiz.Game;
using Frecuencia = CasualQuiz.Game.AdmobOrvik.FRECUENCIA;

namespace CasualQuiz.Tests.Game;

public sealed class AdsAdmobOrvikTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();

    public void Dispose() => _host.Dispose();

    private AdmobOrvik Manager(Action<AdmobOrvik>? configure = null)
    {
        AdmobOrvik manager = null!;
        _host.Build(() =>
        {
            manager = new GameObject("admob orvik").AddComponent<AdmobOrvik>();
            configure?.Invoke(manager);
        });
        _host.Step();
        return manager;
    }

    private int InterstitialsShown => _ads.Shown.Count(a => a.Kind == AdKind.Interstitial);

    /// <summary>Runs seven occasions, each with a banner up and an interstitial ready; returns the occasions that showed one.</summary>
    private List<int> RunOccasions(AdmobOrvik manager)
    {
        var shown = new List<int>();
        for (int occasion = 1; occasion <= 7; occasion++)
        {
            manager.RequestBanner();
            var banner = manager.bannerView!;
            _ads.CompleteLoads();
            _host.Step();
            Assert.True(manager.interstitial!.IsLoaded());

            int before = InterstitialsShown;
            manager.ShowInterstitialVirtual();
            if (InterstitialsShown > before) shown.Add(occasion);

            Assert.True(banner.IsDestroyed, $"occasion {occasion} leaves the banner up");
            Assert.Null(manager.bannerView);
            _ads.Close();
            _host.Step();
        }
        return shown;
    }

    [Theory]
    [InlineData(Frecuencia.CADA_3, 1, new[] { 1, 4, 7 })]
    [InlineData(Frecuencia.CADA_1, 1, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(Frecuencia.CADA_6, 1, new[] { 1, 7 })]
    [InlineData(Frecuencia.ALEATORIA, 1, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(Frecuencia.NINGUNA, 1, new int[0])]
    public void Frequency_rule_picks_the_occasions_and_every_occasion_takes_the_banner_away(Frecuencia rule, int range, int[] expected)
    {
        var manager = Manager(m =>
        {
            m.tipoFrecuenciaAnuncios = rule;
            m.rangoAnuncios = range;
        });

        Assert.Equal(expected, RunOccasions(manager));
        if (rule == Frecuencia.NINGUNA) Assert.Equal(0, manager.valorAnuncios);
    }

    [Fact]
    public void An_occasion_whose_interstitial_has_not_loaded_logs_it_and_asks_for_a_new_one()
    {
        var manager = Manager(m => m.tipoFrecuenciaAnuncios = Frecuencia.CADA_2);
        var first = manager.interstitial!;

        manager.ShowInterstitialVirtual();

        Assert.Contains("Interstitial is not ready yet", _host.Log);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, manager.interstitial);
        Assert.Equal(AdLoadState.Loading, manager.interstitial!.LoadState);
        Assert.Empty(_ads.Shown);
    }

    [Fact]
    public void Test_ids_fill_only_the_empty_test_fields_and_every_load_carries_the_request()
    {
        var manager = Manager(m =>
        {
            m.IdInicia = AdmobOrvik.TipoIdApp.PRUEBA_GOOGLE_TEST;
            m.IdTestBannerAndroid = "my-test-banner";
            m.idBanner = "real-banner";
        });

        Assert.Equal("my-test-banner", manager.adBannerId);
        Assert.Equal("my-test-banner", _ads.LoadsOf(AdKind.Banner).Single().Ad.AdUnitId);
        Assert.Equal("ca-app-pub-3940256099942544~3347511713", manager.appId);
        Assert.Equal(new[] { "ca-app-pub-3940256099942544~3347511713" }, _ads.Initialized);
        Assert.Equal("ca-app-pub-3940256099942544/1033173712", manager.adInterId);
        Assert.Equal("ca-app-pub-3940256099942544/5224354917", manager.adRewardId);
        Assert.Equal("ca-app-pub-3940256099942544/4411468910", manager.IdTestInterstitialIphone);
        Assert.True(_ads.PauseOnBackground);

        var request = _ads.Loads[0].Request;
        Assert.Equal(new[] { "SIMULATOR", "0123456789ABCDEF0123456789ABCDEF" }, request.TestDevices);
        Assert.Equal(new[] { "game" }, request.Keywords);
        Assert.Equal(Gender.Male, request.Gender);
        Assert.Equal(new DateTime(1985, 1, 1), request.Birthday);
        Assert.False(request.TagForChildDirectedTreatment);
        Assert.Equal("9B30FF", request.Extras["color_bg"]);
        Assert.Equal(3, _ads.Loads.Select(l => l.Request).Distinct().Count());
    }

    [Fact]
    public void Real_ids_are_used_as_configured_and_the_test_fields_stay_untouched()
    {
        var manager = Manager(m =>
        {
            m.IdInicia = AdmobOrvik.TipoIdApp.PUBLICAR_CON_APP_ID_REAL;
            m.appIdReal = "real-app";
            m.idInterstitial = "real-interstitial";
            m.idRewardVideo = "";
        });
        manager.RequestBanner();

        Assert.Equal("real-app", manager.appId);
        Assert.Equal("real-interstitial", manager.adInterId);
        Assert.Equal("", manager.adRewardId);
        Assert.Equal("", manager.adBannerId);
        var testFields = new[]
        {
            manager.appIdTestAndroid, manager.appIdTestIphone, manager.IdTestBannerAndroid, manager.IdTestBannerIphone,
            manager.IdTestInterstitialAndroid, manager.IdTestInterstitialIphone, manager.IdTesRewardVideosAndroid, manager.IdTesRewardVideosIphone,
        };
        Assert.All(testFields, f => Assert.Equal("", f));
    }

    [Fact]
    public void A_watched_video_pays_out_once_presses_back_and_asks_for_the_next_video()
    {
        botonAtrasAndroid backKey = null!;
        GameObject receiver = null!;
        _host.Build(() =>
        {
            backKey = new GameObject("back").AddComponent<botonAtrasAndroid>();
            // Held still, so the virtual press the manager makes stays visible instead of being handled.
            backKey.enabled = false;
            receiver = new GameObject("receiver");
            receiver.AddComponent<ActivaDesbloqueo>();
        });
        var manager = Manager(m =>
        {
            m.objetoControlaAtras = backKey.gameObject;
            m.objetoActivaRecompensa = receiver;
        });
        _ads.CompleteLoads(AdKind.RewardedVideo);
        _host.Step();
        Assert.Contains("HandleRewardBasedVideoLoaded event received", _host.Log);

        manager.ShowRewardBasedVideo();
        _ads.Reward();
        Assert.False(manager.videoCerrado, "events wait for the next frame");
        _host.Step();

        Assert.True(manager.videoCerrado);
        Assert.True(backKey.botonVirtualActivado);
        Assert.Single(_host.Log, l => l == "HandleRewardBasedVideoRewarded event received");

        backKey.botonVirtualActivado = false;
        int videoLoads = _ads.LoadsOf(AdKind.RewardedVideo).Count();
        _ads.Close();
        _host.Step(3);

        Assert.False(backKey.botonVirtualActivado, "one rewarded video gives one way back, even when its close comes frames later");
        Assert.Equal(videoLoads + 1, _ads.LoadsOf(AdKind.RewardedVideo).Count());
        Assert.True(manager.videoCerrado, "the reward stays pending until the receiver has granted it");

        // The receiver resets the manager once it has granted the reward.
        manager.ReiniciaAdmob();
        _host.Step();
        Assert.False(manager.videoCerrado);
        Assert.Equal(new[] { "HandleRewardBasedVideoOpened event received", "HandleRewardBasedVideoStarted event received",
            "HandleRewardBasedVideoRewarded event received", "HandleRewardBasedVideoClosed event received" },
            _host.Log.Where(l => l.StartsWith("HandleRewardBasedVideo") && !l.Contains("Loaded")));
    }

    [Fact]
    public void The_first_scene_manager_puts_the_banner_at_the_bottom()
    {
        AdmobOrvik manager = null!;
        _host.Build(() => manager = InicioAds.Build());
        _host.Step();
        _ads.CompleteLoads();
        _host.Step();

        Assert.Same(manager.gameObject, GameObject.Find("admob orvik"));
        Assert.Equal(AdSize.SmartBanner, manager.bannerView!.Size);
        Assert.Equal(AdPosition.Bottom, manager.bannerView.Position);
        Assert.Contains("HandleAdLoaded event received", _host.Log);
    }

    [Fact]
    public void Every_video_gives_exactly_one_back_press_whether_or_not_it_rewards()
    {
        botonAtrasAndroid backKey = null!;
        _host.Build(() =>
        {
            backKey = new GameObject("back").AddComponent<botonAtrasAndroid>();
            backKey.enabled = false;
        });
        var manager = Manager(m => m.objetoControlaAtras = backKey.gameObject);
        int presses = 0;
        void Frame()
        {
            _host.Step();
            if (backKey.botonVirtualActivado) presses++;
            backKey.botonVirtualActivado = false;
        }

        // Skipped video: the close is its one way back.
        _ads.CompleteLoads(AdKind.RewardedVideo);
        Frame();
        manager.ShowRewardBasedVideo();
        _ads.Close();
        Frame();
        Assert.Equal(1, presses);

        // Watched video, the close reported a few frames after the reward: still one.
        _ads.CompleteLoads(AdKind.RewardedVideo);
        Frame();
        manager.ShowRewardBasedVideo();
        _ads.Reward();
        Frame();
        Frame();
        _ads.Close();
        Frame();
        Assert.Equal(2, presses);
    }

    [Fact]
    public void A_manager_that_is_gone_no_longer_hears_the_shared_video()
    {
        var first = Manager();
        var second = Manager();
        _ads.CompleteLoads(AdKind.RewardedVideo);
        _host.Step();
        EngineObject.Destroy(first.gameObject);
        _host.Step();

        second.ShowRewardBasedVideo();
        _ads.Reward();
        _host.Step();

        Assert.True(second.videoCerrado);
        Assert.Single(_host.Log, l => l.StartsWith("HandleRewardBasedVideoRewarded"));
    }
}
