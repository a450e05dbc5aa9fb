/*
 * Follows a category button from locked to unlocked. Build wires the button, its two popup
 * templates, the reward receiver and the ad manager together, and Press runs the button's action.
 * A locked press gives the receiver the category key and asks for a video; a reward then travels
 * from the ad network through the manager to the receiver, which stores the unlock and opens the
 * category about a second later. The lock itself is a PlayerPrefs number under Key, so a test that
 * starts from a stored state must write it before Build.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>Category buttons behind their lock: the unlock popup, the rewarded video and the category opening.</summary>
public sealed class UnlockTests : IDisposable
{
    /// <summary>
    /// PlayerPrefs key of the category under test: 1 means unlocked, and a stored 0 means locked.
    /// </summary>
    private const string Key = "CAT_PRUEBA";
    private readonly HeadlessHost _host = new();
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();
    private readonly UnlockSoundRecorder _sounds = UnlockSoundRecorder.Install();
    private AdmobOrvik _admob = null!;
    private ActivaDesbloqueo _receptor = null!;
    private EstadoCategoriaBloq _boton = null!;

    public void Dispose()
    {
        // Undone in reverse order: the recorder was installed after the host was created, so it
        // gives the audio backend back before the host closes.
        _sounds.Dispose();
        _host.Dispose();
    }

    /// <summary>One category button with its unlock popup, game panel, sounds, receiver and ad manager.</summary>
    private void Build(bool configuradaAbierta = false)
    {
        _host.Build(() =>
        {
            UiNode.Root("Canvas").Add<Canvas>();
            var sonidos = new GameObject("Sonidos");
            sonidos.AddComponent<AudioSource>();
            _admob = InicioAds.Build();
            _admob.tipoFrecuenciaAnuncios = AdmobOrvik.FRECUENCIA.ALEATORIA;
            var receptorGo = new GameObject("RecompensaVideo");
            receptorGo.AddComponent<AudioSource>();
            _receptor = receptorGo.AddComponent<ActivaDesbloqueo>();
            _receptor.SonidoDesbloqueo = UnlockSoundRecorder.Clip("unlock");
            _receptor.AdmobOrvik = _admob.gameObject;
            // Manager and receiver refer to each other. This side lets the manager deliver a
            // reward, and the receiver's AdmobOrvik field lets it reset the manager afterwards.
            _admob.objetoActivaRecompensa = receptorGo;

            var boton = UiNode.Root("Boton");
            var opener = boton.Add<PopupOpener>();
            // A locked press opens the first template and an unlocked press the second, which is
            // how the tests tell the two outcomes apart.
            opener.popupPrefab = Plantilla("PopupDesbloqueo");
            opener.popupPrefabWin = Plantilla("PanelJuego");
            var accion = boton.Add<AccionBotonCat>();
            accion.objetoSonidosGenerales = sonidos;
            accion.sonidoBotonMaster = UnlockSoundRecorder.Clip("category");
            _boton = boton.Add<EstadoCategoriaBloq>();
            _boton.keyCategoriaBoton = Key;
            _boton.tipoBot = EstadoCategoriaBloq.BOTON_ES.B_INICIO;
            _boton.objetoDesbloquea = receptorGo;
            _boton.objetoAdmobZeltVideo = _admob.gameObject;
            // The configured state counts only while nothing is stored under the key; a stored 0
            // wins over it.
            _boton.esteBotonNoRecompensa = configuradaAbierta;
            _boton.objetoCatBloqueada = boton.Child("Bloqueada").go;
            _boton.objetoCatDesbloqueada = boton.Child("Desbloqueada").go;
        });
        _host.Step();
    }

    private static GameObject Plantilla(string nombre)
    {
        var plantilla = UiNode.Template(nombre).Box(0.5f, 0.5f, 400, 400);
        // Gives both templates a component that tests can search for, so open panels can be
        // counted without knowing their names.
        plantilla.Add<AsignaPanelSalir>();
        return plantilla.go;
    }

    private void Press()
    {
        // Calls the button's action directly instead of tapping, then runs a frame so that the
        // popup it opens can be found.
        _boton.GetComponent<AccionBotonCat>()!.AccionBotonCategoria();
        _host.Step();
    }

    /// <summary>
    /// An opened popup is an instance of its template and carries the template's name with
    /// "(Clone)" behind it.
    /// </summary>
    private static bool Abierto(string plantilla) => GameObject.Find(plantilla + "(Clone)") != null;
    private int Ocasiones => _admob.valorAnuncios;
    private int VideosPedidos => _ads.LoadsOf(AdKind.RewardedVideo).Count();

    /// <summary>The player watches the video to its end: the reward reaches the manager on the next frame.</summary>
    private void WatchVideo()
    {
        // The order matters: the requested video must have loaded before it can be shown, and the
        // reward comes before the close. The last frame lets the manager pass the reward on.
        _ads.CompleteLoads(AdKind.RewardedVideo);
        _host.Step();
        _admob.ShowRewardBasedVideo();
        _ads.Reward();
        _ads.Close();
        _host.Step();
    }

    [Fact]
    public void A_locked_press_sounds_asks_for_a_video_and_opens_the_unlock_popup_without_an_occasion()
    {
        Build();
        // Earlier steps may already have requested a video, so the test compares with this count
        // instead of expecting exactly one.
        int videos = VideosPedidos;

        Press();

        Assert.Equal(new[] { "category" }, _sounds.Played);
        Assert.Equal(videos + 1, VideosPedidos);
        Assert.True(Abierto("PopupDesbloqueo"));
        Assert.False(Abierto("PanelJuego"));
        Assert.Equal(0, Ocasiones);
        Assert.Equal(Key, _receptor.keyCategoria);
        // The press is given time to settle before the button's look is checked, which proves it
        // still appears locked.
        _host.RunSeconds(0.3f);
        Assert.True(_boton.objetoCatBloqueada.activeSelf);
        Assert.False(_boton.objetoCatDesbloqueada.activeSelf);
        Assert.Equal(EstadoCategoriaBloq.AparienciaAplicada, _boton.estadoBoton);
    }

    [Fact]
    public void Every_unlocked_press_counts_one_occasion_and_opens_the_game_panel()
    {
        // Stored before Build, so the button starts unlocked.
        PlayerPrefs.SetInt(Key, 1);
        Build();
        int videos = VideosPedidos;

        Press();
        Assert.Equal(1, Ocasiones);
        Assert.True(Abierto("PanelJuego"));
        Assert.False(Abierto("PopupDesbloqueo"));
        Press();
        Assert.Equal(2, Ocasiones);
        // Unlocked presses request no video, so the count stays where it was.
        Assert.Equal(videos, VideosPedidos);
        Assert.True(_boton.objetoCatDesbloqueada.activeSelf);
    }

    [Fact]
    public void A_watched_video_unlocks_for_good_and_opens_the_category_a_second_later_without_another_press()
    {
        Build();
        Press();
        // Drops the click sound of the press, leaving the list to show just what the reward
        // causes.
        _sounds.Played.Clear();

        WatchVideo();
        _host.Step();
        // The unlock is stored right away, while the sound and the panel come later: nothing at
        // 0.9 seconds, both shortly after one second.
        Assert.Equal(1, PlayerPrefs.GetInt(Key, 0));
        _host.RunSeconds(0.9f);
        Assert.Empty(_sounds.Played);
        Assert.False(Abierto("PanelJuego"));

        _host.RunSeconds(0.15f);
        Assert.Equal(new[] { "unlock" }, _sounds.Played);
        Assert.True(Abierto("PanelJuego"));
        Assert.Equal(1, Ocasiones);
        // Once the unlock is done the manager's flag is cleared and the receiver switches itself
        // off, ready for another reward.
        Assert.False(_admob.videoCerrado);
        Assert.False(_receptor.gameObject.activeSelf);
        _host.RunSeconds(0.3f);
        Assert.True(_boton.objetoCatDesbloqueada.activeSelf);
    }

    [Fact]
    public void A_reward_the_manager_reports_on_several_frames_unlocks_once()
    {
        Build();
        Press();
        _sounds.Played.Clear();

        WatchVideo(); // from here the manager hands the reward over on every frame until it is reset
        int videos = VideosPedidos;
        for (int frame = 0; frame < 5; frame++)
        {
            _receptor.ActivaRegaloRecompensa(); // and a second report within the same frames
            _host.Step();
        }
        // Longer than the one second delay, so a second unlock started by the repeated reports
        // would have shown up by now.
        _host.RunSeconds(1.2f);

        Assert.Equal(new[] { "unlock" }, _sounds.Played);
        Assert.Equal(1, EngineObject.FindObjectsOfType<Transform>().Count(t => t.name == "PanelJuego(Clone)"));
        Assert.Equal(1, Ocasiones);
        Assert.Equal(1, PlayerPrefs.GetInt(Key, 0));
        Assert.Equal(videos + 1, VideosPedidos); // the manager is reset once, when the unlock is done
        Assert.False(_admob.videoCerrado);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_with_nothing_to_unlock_grants_nothing_and_is_spent(bool segundaRecompensa)
    {
        Build();
        // Two ways to have nothing to unlock: the category is already open, or no category was
        // named.
        if (segundaRecompensa)
        {
            Press();
            WatchVideo();
            _host.RunSeconds(1.2f);
            _receptor.NombreKeyDesbloqueo(Key); // the same category paid for a second time
        }
        else _receptor.NombreKeyDesbloqueo(""); // a video watched for coins, not for a category
        // In the first case earlier steps have left panels open, so the test checks that their
        // number does not grow.
        int paneles = EngineObject.FindObjectsOfType<AsignaPanelSalir>().Length;
        _sounds.Played.Clear();

        WatchVideo();
        _host.RunSeconds(1.5f);

        Assert.Empty(_sounds.Played);
        Assert.Equal(paneles, EngineObject.FindObjectsOfType<AsignaPanelSalir>().Length);
        Assert.False(_admob.videoCerrado);
        // The stored value is what it was before the reward: 1 from the first unlock, or 0 because
        // nothing was granted.
        Assert.Equal(segundaRecompensa ? 1 : 0, PlayerPrefs.GetInt(Key, 0));
        Assert.False(PlayerPrefs.HasKey(""));

        // A later locked press cannot collect the spent reward.
        if (!segundaRecompensa)
        {
            Press();
            _host.RunSeconds(1.5f);
            Assert.Equal(0, PlayerPrefs.GetInt(Key, 0));
        }
    }

    [Fact]
    public void A_category_configured_unlocked_but_stored_locked_stays_locked()
    {
        PlayerPrefs.SetInt(Key, 0);
        // The stored 0 and the configured unlock disagree, and the stored value decides.
        Build(configuradaAbierta: true);
        _host.Step();

        Assert.True(_boton.objetoCatBloqueada.activeSelf);
        Assert.False(_boton.objetoCatDesbloqueada.activeSelf);
        Press();
        Assert.True(Abierto("PopupDesbloqueo"));
        Assert.False(Abierto("PanelJuego"));
        Assert.Equal(0, PlayerPrefs.GetInt(Key, 0));
    }

    [Fact]
    public void A_category_configured_unlocked_starts_unlocked_when_nothing_is_stored()
    {
        Build(configuradaAbierta: true);
        _host.Step();

        // With no stored value the configured state is used, and it is also written to PlayerPrefs
        // as 1.
        Assert.Equal(1, PlayerPrefs.GetInt(Key, 0));
        Assert.True(_boton.objetoCatDesbloqueada.activeSelf);
        Assert.False(_boton.objetoCatBloqueada.activeSelf);
    }
}
