/*
 * Runs the music switch, the speech switch and the music fades on a headless host and checks
 * volumes, strike marks and stored preferences. The build helpers create the objects inside a host
 * build or scene load and leave the audio source in a field that the assertions read. Components
 * act as the host steps, so a test builds, advances time, then asserts. The constructor registers
 * the music scene by name, which has to happen before a test loads it.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>Music and speech switches, and music fades.</summary>
public sealed class ShellMusicTests : IDisposable
{
    private const float Max = 0.7f;
    private const string Scene = "ShellMusica";

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Overwritten by every build, so after a second scene load it refers to the new scene's source
    /// and not the old one.
    /// </summary>
    private AudioSource _music = null!;
    private GameObject _strike = null!;
    private MusicaConmutador _toggle = null!;

    /// <summary>
    /// Only registers the builder. It runs on LoadScene, so the object fields stay null until a
    /// test loads or builds something.
    /// </summary>
    public ShellMusicTests() => SceneManager.Register(Scene, () => BuildMusic(withToggle: true));

    public void Dispose() => _host.Dispose();

    private void BuildMusic(bool withToggle)
    {
        var music = new GameObject("Musica") { tag = EstadoMusica.TagMusica };
        _music = music.AddComponent<AudioSource>();
        _music.clip = AudioClip.Create("loop", 44100, 1, 44100, false);
        _music.loop = true;
        _music.playOnAwake = true;
        music.AddComponent<EstadoMusica>().volumenMaximo = Max;
        // Leaves _strike and _toggle unset, so a test without a toggle must not touch them.
        if (!withToggle) return;
        var toggle = new GameObject("BotonMusica") { tag = MusicaConmutador.TagActivarMusica };
        _strike = new GameObject("Tachado");
        _strike.transform.SetParent(toggle.transform);
        _toggle = toggle.AddComponent<MusicaConmutador>();
        _toggle.objetoTachar = _strike;
    }

    [Fact]
    public void First_run_mutes_each_music_object_and_a_toggle_turns_it_up_without_storing_anything()
    {
        _host.Build(() => BuildMusic(withToggle: true));
        // Has to be read before the step below: building leaves the volume at 0, and the toggle
        // raises it to 0.7 only once a frame runs.
        Assert.Equal(0f, _music.volume);

        _host.Step();
        Assert.Equal(Max, _music.volume);
        Assert.False(_strike.activeSelf);
        Assert.False(PlayerPrefs.HasKey(EstadoMusica.KeyMusica));
    }

    [Fact]
    public void A_scene_without_a_toggle_stays_silent_on_a_first_run()
    {
        _host.Build(() => BuildMusic(withToggle: false));
        _host.RunSeconds(1f);
        Assert.Equal(0f, _music.volume);
    }

    [Fact]
    public void Music_switched_off_stays_off_in_the_next_scene_and_comes_back_when_switched_on()
    {
        _host.LoadScene(Scene);
        _host.Step();
        _toggle.ConmutaSonido();
        // The default of -1 tells a stored 0 apart from a key that was not written.
        Assert.Equal(0, PlayerPrefs.GetInt(EstadoMusica.KeyMusica, -1));
        Assert.Equal(0f, _music.volume);
        Assert.True(_strike.activeSelf);
        Assert.True(_music.isPlaying); // muted, not stopped

        _host.LoadScene(Scene);
        // Read before any step, so the stored 0 must already hold when the scene opens; the check
        // after the step shows that the new toggle does not undo it.
        Assert.Equal(0f, _music.volume);
        _host.Step();
        Assert.Equal(0f, _music.volume);
        Assert.True(_strike.activeSelf);

        _toggle.ConmutaSonido();
        Assert.Equal(1, PlayerPrefs.GetInt(EstadoMusica.KeyMusica, -1));
        Assert.Equal(Max, _music.volume);
        Assert.False(_strike.activeSelf);
    }

    /// <summary>
    /// Records what the speech switch calls on its target. The class is private to this test, so
    /// the switch can only find the two methods by name through the game object, and renaming one
    /// would break the test.
    /// </summary>
    private sealed class VoiceRecorder : Behaviour
    {
        public readonly List<string> Calls = new();
        public void ActivarVoz() => Calls.Add("ActivarVoz");
        public void DesactivarVoz() => Calls.Add("DesactivarVoz");
    }

    [Fact]
    public void Speech_is_off_until_its_toggle_is_pressed()
    {
        HablaConmuta speech = null!;
        VoiceRecorder reader = null!;
        GameObject strike = null!;
        _host.Build(() =>
        {
            reader = new GameObject("questionGenerator").AddComponent<VoiceRecorder>();
            strike = new GameObject("Tachado");
            speech = new GameObject("BotonHabla").AddComponent<HablaConmuta>();
            speech.objetoTachar = strike;
            speech.objetoQuestionGenerator = reader.gameObject;
        });
        _host.Step();
        Assert.True(speech.desactivado);
        Assert.True(strike.activeSelf);
        // Compares the whole list: the first step sends exactly one call, although no choice is
        // stored.
        Assert.Equal(new[] { "DesactivarVoz" }, reader.Calls);
        Assert.False(PlayerPrefs.HasKey(HablaConmuta.KeyHablar));

        speech.ConmutaSonido();
        Assert.False(speech.desactivado);
        Assert.False(strike.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(HablaConmuta.KeyHablar, -1));
        Assert.Equal("ActivarVoz", reader.Calls[^1]);

        speech.ConmutaSonido();
        Assert.Equal(0, PlayerPrefs.GetInt(HablaConmuta.KeyHablar, -1));
        Assert.True(strike.activeSelf);
    }

    private fadeMusica BuildFade(bool fadeIn, float floor)
    {
        fadeMusica fade = null!;
        _host.Build(() =>
        {
            var go = new GameObject("MusicaFondo");
            _music = go.AddComponent<AudioSource>();
            fade = go.AddComponent<fadeMusica>();
            fade.subirMusica = fadeIn;
            fade.volumenMaximo = 1f;
            fade.tiempoFade = 2f;
            fade.x = floor;
        });
        _host.Step();
        return fade;
    }

    [Fact]
    public void A_fade_out_stops_at_its_floor_and_never_reaches_silence()
    {
        BuildFade(fadeIn: false, floor: 0.25f);
        _host.RunSeconds(1f);
        // A 2 second fade from full volume is near 0.5 after 1 second; the margin absorbs frame
        // steps.
        Assert.InRange(_music.volume, 0.45f, 0.55f);
        // Runs far past the end of the fade, so a volume that kept sinking below 0.25 would show.
        _host.RunSeconds(5f);
        Assert.InRange(_music.volume, 0.24f, 0.26f);
    }

    [Fact]
    public void A_fade_in_climbs_to_the_maximum_and_a_scene_change_waits_for_the_fade_out()
    {
        bool loaded = false;
        SceneManager.Register("ShellDespues", () => loaded = true);
        var fade = BuildFade(fadeIn: true, floor: 0f);
        _host.RunSeconds(3f);
        Assert.Equal(1f, _music.volume);

        cambioEscena change = null!;
        _host.Build(() =>
        {
            change = new GameObject("Cambio").AddComponent<cambioEscena>();
            change.activarFadeMusica = true;
            change.nombreEscena = "ShellDespues";
            change.objetoMusicaFondo = fade.gameObject;
        });
        change.irAEscena();
        // Checked before any frame runs: the call itself turns the existing fade around.
        Assert.False(fade.subirMusica);
        // 1.5 seconds is short of the 2 second fade and 2.5 is past it, so the load has to fall
        // between the two checks.
        _host.RunSeconds(1.5f);
        Assert.False(loaded);
        _host.RunSeconds(1f);
        Assert.True(loaded);
    }
}
