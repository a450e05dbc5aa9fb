/*
 * Drives the catalogue and the first scene on a headless host, with an ad network that loads,
 * rewards and closes only when a test says so. Scenes are registered in the constructor, before
 * any test loads one, and saved preferences are set before the scene that reads them. After a
 * filter tap the tests wait out EsperaFiltro, then count the visible game buttons. Video loads and
 * ad occasions are compared with counts taken beforehand, not with fixed numbers.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The catalogue's filters behind their rewarded video, and the first scene's reset back to a first start.</summary>
public sealed class CatalogueFilterAndResetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in written order and before the constructor body, so the network is
    /// installed after the host exists and before scenes are registered.
    /// </summary>
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();

    public CatalogueFilterAndResetTests() => GameScenes.RegisterAll();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// GameObject.Find sees active objects only, so a hidden object fails here too, with its path
    /// in the message.
    /// </summary>
    private static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    /// <summary>
    /// The tag search returns active objects only, so buttons hidden by a filter are not counted.
    /// Null counts all visible buttons, true the paid ones, false the free ones.
    /// </summary>
    private static int Mostrados(bool? pago = null)
    {
        int n = 0;
        foreach (var b in GameObject.FindGameObjectsWithTag(ListadoJuegos.TagBotones))
            if (pago is null || b.GetComponent<ModificadorBoton>()!.esPago == pago) n++;
        return n;
    }

    /// <summary>
    /// Waits until the first filtering is done, so counts taken afterwards are stable. Returns the
    /// ad component because tests watch its valorAnuncios.
    /// </summary>
    private AdmobOrvik AbreCatalogo()
    {
        _host.LoadScene(CatalogueFrame.Apps);
        _host.RunSeconds(ListadoJuegos.EsperaFiltro + 0.2f);
        return EngineObject.FindObjectOfType<AdmobOrvik>()!;
    }

    private void Filtro(EstadoBotonFiltro.CLASE_FILTRO tipo)
    {
        // The button's name ends in the enum member's name, so PAGO taps FiltroPAGO. Renaming a
        // member breaks this path.
        _host.Tap(Find("Canvas/Pagina/Filtros/Filtro" + tipo));
        _host.Step();
    }

    [Fact]
    public void A_locked_filter_offers_the_video_and_applies_itself_once_the_reward_arrives()
    {
        var admob = AbreCatalogo();
        int todas = Mostrados();
        int videos = _ads.LoadsOf(AdKind.RewardedVideo).Count();
        int ocasiones = admob.valorAnuncios;

        Filtro(EstadoBotonFiltro.CLASE_FILTRO.PAGO);
        Assert.NotNull(GameObject.Find(CatalogueScene.NombrePopupFiltro + "(Clone)"));
        Assert.Equal(videos + 1, _ads.LoadsOf(AdKind.RewardedVideo).Count());
        _host.RunSeconds(ListadoJuegos.EsperaFiltro + 0.2f);
        Assert.Equal(todas, Mostrados()); // nothing filtered before the reward

        // The order matters: the video must be loaded before it can be shown, and the reward comes
        // before the close, as when a player watches to the end.
        _ads.CompleteLoads(AdKind.RewardedVideo);
        _host.Step();
        admob.ShowRewardBasedVideo();
        _ads.Reward();
        _ads.Close();
        _host.RunSeconds(1.2f + ListadoJuegos.EsperaFiltro + 0.2f);

        Assert.Equal(1, PlayerPrefs.GetInt(CatalogueScene.KeyFiltroPago, 0));
        Assert.Equal(Mostrados(pago: true), Mostrados());
        // Guards the assert above, which would also hold if nothing were shown or if every game
        // were a paid one.
        Assert.True(Mostrados() > 0 && Mostrados() < todas);
        // Watching the rewarded video must not change the count of ad occasions.
        Assert.Equal(ocasiones, admob.valorAnuncios);
    }

    [Fact]
    public void The_filter_offer_keeps_its_no_video_notice_clear_of_the_question_and_the_button()
    {
        AbreCatalogo();
        Filtro(EstadoBotonFiltro.CLASE_FILTRO.GRATIS);
        var cuerpo = Find(CatalogueScene.NombrePopupFiltro + "(Clone)/Cuerpo").transform;
        var aviso = Rectangulo(cuerpo.Find("SinVideo")!);
        Assert.False(aviso.Overlaps(Rectangulo(cuerpo.Find("VerVideo")!)), "the notice runs under the watch-video button");
        Assert.False(aviso.Overlaps(Rectangulo(cuerpo.Find("Pregunta")!)), "the notice runs into the question");
        Assert.False(Rectangulo(cuerpo.Find("Pregunta")!).Overlaps(Rectangulo(cuerpo.Find("Candado")!)), "the question runs into the padlock");
    }

    private static Rect Rectangulo(Transform t)
    {
        var esquinas = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(esquinas);
        // GetWorldCorners starts at the bottom left and goes clockwise, so corners 0 and 2 give
        // the minimum and maximum. This describes the element only while it is not rotated.
        return Rect.MinMaxRect(esquinas[0].x, esquinas[0].y, esquinas[2].x, esquinas[2].y);
    }

    [Fact]
    public void An_unlocked_filter_applies_at_once_without_popup_or_ad_occasion()
    {
        // Stored before the catalogue opens, as if the reward had been earned in an earlier
        // session.
        PlayerPrefs.SetInt(CatalogueScene.KeyFiltroGratis, 1);
        var admob = AbreCatalogo();
        int ocasiones = admob.valorAnuncios;
        int videos = _ads.LoadsOf(AdKind.RewardedVideo).Count();

        Filtro(EstadoBotonFiltro.CLASE_FILTRO.GRATIS);
        _host.RunSeconds(ListadoJuegos.EsperaFiltro + 0.2f);
        Assert.Null(GameObject.Find(CatalogueScene.NombrePopupFiltro + "(Clone)"));
        Assert.Equal(Mostrados(pago: false), Mostrados());

        Filtro(EstadoBotonFiltro.CLASE_FILTRO.TODOS); // the first filter is open from the start
        _host.RunSeconds(ListadoJuegos.EsperaFiltro + 0.2f);
        // Both kinds must be visible again, which shows that the free-only filter was lifted.
        Assert.True(Mostrados(pago: true) > 0 && Mostrados(pago: false) > 0);
        Assert.Equal(ocasiones, admob.valorAnuncios);
        Assert.Equal(videos, _ads.LoadsOf(AdKind.RewardedVideo).Count());
    }

    [Fact]
    public void The_catalogue_marks_the_players_own_available_games_as_installed()
    {
        var instaladas = new JuegosInstalados();
        Assert.True(instaladas.IsInstalled(JuegosInstalados.PaqueteDe("ball_hunt"))); // free
        Assert.False(instaladas.IsInstalled(JuegosInstalados.PaqueteDe("trivia_roulette"))); // costs coins, not bought
        Assert.False(instaladas.IsInstalled("com.otra.app"));
        PlayerPrefs.SetInt("DESBLOQUEO_JUEGO_TRIVIARULETA", 1);
        // The same instance answers differently after the purchase, so the unlock has to be read
        // at each call and not kept from construction.
        Assert.True(instaladas.IsInstalled(JuegosInstalados.PaqueteDe("trivia_roulette")));
    }

    [Fact]
    public void Reset_behind_its_confirmation_brings_back_the_first_start()
    {
        // Leaves traces that a first start would not have: an accepted policy, coins, a language
        // and a state file. Each is checked after the reset.
        PlayerPrefs.SetInt(InicioShell.KeyPolitica, 1);
        PlayerPrefs.SetInt(Cartera.KeyMonedas, 500);
        PlayerPrefs.SetInt(idioma.KeyIdioma, 1);
        var estado = Path.Combine(Application.persistentDataPath, Resetear.ArchivoEstado);
        File.WriteAllBytes(estado, new byte[] { 1, 2, 3 });
        _host.LoadScene(InicioScene.SceneName);
        // Waits out the opening and the loading time, with a second to spare, so that the toolbar
        // is there to tap.
        _host.RunSeconds(5f + InicioShell.SegundosCargando + 1f);

        _host.Tap(Find("Canvas/PanelInicio/BarraHerramientas/" + InicioReset.NombreBoton));
        _host.RunSeconds(0.6f);
        Assert.Equal(500, Cartera.Monedas); // only asking so far
        _host.Tap(Find(InicioReset.NombrePopup + "(Clone)/Borrar"));
        _host.RunSeconds(Resetear.EsperaRecarga + 0.2f);

        Assert.Equal(0, Cartera.Monedas);
        Assert.NotEqual(1, PlayerPrefs.GetInt(InicioShell.KeyPolitica, 0)); // the policy is asked again
        // The key itself must be gone; a stored zero would still count as a chosen language here.
        Assert.False(PlayerPrefs.HasKey(idioma.KeyIdioma));
        Assert.False(File.Exists(estado));
        _host.RunSeconds(5.5f);
        // Transform.Find also returns inactive children, so the panel only has to exist. The
        // language choice below is looked up with GameObject.Find and so must be active.
        Assert.True(Find("Canvas").transform.Find("PanelInicio") is not null);
        Assert.NotNull(GameObject.Find("IdiomasPrimeraVez"));
    }
}
