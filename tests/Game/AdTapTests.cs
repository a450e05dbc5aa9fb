using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// Full-screen ads of the desktop's simulated network in the first scene: they never open under a finger nor
/// take a tap that was aimed at the menu, and a click whose page cannot be opened tells the player so.
/// </summary>
public sealed class AdTapTests : IDisposable
{
    private const float MenuAt = IntroGame.SegundosLogo + InicioShell.SegundosCargando;
    private const string Panel = "Canvas/PanelInicio/";

    private readonly HeadlessHost _host = new();
    private readonly RecordingUrlOpener _links = new();

    public AdTapTests()
    {
        Application.UrlOpener = _links;
        PlayerPrefs.SetInt(idioma.KeyIdioma, idioma.Ingles);
        PlayerPrefs.SetInt(InicioShell.KeyPolitica, 1);
        GameScenes.RegisterAll();
        AdsRuntime.Current.Use(new SimulatedAdNetwork(seed: 7));
        _host.LoadScene(InicioScene.SceneName);
    }

    public void Dispose() => _host.Dispose();

    private static GameObject? FullScreen => GameObject.Find("Ads overlay/FullScreen");

    private static GameObject Install => GameObject.Find("Ads overlay/FullScreen/Card/Install")!;

    private static Vector2 CentreOf(string path)
    {
        UiSystem.Current.RunLayout();
        return Screen.ScreenToCanvas(HeadlessTapping.ScreenPointOf(GameObject.Find(path)!));
    }

    /// <summary>Runs to the menu with the start-up interstitial on screen, then waits out the guard.</summary>
    private void MenuWithStartAd()
    {
        _host.RunSeconds(MenuAt + 0.1f);
        Assert.NotNull(FullScreen);
        _host.RunSeconds(AdOverlay.TapGuard + 0.1f);
    }

    [Fact]
    public void TheStartAdWaitsForAFingerDownToLiftAndTakesNoTapAimedAtTheMenu()
    {
        _host.RunSeconds(MenuAt - 0.5f);
        _host.PressAndHold(new Vector2(540, 960), frames: 60);
        Assert.True(GameObject.Find(Panel + "BotonCategorias")?.activeInHierarchy);
        Assert.Null(FullScreen);

        _host.Release();
        _host.Step();
        Assert.NotNull(FullScreen);

        // A tap straight after the ad appeared was meant for the menu underneath.
        _host.Tap(Install);
        Assert.Empty(_links.Opened);
        Assert.NotNull(FullScreen);

        _host.RunSeconds(AdOverlay.TapGuard);
        _host.Tap(Install);
        Assert.Single(_links.Opened);
    }

    [Fact]
    public void APressUnderWayWhenAnAdIsShownEndsOnWhatItBeganOn()
    {
        MenuWithStartAd();
        _host.PressBack();
        _host.RunSeconds(2f);
        _host.PressBack();
        Assert.Null(FullScreen);
        var manager = GameObject.Find(InicioAds.ObjectName)!.GetComponent<AdmobOrvik>()!;
        manager.RequestInterstitial();
        Assert.True(_host.RunUntil(() => manager.interstitial!.IsLoaded(), 2f));

        _host.PressAndHold(CentreOf(Panel + "BotonCategorias"), frames: 2);
        manager.ShowInterstitial();
        _host.Step(10);
        Assert.Null(FullScreen);

        _host.Release();
        _host.RunSeconds(1.5f);
        Assert.True(GameObject.Find("Canvas/PanelCategorias")?.activeInHierarchy);
        Assert.NotNull(FullScreen);
    }

    public static TheoryData<string, bool> Answers => new()
    {
        { "opened", false },
        { "refused at once", true },
        { "failed later", true },
        { "opener broke", true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AClickOnAnAdWhosePageCannotBeOpenedSaysSoAndIsLoggedOnce(string answer, bool told)
    {
        MenuWithStartAd();
        var later = new TaskCompletionSource<bool>();
        _links.Result = answer switch
        {
            "opened" => Task.FromResult(true),
            "refused at once" => Task.FromResult(false),
            "failed later" => later.Task,
            _ => Task.FromException<bool>(new InvalidOperationException("no opener")),
        };

        _host.Tap(Install);
        _host.Tap(Install);
        if (answer == "failed later")
        {
            Assert.Equal("", AvisoJugador.Mostrado);
            later.SetResult(false);
        }
        _host.Step(2);

        Assert.Equal(2, _links.Opened.Count);
        Assert.Equal(told ? "The link cannot be opened" : "", AvisoJugador.Mostrado);
        Assert.Equal(told ? 1 : 0, _host.Log.Count(l => l.StartsWith("The page of a clicked ad cannot be opened")));
    }
}
