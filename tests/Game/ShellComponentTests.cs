/*
 * Checks small components one at a time, each in a scene holding little more than the component
 * and the objects it works on. Most tests create the objects inside a host Build call, advance
 * simulated time, and read the visible result: a text, an alpha value, the active scene or the
 * playing source. Stored values go through PlayerPrefs, and sounds are observed through
 * UnlockSoundRecorder, which lists the names of the clips played. Tests that need a whole category
 * game use CategoryGameFixture, which has its own host, so they must step f.Host and not _host.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// The small components of the first scene that show a stored value, switch a tune, fade a surface,
/// change scene or play a sound for another control: each one doing nothing would go unseen elsewhere.
/// </summary>
public sealed class ShellComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Installed after the host, since setting up a host sets up the sound anew; a recorder
    /// installed earlier would be bypassed.
    /// </summary>
    private readonly UnlockSoundRecorder _sounds = UnlockSoundRecorder.Install();

    /// <summary>
    /// Releases in the reverse order of creation, the recorder before the host it listens to.
    /// </summary>
    public void Dispose()
    {
        _sounds.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The text starts empty, so any content seen later was written by the component under test.
    /// </summary>
    private static GameObject Texto(string name) => UiNode.Root(name).Text("", 40, Color.black).go;

    private static string TextOf(GameObject go) => go.GetComponent<Text>()!.text;

    [Fact]
    public void TheCoinAndWildcardCountersEachShowTheirOwnStoredCountAndFollowItsChanges()
    {
        PlayerPrefs.SetInt("Monedas", 42);
        PlayerPrefs.SetInt(Cartera.KeyRelojes, 1);
        PlayerPrefs.SetInt(Cartera.KeyImanes, 2);
        PlayerPrefs.SetInt(Cartera.KeyAlas, 3);
        GameObject monedas = null!, relojes = null!, imanes = null!, alas = null!, apagado = null!;
        _host.Build(() =>
        {
            UiNode.Root("Canvas").Add<Canvas>();
            monedas = Texto("Monedas");
            monedas.AddComponent<ActualizaMonedas>();
            (relojes, imanes, alas) = (Texto("Relojes"), Texto("Imanes"), Texto("Alas"));
            var todos = new GameObject("Comodines").AddComponent<ActualizaComodines>();
            (todos.objetoMarcadorRelojes, todos.objetoMarcadorImanes, todos.objetoMarcadorAlas) = (relojes, imanes, alas);
            (todos.relojes, todos.imanes, todos.alas) = (true, true, true);
            apagado = Texto("SoloAlas");
            // Wired against its own selection: it has a marker for relojes but has chosen alas.
            // The stored count of 1 must therefore not reach apagado, whose text stays empty.
            var soloAlas = new GameObject("SoloAlas").AddComponent<ActualizaComodines>();
            (soloAlas.objetoMarcadorRelojes, soloAlas.alas) = (apagado, true);
        });
        _host.Step(2);
        Assert.Equal(("42", "1", "2", "3"), (TextOf(monedas), TextOf(relojes), TextOf(imanes), TextOf(alas)));
        Assert.Equal("", TextOf(apagado)); // a counter not chosen is not written

        // Changes two of the four stored values. One frame later those two texts follow, while
        // relojes and alas keep 1 and 3.
        PlayerPrefs.SetInt("Monedas", 7);
        PlayerPrefs.SetInt(Cartera.KeyImanes, 9);
        _host.Step();
        Assert.Equal(("7", "1", "9", "3"), (TextOf(monedas), TextOf(relojes), TextOf(imanes), TextOf(alas)));
    }

    [Fact]
    public void TheCompletedCountShowsStoredOverTotalAndFollowsIt()
    {
        // The total comes from the number of categories built, here three, so the text starts at
        // "0/3" and becomes "2/3" once 2 is stored.
        using var f = new CategoryGameFixture();
        f.Build(new[]
        {
            (CategoryGameFixture.Category("A"), CategoryGameFixture.Questions(2)),
            (CategoryGameFixture.Category("B"), CategoryGameFixture.Questions(2)),
            (CategoryGameFixture.Category("C"), CategoryGameFixture.Questions(2)),
        });
        var marcador = GameObject.FindObjectOfType<MarcadorCompletadas>()!.gameObject;
        Assert.Equal("0/3", TextOf(marcador));
        PlayerPrefs.SetInt("CATEGORIAS_COMPLETADAS", 2);
        f.Host.Step();
        Assert.Equal("2/3", TextOf(marcador));
    }

    [Fact]
    public void TheGamePanelPlaysItsTuneOnTheMenuSourceAndGivesTheMenuTuneBackWhenItCloses()
    {
        var menu = UnlockSoundRecorder.Clip("menu", 5f);
        var tune = UnlockSoundRecorder.Clip("panel", 5f);
        AudioSource fuente = null!;
        GameObject panel = null!;
        _host.Build(() =>
        {
            fuente = new GameObject("Musica").AddComponent<AudioSource>();
            fuente.clip = menu;
            var cambia = (panel = new GameObject("Panel")).AddComponent<CambiandoMusicaPanel>();
            (cambia.objetoMusicaMenu, cambia.musicaMenu, cambia.musicaPanel) = (fuente.gameObject, menu, tune);
        });
        _host.Step(2);
        Assert.Same(tune, fuente.clip);
        Assert.True(fuente.isPlaying);

        // No frame runs between closing the panel and the checks, so the menu tune must be back on
        // the source and playing by the time SetActive returns.
        panel.SetActive(false);
        Assert.Same(menu, fuente.clip);
        Assert.True(fuente.isPlaying);
        // Compares the last two entries alone, so whatever played before the panel opened does not
        // matter.
        Assert.Equal(["panel", "menu"], _sounds.Played[^2..]);
    }

    [Fact]
    public void AVideoSurfaceFadesInOverItsTimeEachTimeItIsShown()
    {
        MeshRenderer surface = null!;
        VideoFade fade = null!;
        _host.Build(() =>
        {
            var go = new GameObject("Video");
            surface = go.AddComponent<MeshRenderer>();
            surface.material.color = new Color(0.2f, 0.4f, 0.6f, 1f);
            fade = go.AddComponent<VideoFade>();
            // A fade of 2 seconds makes the expected alpha easy to follow: after 1 second it is
            // about 1 / 2 = 0.5, and after 1 + 1.2 = 2.2 seconds it has reached 1.
            fade.tiempoFade = 2f;
        });
        _host.Step();
        Assert.InRange(surface.material.color.a, 0f, 0.02f);
        _host.RunSeconds(1f);
        Assert.InRange(surface.material.color.a, 0.4f, 0.6f);
        Assert.Equal(0.6f, surface.material.color.b, 3); // only the alpha moves
        _host.RunSeconds(1.2f);
        Assert.InRange(surface.material.color.a, 0.99f, 1f);
        Assert.True(fade.localizado);

        // Hiding resets the alpha to 0 at once. Without that, the second showing would start fully
        // opaque and fail the halfway check below.
        fade.gameObject.SetActive(false);
        Assert.Equal(0f, surface.material.color.a);
        fade.gameObject.SetActive(true);
        _host.RunSeconds(1f);
        Assert.InRange(surface.material.color.a, 0.4f, 0.6f);
    }

    [Fact]
    public void ASceneButtonLoadsItsSceneThreeQuartersOfASecondAfterThePress()
    {
        SceneManager.Register("Destino", () => new GameObject("EnDestino"));
        CargarEscena carga = null!;
        _host.Build(() => carga = new GameObject("Boton").AddComponent<CargarEscena>());
        carga.nombreEscena = "Destino";
        string antes = SceneManager.GetActiveScene().name;

        // The two runs bracket the 0.75 second delay: at 0.7 seconds the old scene is still
        // active, and at 0.8 the new one has replaced it.
        carga.AbreEscena();
        _host.RunSeconds(0.7f);
        Assert.Equal(antes, SceneManager.GetActiveScene().name);
        _host.RunSeconds(0.1f);
        Assert.Equal("Destino", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("EnDestino"));
    }

    [Fact]
    public void AControlPlaysItsSoundOnTheSceneEffectsSourceEvenAfterThatSourceWasReplaced()
    {
        var clip = UnlockSoundRecorder.Clip("tap");
        SuenaDesdeFuera suena = null!;
        GameObject sonidos = null!;
        _host.Build(() =>
        {
            sonidos = new GameObject("Sonidos") { tag = SuenaDesdeFuera.TagSonido };
            sonidos.AddComponent<AudioSource>();
            suena = new GameObject("Control").AddComponent<SuenaDesdeFuera>();
        });
        _host.Step();
        Assert.Same(sonidos, suena.objetoPadreSonidos);
        suena.SonarDesdeFuera(clip);
        Assert.True(sonidos.GetComponent<AudioSource>()!.isPlaying);

        // The frame that follows lets the destruction take effect, so the control is left with a
        // reference to a dead object.
        EngineObject.Destroy(sonidos);
        _host.Step();
        // Created with the same tag and used without running a frame, so the control has to look
        // the source up again during the call that plays the sound.
        var nuevos = new GameObject("Sonidos2") { tag = SuenaDesdeFuera.TagSonido };
        var fuente = nuevos.AddComponent<AudioSource>();
        suena.SonarDesdeFuera(clip);
        Assert.True(fuente.isPlaying);
        Assert.Equal(["tap", "tap"], _sounds.Played);
    }

    [Fact]
    public void AControlOfTheCategoryGameFindsItsEffectsSourceAndPlaysItsSoundThere()
    {
        using var f = new CategoryGameFixture();
        f.Build(new[] { (CategoryGameFixture.Category("A"), CategoryGameFixture.Questions(2)) });
        // Goes in after f.Build, so the list holds just the clip played below. Being declared
        // later, it is also disposed before the fixture.
        using var sounds = UnlockSoundRecorder.Install(); // the fixture's own host set up the sound anew
        BuscaPadreSonidos busca = null!;
        f.Host.Build(() =>
        {
            busca = new GameObject("Control").AddComponent<BuscaPadreSonidos>();
            busca.sonidoBotonMaster = UnlockSoundRecorder.Clip("master");
        });
        // No frame has run since the build, so the control must find the game's sound object while
        // it is being created.
        Assert.Same(f.Cj.objetoSonidos, busca.objetoSonidosGenerales);
        busca.SonarSonidoPadre();
        Assert.Equal(["master"], sounds.Played);
        Assert.True(f.Cj.objetoSonidos.GetComponent<AudioSource>()!.isPlaying);
    }

    /// <summary>
    /// The three cases are a key that does not exist yet, a stored 0 for locked and a stored 1 for
    /// unlocked. The missing key must end up as 0 and behave like the locked case.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    public void ACoinUnlockedButtonCreatesItsKeyLockedAndReportsOnlyWhileLocked(int? guardado, int estado, bool informa)
    {
        if (guardado is { } g) PlayerPrefs.SetInt("JUEGO_X", g);
        DesbloqueaCategoria desbloquea = null!;
        abreMensajeVideo mensaje = null!;
        _host.Build(() =>
        {
            var go = new GameObject("Ficha");
            go.AddComponent<CategoriaEstado>().keyCategoria = "JUEGO_X";
            desbloquea = go.AddComponent<DesbloqueaCategoria>();
            desbloquea.keyCategoria = "JUEGO_X";
            mensaje = go.AddComponent<abreMensajeVideo>();
        });
        _host.Step();
        Assert.True(PlayerPrefs.HasKey("JUEGO_X"));
        // The default of -1 tells a missing key apart from a stored 0.
        Assert.Equal(estado, PlayerPrefs.GetInt("JUEGO_X", -1));
        Assert.Equal(estado, desbloquea.estadoCategoria);
        // Despite its name the field holds the key, not the state. The test never assigns it, so
        // it must come from a component on the same object.
        Assert.Equal("JUEGO_X", mensaje.estadoDeLaCategoriaR);

        // Counts the message before and after the call and compares the difference, so earlier
        // copies in the log cannot affect the result.
        int antes = _host.Log.Count(l => l == "Hemos Llegado");
        mensaje.AbriendoMnesaje();
        Assert.Equal(informa ? 1 : 0, _host.Log.Count(l => l == "Hemos Llegado") - antes);
    }
}
