using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The start-up interstitial of the first scene waits for the privacy policy to be accepted.</summary>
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
            _host.Tap(GameObject.Find("Canvas/PantallaIntro/IdiomasPrimeraVez/Continuar")!);
            Assert.NotNull(GameObject.Find("Canvas/PantallaIntro"));
        }
        _host.RunSeconds(InicioShell.SegundosCargando + 1f);
        Assert.Equal(shown, InterstitialShown);
    }
}
