/*
 * Follows one share from the menu button to the share sheet, and checks that the Sharel object
 * outlives a change of scene. A recording sheet takes the place of the real one, so the test can
 * read what would have been shared. The constructor stores German before it opens the menu, which
 * decides the texts expected later. Capture and preview come first, and nothing reaches the sheet
 * until the preview's own button is tapped.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The share button of the first scene: capture without the button, preview, a text in the player's language, back.</summary>
public sealed class InicioShareTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingShareSheet _sheet = RecordingShareSheet.Install();

    public InicioShareTests()
    {
        ScriptedAdNetwork.Install();
        PlayerPrefs.SetInt(cambioTexto.KeyIdioma, 3);
        _host.OpenMenu();
    }

    public void Dispose()
    {
        // The current sheet is static, so a fresh recorder replaces this test's one and later
        // shares do not land in its list.
        ShareSheet.Current = new RecordingShareSheet();
        _host.Dispose();
    }

    private static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    [Fact]
    public void The_share_button_captures_the_screen_without_itself_previews_it_and_shares_it_with_the_german_text()
    {
        var boton = Find(InicioShare.NombreBoton);
        var sharel = Find(Sharel.ObjectName).GetComponent<Sharel>()!;
        // Both start opposite to what is expected, so the test fails if the capture event never
        // fires.
        bool buttonInCapture = true, watermarkInCapture = false;
        sharel.OnScreenShotReady += _ =>
        {
            buttonInCapture = boton.activeSelf;
            watermarkInCapture = sharel.SharePopupWatermark!.activeSelf;
        };
        _host.Tap(boton);
        _host.Step(2);

        Assert.False(buttonInCapture);
        Assert.True(watermarkInCapture);
        Assert.True(boton.activeSelf);
        Assert.False(sharel.SharePopupWatermark!.activeSelf);
        Assert.True(sharel.SharePopupWindow!.activeSelf);
        Assert.NotNull(sharel.SharePopupImage!.sprite);
        Assert.Empty(_sheet.Shared);

        _host.Tap(Find(InicioShare.NombreVentana + "/Tarjeta/Compartir"));
        // The picture is written off the main thread; the sheet opens once it is on disk.
        Assert.True(_host.RunUntilPaced(() => _sheet.Shared.Count > 0));
        var shared = Assert.Single(_sheet.Shared);
        Assert.Equal(UiTexts.Get("share_text")[3], shared.Text);
        Assert.Equal("Teilen", shared.Title);
        Assert.NotNull(shared.Image);

        _host.PressBack(); // closes the preview only
        Assert.False(sharel.SharePopupWindow.activeSelf);
        // The same back press must not also bring up the exit popup.
        Assert.Null(GameObject.Find(InicioShell.NombrePopupSalir + "(Clone)"));
    }

    [Fact]
    public void The_sharing_object_is_kept_when_another_scene_opens()
    {
        _host.LoadScene(TriviaCategoriesScene.SceneName);
        _host.Step(2);
        Assert.NotNull(GameObject.Find(Sharel.ObjectName)?.GetComponent<Sharel>());
        _host.LoadScene(InicioScene.SceneName);
        _host.Step(2);
        // The first scene has now opened twice; a second Sharel beside the surviving one would
        // make this fail.
        Assert.Single(EngineObject.FindObjectsOfType<Sharel>());
    }
}
