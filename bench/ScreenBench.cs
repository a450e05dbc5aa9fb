using BenchmarkDotNet.Attributes;
using CasualQuiz.Game;

namespace CasualQuiz.Bench;

/// <summary>
/// One headless frame of the app's busy screens, steady (nothing tapped, animations settled): the
/// categories menu, a yes/no game over it, and the card game's board. The mean is the time a frame
/// steps in (frames per second = 1 s / mean); Allocated is the managed bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class ScreenBench
{
    public enum Screen { CategoriesMenu, YesNoGame, CardGame }

    private HeadlessHost _host = null!;

    [Params(Screen.CategoriesMenu, Screen.YesNoGame, Screen.CardGame)]
    public Screen Shown;

    [Params(false, true)]
    public bool BuildDrawList;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 1);
        ScriptedAdNetwork.Install();
        GameScenes.RegisterAll();
        if (Shown == Screen.CardGame) OpenCardGame();
        else OpenCategories(Shown == Screen.YesNoGame);
        DrawList.Enabled = BuildDrawList;
        _host.Step(3);
    }

    private void OpenCategories(bool playOne)
    {
        PlayerPrefs.SetInt(InicioShell.KeyPolitica, 1);
        _host.LoadScene(InicioScene.SceneName);
        _host.RunSeconds(5f + InicioShell.SegundosCargando + 0.5f);
        _host.Tap(Find("Canvas/PanelInicio/BotonCategorias"));
        _host.RunSeconds(1.5f);
        if (!playOne) return;
        _host.Tap(Find("Canvas/PanelCategorias/Vista/ContenidoCategorias/BotonCategoria(Clone)"));
        _host.RunSeconds(1.5f);
    }

    private void OpenCardGame()
    {
        _host.LoadScene(CardMatchScene.SceneName);
        _host.Step();
        GameObject.FindObjectOfType<GameManager>()!.Empieza();
        // The cards show face up, then turn down for the player to find the pairs.
        _host.RunSeconds(4f);
    }

    private static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    [GlobalCleanup]
    public void Cleanup()
    {
        DrawList.Enabled = false;
        _host.Dispose();
    }

    [Benchmark]
    public void Frame() => _host.Step();
}
