/*
 * Builds a small canvas with the language button, logo and popup, and checks how choosing a
 * language changes them. Construye assembles the pieces and runs one step, AbrePopup taps the
 * toolbar button and waits until the popup counts as open, and BotonDe finds a language's button
 * by its label. The chosen language lives in the IDIOMA preference, so tests store it beforehand
 * to set the starting state and read it afterwards to see the choice.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class LanguagePopupTests : IDisposable
{
    /// <summary>
    /// Sorted by stored language number, 0 for Español to 5 for Italiano; the mark test relies on
    /// this order.
    /// </summary>
    private static readonly string[] NombresPropios = ["Español", "English", "Français", "Deutsch", "中文", "Italiano"];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed record Menu(InicioLanguage.Piezas Piezas, Text Jugar);

    private Menu Construye(bool conAtras)
    {
        Menu? menu = null;
        _host.Build(() =>
        {
            var canvas = UiNode.Root("Canvas");
            canvas.Add<Canvas>();
            var jugar = canvas.Child("Jugar").Top(400, 150).Says("play", 48, Color.black);
            var toolbar = canvas.Child("Toolbar").Bottom(0, 160);
            var cabecera = canvas.Child("Cabecera").Top(40, 300);
            botonAtrasAndroid? atras = null;
            // The back handler exists just for the tests that ask for it; otherwise Build receives
            // null and must work without one.
            if (conAtras) atras = new GameObject("ControladorAtras").AddComponent<botonAtrasAndroid>();
            var piezas = InicioLanguage.Build(canvas.go, toolbar.go, atras, cabecera.go);
            menu = new Menu(piezas, jugar.go.GetComponent<Text>()!);
        });
        _host.Step();
        return menu!;
    }

    private GameObject AbrePopup(Menu menu)
    {
        _host.Tap(menu.Piezas.BotonToolbar);
        _host.RunSeconds(0.5f);
        var popup = GameObject.Find(InicioLanguage.NombrePopup + "(Clone)");
        Assert.NotNull(popup);
        Assert.True(PopupKit.IsOpen(popup!));
        return popup!;
    }

    /// <summary>
    /// Single throws if the label is missing or appears twice, so the six names must each occur
    /// once in the popup.
    /// </summary>
    private static GameObject BotonDe(GameObject popup, string nombre) =>
        popup.GetComponentsInChildren<Text>().Single(t => t.text == nombre).transform.parent!.gameObject;

    [Fact]
    public void PopupOffersTheSixLanguagesEachWrittenInItselfWithItsFlag()
    {
        // With 3 stored the title is German, while the six names stay in their own languages.
        PlayerPrefs.SetInt("IDIOMA", 3);
        var popup = AbrePopup(Construye(conAtras: false));

        foreach (var nombre in NombresPropios)
        {
            var boton = BotonDe(popup, nombre);
            Assert.NotNull(boton.GetComponent<Button>());
            Assert.NotNull(boton.transform.Find("Bandera")!.GetComponent<Image>()!.sprite);
        }
        Assert.Contains(popup.GetComponentsInChildren<Text>(), t => t.text == "Sprache");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChoosingItalianSwitchesMenuTextAndLogoAndClosesThePopup(bool conAtras)
    {
        var menu = Construye(conAtras);
        var logo = menu.Piezas.Logo!.GetComponent<Image>()!;
        var iconos = logo.GetComponent<CambioIcono>()!;
        // Nothing is stored yet, and that counts as language 0, Spanish.
        Assert.Equal("Jugar", menu.Jugar.text);
        Assert.Same(iconos.iconSpain, logo.sprite);
        var popup = AbrePopup(menu);

        _host.Tap(BotonDe(popup, "Italiano"));
        _host.RunSeconds(0.3f);

        Assert.Equal(5, PlayerPrefs.GetInt("IDIOMA", 0));
        Assert.Equal("Gioca", menu.Jugar.text);
        Assert.Same(iconos.iconItaliano, logo.sprite);
        // If both icons were the same sprite, the logo check above would pass without any change.
        Assert.NotSame(iconos.iconSpain, iconos.iconItaliano);
        _host.RunSeconds(0.5f);
        // The engine's == reports a destroyed object as null, although the variable still holds a
        // reference.
        Assert.True(popup == null);
    }

    [Fact]
    public void BackKeyClosesThePopupWithoutChangingTheLanguage()
    {
        var popup = AbrePopup(Construye(conAtras: true));

        _host.PressBack();
        _host.RunSeconds(0.5f);

        Assert.True(popup == null);
        // Asks for the key itself, since reading a missing value with default 0 would look like a
        // stored Spanish.
        Assert.False(PlayerPrefs.HasKey("IDIOMA"));
    }

    [Fact]
    public void OnlyTheChosenLanguageIsMarkedAndTheMarkFollowsAChange()
    {
        PlayerPrefs.SetInt("IDIOMA", 4);
        var popup = AbrePopup(Construye(conAtras: false));
        bool Marcado(string nombre) => BotonDe(popup, nombre).transform.Find("Elegido")!.gameObject.activeSelf;

        Assert.Equal(new[] { false, false, false, false, true, false }, NombresPropios.Select(Marcado).ToArray());
        // Written straight to the preference with no button tapped, so the open popup has to
        // notice the new value by itself within one step.
        PlayerPrefs.SetInt("IDIOMA", 2);
        _host.Step();
        Assert.True(Marcado("Français"));
        Assert.False(Marcado("中文"));
    }
}
