namespace CasualQuiz.Platform;

/// <summary>
/// Runs the clocks of playing sources at the start of every frame (real time, held while the listener is
/// paused) and hands the sound itself to <see cref="Backend"/>: the desktop's device, or silence.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static int _nextVoice;
    private static IAudioBackend _backend = new SilentAudioBackend();

    private readonly List<AudioSource> _playing = new();

    /// <summary>Where sound goes; the desktop sets its device, else nothing is heard and timing goes on.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? new SilentAudioBackend();
    }

    public static AudioSystem Current => SystemSlot<AudioSystem>.Current;

    internal static AudioSystem Install(World world) => SystemSlot<AudioSystem>.Install(world);

    internal static int NextVoice() => Interlocked.Increment(ref _nextVoice);

    /// <summary>Sources playing now (for the desktop's mixer and for tests).</summary>
    public int PlayingCount => _playing.Count;

    internal void Track(AudioSource s)
    {
        if (!_playing.Contains(s)) _playing.Add(s);
    }

    /// <summary>True when the listener's pause holds this source.</summary>
    internal bool ListenerHolds(AudioSource s) => AudioListener.pause && !s.ignoreListenerPause;

    internal void ListenerPauseChanged()
    {
        foreach (var s in _playing.ToArray())
            if (!s.ignoreListenerPause) s.ListenerPaused(AudioListener.pause);
    }

    internal void RefreshVolumes()
    {
        foreach (var s in _playing.ToArray()) s.RefreshVolume();
    }

    public override void OnInput()
    {
        double dt = Time.unscaledDeltaTime;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var s = _playing[i];
            if (ListenerHolds(s)) continue;
            if (!s.Advance(dt)) _playing.RemoveAt(i);
        }
        Safe.Run(() => _backend.Update(), null);
    }

    public override void OnObjectDestroyed(GameObject go) => _playing.RemoveAll(s => s.IsDestroyed);
}
