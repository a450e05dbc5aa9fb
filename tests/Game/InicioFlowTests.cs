using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The first scene as a returning player meets it: menu, categories panel and back.</summary>
public class InicioFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public InicioFlowTests()
    {
        ScriptedAdNetwork.Install();
        PlayerPrefs.SetInt(InicioShell.KeyPolitica, 1);
        GameScenes.RegisterAll();
        _host.LoadScene(InicioScene.SceneName);
        _host.RunSeconds(5f + InicioShell.SegundosCargando + 0.5f);
    }

    public void Dispose() => _host.Dispose();

    private static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    /// <summary>Does a tap anywhere on the screen reach something inside the categories panel?</summary>
    private static bool CategoriesPanelTakesTaps(Transform panel)
    {
        for (int x = 60; x < 1080; x += 120)
            for (int y = 60; y < 1920; y += 120)
                if (UiSystem.Current.TopGraphic(new Vector2(x, y)) is { } g && g.transform.IsChildOf(panel)) return true;
        return false;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheClosedCategoriesPanelTakesNoTaps(bool byBackKey)
    {
        _host.Tap(Find("Canvas/PanelInicio/BotonCategorias"));
        _host.RunSeconds(1.5f);
        var panel = Find("Canvas/PanelCategorias").transform;
        Assert.True(CategoriesPanelTakesTaps(panel));

        if (byBackKey) _host.PressBack();
        else _host.Tap(Find("Canvas/PanelCategorias/Cabecera/Atras"));
        _host.RunSeconds(1.5f);

        Assert.True(Find("Canvas/PanelInicio").activeInHierarchy);
        Assert.False(CategoriesPanelTakesTaps(panel));
    }

    [Fact]
    public void TheCreditsPageNamesEverySourceAndLicenceWithoutTheFileList()
    {
        _host.Tap(Find("Canvas/PanelInicio/BarraHerramientas/" + InicioCredits.NombreBoton));
        _host.RunSeconds(0.6f);
        var text = Find(InicioCredits.NombrePopup + "(Clone)/Vista/Contenido").GetComponent<Text>()!.text;
        Assert.Contains("CC-BY 4.0", text);
        Assert.Contains("Open Font License", text);
        Assert.Contains("sox", text, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("balls/1f34e.png", text);

        _host.PressBack();
        _host.RunSeconds(0.6f);
        Assert.Null(GameObject.Find(InicioCredits.NombrePopup + "(Clone)"));
    }
}
