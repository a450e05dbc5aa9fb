/*
 * Checks when the start-up interstitial and the intro appear: after the policy is accepted, not on
 * a return from another game, and again after a full reset. The scripted ad network records each
 * ad shown, and the tests read that list after letting simulated time pass. Scenes are registered
 * in the constructor but none is opened, so a test can store its settings before the first scene
 * reads them.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The start-up interstitial of the first scene waits for the privacy policy to be accepted, and belongs to the start of the app.</summary>
public class InicioStartAdTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();

    public InicioStartAdTests()
    {
        _ads.AutoLoad = true;
        GameScenes.RegisterAll();
    }

    public void Dispose() => _host.Dispose();

    private bool InterstitialShown => _ads.Shown.Any(a => a.Kind == AdKind.Interstitial);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheStartInterstitialShowsOnlyOnceThePolicyIsAccepted(int accepted, bool shown)
    {
        PlayerPrefs.SetInt(InicioShell.KeyPolitica, accepted);
        _host.LoadScene(InicioScene.SceneName);
        _host.RunSeconds(5.2f);
        if (accepted == 0)
        {
            // With the policy not accepted, the first-run language step waits for its button, and
            // the intro must stay up after the tap.
            _host.Tap(GameObject.Find("Canvas/PantallaIntro/IdiomasPrimeraVez/Continuar")!);
            Assert.NotNull(GameObject.Find("Canvas/PantallaIntro"));
        }
        // Waits one second past the loading time, so a missing ad is not merely a late one.
        _host.RunSeconds(InicioShell.SegundosCargando + 1f);
        Assert.Equal(shown, InterstitialShown);
    }

    [Fact]
    public void ComingBackFromAnotherGameGoesStraightToTheMenu()
    {
        _host.OpenMenu();
        Assert.True(InterstitialShown);
        // The start has already shown its ad; this count lets the last check skip it and look at
        // newer ads alone.
        int shownAtStart = _ads.Shown.Count;

        _host.LoadScene(CardMatchScene.SceneName);
        _host.RunSeconds(1f);
        _host.LoadScene(InicioScene.SceneName);
        _host.Step();
        Assert.True(GameObject.Find("Canvas/PanelInicio")?.activeInHierarchy);
        Assert.NotNull(GameObject.Find("Canvas/PanelInicio/" + InicioShell.NombreToolbar));
        Assert.Null(GameObject.Find("Canvas/PantallaIntro"));
        _host.RunSeconds(8f);
        Assert.Null(GameObject.Find("Canvas/PantallaIntro"));
        Assert.DoesNotContain(_ads.Shown.Skip(shownAtStart), a => a.Kind == AdKind.Interstitial);
    }

    [Fact]
    public void AfterAFullResetTheIntroAndTheFirstRunStepsShowAgain()
    {
        // Opening the menu first matters: a plain return would now skip the intro, so seeing it
        // again is the work of the reset.
        _host.OpenMenu();

        var reset = new GameObject("Reset").AddComponent<Resetear>();
        reset.Reseteo();
        _host.Step();
        _host.LoadScene(InicioScene.SceneName);
        _host.Step();
        Assert.True(GameObject.Find("Canvas/PantallaIntro")?.activeInHierarchy);
    }
}
