using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class AdScriptsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();

    public void Dispose()
    {
        GameScript.isGameOver = false;
        _host.Dispose();
    }

    [Fact]
    public void Chapando_closes_the_leftover_ad_copy_by_name_before_opening_a_fresh_one()
    {
        GameObject template = null!, other = null!;
        abreAdmobOrvik opener = null!;
        _host.Build(() =>
        {
            template = GameObject.Template("PubliOrvik");
            other = GameObject.Template("NeverOpened");
            opener = new GameObject("Opener").AddComponent<abreAdmobOrvik>();
            opener.prefabPubliOrvik = template;
            opener.prefabsCerrar = [template, other];
        });
        opener.Chapando();
        _host.Step();
        var first = GameObject.Find("PubliOrvik(Clone)");
        Assert.NotNull(first);

        opener.Chapando();
        _host.Step();

        Assert.Contains("Cerrando PubliOrvik(Clone)", _host.Log);
        Assert.DoesNotContain(_host.Log, l => l.Contains("NeverOpened"));
        Assert.True(first == null);
        Assert.NotNull(GameObject.Find("PubliOrvik(Clone)"));
        Assert.Single(_host.ActiveScene.GetRootGameObjects(), g => g.name == "PubliOrvik(Clone)");
    }

    [Fact]
    public void AdScript_shows_one_interstitial_three_seconds_after_the_first_game_over_and_only_if_loaded()
    {
        _host.Build(() =>
        {
            new GameObject("Ad").AddComponent<AdScript>();
            new GameObject("Game").AddComponent<GameScript>();
        });
        _host.Step();
        Assert.Contains("AD LOADED XXX", _host.Log);
        var load = Assert.Single(_ads.LoadsOf(AdKind.Interstitial));
        Assert.Contains(AdRequest.TestDeviceSimulator, load.Request.TestDevices);
        Assert.Equal(2, load.Request.TestDevices.Count);
        _ads.CompleteLoads();

        _host.RunSeconds(2f + 2.9f);
        Assert.Contains("GAME OVER", _host.Log);
        Assert.Empty(_ads.Shown);
        _host.RunSeconds(0.2f);
        Assert.Single(_ads.Shown);
        Assert.Contains("SHOW AD XXX", _host.Log);

        _ads.Close();
        _host.RunSeconds(5f);
        Assert.Single(_ads.Shown);
    }

    [Fact]
    public void AdScript_shows_nothing_when_the_ad_has_not_loaded_when_it_looks()
    {
        _host.Build(() => new GameObject("Ad").AddComponent<AdScript>());
        _host.Step();
        GameScript.isGameOver = true;
        _host.RunSeconds(3.5f);

        Assert.Empty(_ads.Shown);
        Assert.DoesNotContain("SHOW AD XXX", _host.Log);
    }

    [Theory]
    [InlineData(LanzaTipoAdmob.MODELOADMOB.M_BANNER, AdKind.Banner, 1f)]
    [InlineData(LanzaTipoAdmob.MODELOADMOB.M_REWARD_VIDEO, AdKind.RewardedVideo, 0f)]
    [InlineData(LanzaTipoAdmob.MODELOADMOB.M_NATIVE_EXPRESS, AdKind.NativeExpress, 0f)]
    public void LanzaTipoAdmob_asks_the_sample_controller_for_its_kind_of_ad(LanzaTipoAdmob.MODELOADMOB kind, AdKind asked, float delay)
    {
        _host.Build(() =>
        {
            new GameObject("INICIA ADMOB").AddComponent<SampleAdController>();
            var launcher = new GameObject("Launcher").AddComponent<LanzaTipoAdmob>();
            launcher.tipoDePublicidadAdmob = kind;
            launcher.esInicio = true;
        });
        _host.Step();
        Assert.Contains("Ejecutando Lanzadera", _host.Log);
        if (delay > 0) Assert.Empty(_ads.LoadsOf(asked));

        _host.RunSeconds(delay + 0.1f);

        Assert.Single(_ads.LoadsOf(asked));
    }

    [Fact]
    public void LanzaTipoAdmob_interstitial_shows_the_sample_controllers_loaded_ad_after_a_second()
    {
        _host.Build(() =>
        {
            new GameObject("INICIA ADMOB").AddComponent<SampleAdController>();
            new GameObject("Launcher").AddComponent<LanzaTipoAdmob>().tipoDePublicidadAdmob = LanzaTipoAdmob.MODELOADMOB.M_INTERSTITIAL;
        });
        _host.Step();
        _ads.CompleteLoads();
        _host.Step();
        GameObject.Find("Launcher")!.GetComponent<LanzaTipoAdmob>()!.EjecutaLaLanzadera();
        _host.RunSeconds(0.9f);
        Assert.Empty(_ads.Shown);

        _host.RunSeconds(0.2f);

        Assert.Equal(AdKind.Interstitial, Assert.Single(_ads.Shown).Kind);
    }

    [Fact]
    public void LanzaAdmobPubli_finds_the_second_manager_and_hands_it_the_reward_object()
    {
        IniciaAdmob manager = null!;
        GameObject prize = null!;
        LanzaAdmobPubli launcher = null!;
        _host.Build(() =>
        {
            manager = new GameObject("INICIA ADMOB").AddComponent<IniciaAdmob>();
            prize = new GameObject("Prize");
            launcher = new GameObject("Launcher").AddComponent<LanzaAdmobPubli>();
            launcher.activadorDeRecompensa = prize;
        });
        _host.Step();

        launcher.LanzaBannerAdmob();
        Assert.Equal(IniciaAdmob.TipoPublicidad.ADMOB_BANNER, manager.publicidad);
        Assert.Single(_ads.LoadsOf(AdKind.Banner));
        launcher.DestruyeBannerActivo();
        Assert.Null(manager.bannerView);

        launcher.LanzaVideoAdmob();
        Assert.Same(prize, manager.objetoActivaRecompensa);
        Assert.Equal(IniciaAdmob.TipoPublicidad.ADMOB_REWARDVIDEO, manager.publicidad);
    }

    [Fact]
    public void Interstitial_and_Script_load_their_test_units_when_the_scene_begins()
    {
        _ads.AutoLoad = true;
        _host.Build(() =>
        {
            new GameObject("Inter").AddComponent<Interstitial>();
            new GameObject("Banner").AddComponent<Script>();
        });
        _host.Step();

        Assert.Equal(AdmobTestIds.InterstitialAndroid, Assert.Single(_ads.LoadsOf(AdKind.Interstitial)).Ad.AdUnitId);
        var banner = Assert.Single(_ads.LoadsOf(AdKind.Banner)).Ad;
        Assert.Equal(AdmobTestIds.BannerAndroid, banner.AdUnitId);
        Assert.Equal(AdPosition.Top, ((BannerView)banner).Position);
    }

    [Fact]
    public void GameAnalyticJuego_sends_one_game_over_event_a_second_after_it_begins()
    {
        _host.Build(() => new GameObject("Analytics").AddComponent<GameAnalyticJuego>());
        _host.RunSeconds(0.9f);
        var recorder = (RecordingAnalytics)Analytics.Service;
        Assert.Empty(recorder.Events);

        _host.RunSeconds(0.3f);

        var sent = Assert.Single(recorder.Events);
        Assert.Equal("GameOver", sent.Name);
        Assert.Equal(50, sent.Values["Vida_Jugador"]);
        Assert.Equal(10, sent.Values["Munición"]);
        Assert.Equal("Jugador1", sent.Values["NombreJugador"]);
        Assert.Contains("Game Over!!!", _host.Log);
    }

    [Fact]
    public void The_desktop_analytics_appends_one_json_line_per_event_without_touching_earlier_lines()
    {
        string file = Path.Combine(_host.DataPath, JsonLinesAnalytics.DefaultFileName);
        File.WriteAllText(file, "{\"earlier\":1}\n");
        using (var service = JsonLinesAnalytics.InFolder(_host.DataPath))
        {
            service.CustomEvent("GameOver", new Dictionary<string, object> { ["Munición"] = 10, ["NombreJugador"] = "Ana \"A\"" });
            service.CustomEvent("Second", new Dictionary<string, object>());
            Assert.True(service.Flush());
        }

        var lines = File.ReadAllLines(file);
        Assert.Equal(3, lines.Length);
        Assert.Equal("{\"earlier\":1}", lines[0]);
        using var doc = System.Text.Json.JsonDocument.Parse(lines[1]);
        Assert.Equal("GameOver", doc.RootElement.GetProperty("event").GetString());
        Assert.Equal(10, doc.RootElement.GetProperty("values").GetProperty("Munición").GetInt32());
        Assert.Equal("Ana \"A\"", doc.RootElement.GetProperty("values").GetProperty("NombreJugador").GetString());
    }
}
