/*
 * Walks IntroGame through its timed sequence and checks which screen is showing at each point.
 * BuildIntro creates one object for each screen, and the value stored under Key decides the route:
 * a missing key or 0 leads to the language screen, 1 goes straight to loading, and 7 stays on the
 * logo. Since the value takes effect at start, a test has to store it before calling BuildIntro.
 * BuildFirstRunWithPolicy goes further, adding the back key and the ad manager and running on
 * until the privacy popup is open. Timings are checked by looking just before and just after the
 * expected moment.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The intro: logo, first-run language screen or loading indicator, main menu, privacy popup.</summary>
public sealed class ShellIntroTests : IDisposable
{
    private const string Key = "POLITICA_TEST";
    /// <summary>
    /// Seconds given to the loading screen, kept short and shared by the setup and the time checks
    /// so that they cannot drift apart.
    /// </summary>
    private const float Loading = 2f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Holds the objects of a built intro, so that tests can ask which of them are active.
    /// </summary>
    private sealed class Intro
    {
        public IntroGame Game = null!;
        public GameObject Logo = null!, Languages = null!, Loading = null!, OpensPolicy = null!, Hidden = null!, Menu = null!, IntroScreen = null!;
    }

    private Intro BuildIntro()
    {
        var i = new Intro();
        _host.Build(() =>
        {
            i.Logo = new GameObject("Logo");
            i.Languages = new GameObject("Idiomas");
            i.Loading = new GameObject("Cargando");
            i.OpensPolicy = new GameObject("AbrePolitica");
            i.Hidden = new GameObject("Tienda");
            i.Menu = new GameObject("Menu");
            i.IntroScreen = new GameObject("PantallaIntro");
            // The controller carries the name that botonAtrasAndroid defines for it, so keep using
            // the constant rather than a literal.
            i.Game = new GameObject(botonAtrasAndroid.NombreControladorIntro).AddComponent<IntroGame>();
            i.Game.objetoLogoIntroInicial = i.Logo;
            i.Game.objetoIdiomasPrimeraVez = i.Languages;
            i.Game.objetoCargandoInicial = i.Loading;
            i.Game.objetoAbrePolitica = i.OpensPolicy;
            i.Game.objetosOcultaPol.Add(i.Hidden);
            i.Game.objetosMenu.Add(i.Menu);
            i.Game.objetosIntro.Add(i.IntroScreen);
            i.Game.segundosApareceMenu = Loading;
            i.Game.publiAlPrincipio = true; // no ad manager in the scene: the menu shows without an ad
            i.Game.keyPoliticInicio = Key;
        });
        return i;
    }

    [Fact]
    public void First_run_shows_the_logo_for_five_seconds_then_languages_then_the_menu_with_the_policy_popup()
    {
        var i = BuildIntro();
        // Building the scene already creates the key with 0, before any time runs; the default of
        // -1 would show that it was missing.
        Assert.Equal(0, PlayerPrefs.GetInt(Key, -1));
        Assert.False(i.Hidden.activeSelf);
        Assert.False(i.Menu.activeSelf);

        // Stops just short of the five seconds; the next run reaches 4.9 + 0.2 = 5.1, past the
        // change of screen.
        _host.RunSeconds(4.9f);
        Assert.True(i.Logo.activeSelf);
        Assert.False(i.Languages.activeSelf);

        _host.RunSeconds(0.2f);
        Assert.False(i.Logo.activeSelf);
        Assert.True(i.Languages.activeSelf);
        Assert.False(i.Loading.activeSelf);

        // The language screen waits for its continue control.
        _host.RunSeconds(10f);
        Assert.True(i.Languages.activeSelf);
        Assert.False(i.Menu.activeSelf);

        // Stands for the player pressing continue. Loading is counted from this call, so the menu
        // is absent after 1.9 seconds and present after 2.1.
        i.Game.CargandoElementosMenuPrincipal();
        Assert.True(i.Loading.activeSelf);
        Assert.False(i.Languages.activeSelf);
        _host.RunSeconds(Loading - 0.1f);
        Assert.False(i.Menu.activeSelf);
        _host.RunSeconds(0.2f);

        Assert.True(i.Menu.activeSelf);
        Assert.False(i.IntroScreen.activeSelf);
        Assert.True(i.OpensPolicy.activeSelf);
        Assert.False(i.Hidden.activeSelf);
        // Reaching the menu does not count as accepting: the stored value stays 0 and the hidden
        // entries stay hidden.
        Assert.Equal(0, PlayerPrefs.GetInt(Key, -1));
    }

    [Fact]
    public void Second_run_after_accepting_goes_from_the_logo_through_loading_to_the_full_menu()
    {
        PlayerPrefs.SetInt(Key, 1);
        var i = BuildIntro();
        Assert.True(i.Hidden.activeSelf);

        _host.RunSeconds(4.9f);
        Assert.True(i.Logo.activeSelf);
        _host.RunSeconds(0.2f);
        Assert.True(i.Loading.activeSelf);
        Assert.False(i.Languages.activeSelf);
        Assert.False(i.Logo.activeSelf);

        // Loading began by itself at about 5 seconds, slightly before this point at 5.1. It
        // therefore ends near 7: the menu is absent at 5.1 + 1.8 = 6.9 and present at 7.2.
        _host.RunSeconds(Loading - 0.2f);
        Assert.False(i.Menu.activeSelf);
        _host.RunSeconds(0.3f);
        Assert.True(i.Menu.activeSelf);
        Assert.True(i.Hidden.activeSelf);
        Assert.False(i.OpensPolicy.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]   // started before but never accepted: languages again
    [InlineData(7, false)]  // an unknown value stays on the logo
    public void Without_acceptance_the_language_screen_comes_back_and_an_unknown_value_stays_on_the_logo(int stored, bool languages)
    {
        PlayerPrefs.SetInt(Key, stored);
        var i = BuildIntro();
        // Far longer than logo and loading together (5 + 2 seconds), so a screen still showing now
        // is waiting and not merely late.
        _host.RunSeconds(20f);
        Assert.Equal(languages, i.Languages.activeSelf);
        Assert.Equal(!languages, i.Logo.activeSelf);
        Assert.False(i.Loading.activeSelf);
        Assert.False(i.Menu.activeSelf);
    }

    [Fact]
    public void A_splash_loads_its_scene_after_three_seconds()
    {
        bool loaded = false;
        SceneManager.Register("ShellDestino", () => loaded = true);
        _host.Build(() => new GameObject("Splash").AddComponent<introScene>().nombreEscena = "ShellDestino");
        _host.RunSeconds(2.9f);
        Assert.False(loaded);
        _host.RunSeconds(0.2f);
        Assert.True(loaded);
    }

    /// <summary>
    /// Brings a first run to the open privacy popup and returns the parts the tests act on. The
    /// assertions at its end confirm the starting state, so a failure there points to the setup and
    /// not to the behaviour under test.
    /// </summary>
    private (Intro Intro, botonAtrasAndroid Atras, AdmobOrvik Admob) BuildFirstRunWithPolicy()
    {
        ScriptedAdNetwork.Install();
        botonAtrasAndroid atras = null!;
        AdmobOrvik admob = null!;
        var i = BuildIntro();
        _host.Build(() =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
            admob = new GameObject(botonAtrasAndroid.NombreAdmob).AddComponent<AdmobOrvik>();
            atras = new GameObject("AtrasJuegoActivo").AddComponent<botonAtrasAndroid>();
        });
        var politica = GameObject.Template("PopupPolitica");
        var asigna = politica.AddComponent<AsignaPanelSalir>();
        asigna.objAtrasAndroid = atras.gameObject;
        asigna.esPoliticaInicio = true;
        var opener = i.OpensPolicy.AddComponent<PopupOpener>();
        // Makes the popup open by itself when its object comes into use, with no press needed.
        opener.seAbreAlInicio = true;
        opener.popupPrefab = politica;

        // Passes the five seconds of the logo, so that the language screen is up when the continue
        // call comes.
        _host.RunSeconds(5.1f);
        i.Game.CargandoElementosMenuPrincipal();
        // Covers the loading time plus one second for the popup to open and register.
        _host.RunSeconds(Loading + 1f);
        Assert.NotNull(GameObject.Find("PopupPolitica(Clone)"));
        Assert.True(atras.esBotonPoliticaInicio);
        // The test never gives atras a key, so a match shows that it took the one set on the intro
        // controller.
        Assert.Equal(Key, atras.keyInicio);
        return (i, atras, admob);
    }

    [Fact]
    public void Back_on_the_privacy_popup_before_accepting_closes_the_app()
    {
        var (i, _, _) = BuildFirstRunWithPolicy();
        // No time runs after the press, so the quit request must be made while the press is
        // handled.
        _host.PressBack();
        Assert.True(_host.QuitRequested);
        Assert.Contains("saliendo de la Aplicacion", _host.Log);
        Assert.Equal(0, PlayerPrefs.GetInt(Key, -1));
        Assert.False(i.Hidden.activeSelf);
    }

    [Fact]
    public void Accepting_stores_it_closes_the_popup_shows_the_entries_and_asks_for_the_banner()
    {
        var (i, atras, admob) = BuildFirstRunWithPolicy();
        atras.AceptaPoliticaInicio();
        // Storing the answer and showing the entries happen within the call; closing the popup
        // needs the 0.6 seconds below.
        Assert.Equal(1, PlayerPrefs.GetInt(Key, -1));
        Assert.True(i.Hidden.activeSelf);
        _host.RunSeconds(0.6f);

        Assert.Null(GameObject.Find("PopupPolitica(Clone)"));
        Assert.NotNull(admob.bannerView);
        Assert.True(atras.esBotonSalir);
        // The virtual press must be used up, otherwise it would act again on the exit offer that
        // is now armed.
        Assert.False(atras.botonVirtualActivado);
        Assert.False(_host.QuitRequested);
    }
}
