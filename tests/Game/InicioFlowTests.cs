/*
 * Drives the first scene with simulated taps and back presses, and checks that panels and popups
 * opened from the menu close again properly. The constructor installs the scripted ad network
 * before it opens the menu, and the tests then alternate one input with enough simulated seconds
 * for the screen to settle. Find throws when no active object matches its path, so a step that did
 * not happen fails right there.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The first scene as a returning player meets it: menu, categories panel and back.</summary>
public class InicioFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public InicioFlowTests()
    {
        ScriptedAdNetwork.Install();
        _host.OpenMenu();
    }

    public void Dispose() => _host.Dispose();

    private static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    /// <summary>Does a tap anywhere on the screen reach something inside the categories panel?</summary>
    private static bool CategoriesPanelTakesTaps(Transform panel)
    {
        // The grid has x at 60, 180 … 1020 and y at 60, 180 … 1860, at most 144 points. Just the
        // topmost graphic counts, so a panel hidden behind another one takes no taps here.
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
        // The transform is kept because Find cannot return the panel again if closing deactivates
        // it.
        var panel = Find("Canvas/PanelCategorias").transform;
        // Without this check the final False would also pass if the grid never hit the panel at
        // all.
        Assert.True(CategoriesPanelTakesTaps(panel));

        if (byBackKey) _host.PressBack();
        else _host.Tap(Find("Canvas/PanelCategorias/Cabecera/Atras"));
        _host.RunSeconds(1.5f);

        Assert.True(Find("Canvas/PanelInicio").activeInHierarchy);
        Assert.False(CategoriesPanelTakesTaps(panel));
    }

    [Theory]
    [InlineData(0, "Twemoji", "TIPOGRAFÍAS")]
    [InlineData(4, "Twemoji", "字体")]
    [InlineData(3, "Twemoji", "SCHRIFTEN")]
    public void TheCreditsPageNamesSourcesAndLicencesInThePlayersLanguageAndReopensThePrivacyPolicy(int lengua, string fuente, string tipografias)
    {
        // Stored after the menu is open, so the page must pick the language up later than the
        // menu's own start.
        PlayerPrefs.SetInt(idioma.KeyIdioma, lengua);
        _host.Tap(Find("Canvas/PanelInicio/BarraHerramientas/" + InicioCredits.NombreBoton));
        _host.RunSeconds(0.6f);
        string creditos = InicioCredits.NombrePopup + "(Clone)";
        var text = Find(creditos + "/Vista/Contenido").GetComponent<Text>()!.text;
        Assert.Contains(fuente, text);
        Assert.Contains(tipografias, text);
        Assert.Contains("CC-BY 4.0", text);
        Assert.Contains("Open Font License", text);
        Assert.Contains("SoX", text);
        Assert.DoesNotContain("assets/", text);

        // The policy opens over the page; back closes it alone, then the page.
        _host.Tap(Find(creditos + "/Politica"));
        _host.RunSeconds(0.6f);
        string politica = InicioCredits.NombrePolitica + "(Clone)";
        Assert.NotNull(GameObject.Find(politica));
        // Reopened from the credits, the policy shows no accept button.
        Assert.Null(GameObject.Find(politica + "/Aceptar"));
        _host.PressBack();
        _host.RunSeconds(0.6f);
        Assert.Null(GameObject.Find(politica));
        Assert.NotNull(GameObject.Find(creditos));
        _host.PressBack();
        _host.RunSeconds(0.6f);
        Assert.Null(GameObject.Find(creditos));
    }
}
