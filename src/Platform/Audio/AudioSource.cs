/*
 * Keeps the playing state and clocks of one main clip and a list of one-shots, and mirrors them to
 * the audio backend as numbered voices. Starting either kind registers the source with
 * AudioSystem, which then calls Advance with real seconds each frame, unless the listener's pause
 * holds the source, and drops it when Advance returns false. The clocks here, not the backend,
 * decide when a sound has ended. A pause can come from the source itself or from the listener, and
 * a main voice sounds only when neither applies.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Plays clips. Its clock follows real time (not the time scale) and stops while the listener is paused;
/// a clip that does not loop stops (isPlaying false) once its length has passed. One-shots play beside the
/// main clip and count as playing. Disabling the source stops it; enabling it plays the clip if playOnAwake.
/// </summary>
public class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? m_Clip;
    [SerializeField] private float m_Volume = 1f;
    [SerializeField] private float m_Pitch = 1f;
    [SerializeField] private bool m_Loop;
    [SerializeField] private bool m_Mute;
    [SerializeField] private bool m_PlayOnAwake = true;
    [SerializeField] private bool m_IgnoreListenerPause;
    [SerializeField] private bool m_IgnoreListenerVolume;
    [SerializeField] private float m_SpatialBlend;
    [SerializeField] private int m_Priority = 128;

    /// <summary>
    /// Backend id of the main clip's voice; 0 means none, as while a delayed start is still
    /// pending.
    /// </summary>
    private int _voice;
    private bool _playing;
    private bool _paused;
    private double _time;
    /// <summary>
    /// A position set while stopped; the next play starts there and clears it.
    /// </summary>
    private double? _startAt;
    /// <summary>
    /// Real seconds left before a delayed start; pitch does not shorten them.
    /// </summary>
    private double _delay;
    private readonly List<OneShot> _oneShots = new();

    private sealed class OneShot
    {
        public int Voice;
        public AudioClip Clip = null!;
        public float Scale;
        public double Time;
    }

    public AudioClip? clip { get => m_Clip; set => m_Clip = value; }
    public float volume { get => m_Volume; set { m_Volume = Mathf.Clamp01(value); RefreshVolume(); } }
    public float pitch { get => m_Pitch; set { m_Pitch = value; RefreshVolume(); } }
    public bool loop { get => m_Loop; set => m_Loop = value; }
    public bool mute { get => m_Mute; set { m_Mute = value; RefreshVolume(); } }
    public bool playOnAwake { get => m_PlayOnAwake; set => m_PlayOnAwake = value; }
    public bool ignoreListenerPause { get => m_IgnoreListenerPause; set => m_IgnoreListenerPause = value; }
    public bool ignoreListenerVolume { get => m_IgnoreListenerVolume; set { m_IgnoreListenerVolume = value; RefreshVolume(); } }
    public float spatialBlend { get => m_SpatialBlend; set => m_SpatialBlend = Mathf.Clamp01(value); }
    public int priority { get => m_Priority; set => m_Priority = value; }

    /// <summary>Playing the clip (not paused) or a one-shot.</summary>
    public bool isPlaying => (_playing && !_paused) || _oneShots.Count > 0;

    /// <summary>Position in the clip, in seconds.</summary>
    public float time
    {
        get => (float)_time;
        set
        {
            double len = m_Clip?.length ?? 0;
            double t = Math.Clamp(value, 0, Math.Max(0, len));
            if (_playing)
            {
                _time = t;
                // The backend has no seek call, so a new voice is started at the new position.
                // During a delay only the position is kept, and the voice starts from it later.
                if (_delay <= 0) StartVoice();
            }
            else _startAt = t;
        }
    }

    public int timeSamples
    {
        get => m_Clip is null ? 0 : (int)(_time * m_Clip.frequency);
        set { if (m_Clip is not null) time = value / (float)m_Clip.frequency; }
    }

    public override void OnEnable()
    {
        if (m_PlayOnAwake && m_Clip is not null) Play();
    }

    public override void OnDisable() => StopAll();

    public override void OnDestroy() => StopAll();

    public void Play() => PlayDelayed(0f);

    /// <summary>
    /// Restarts the main clip even if it is already playing. With a delay the source counts as
    /// playing at once, but its voice starts only when Advance has run the delay down.
    /// </summary>
    public void PlayDelayed(float delay)
    {
        if (m_Clip is null) return;
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning("Can not play a disabled audio source");
            return;
        }
        StopVoice();
        _playing = true;
        _paused = false;
        _time = _startAt ?? 0;
        _startAt = null;
        _delay = Math.Max(0, delay);
        if (_delay <= 0) StartVoice();
        AudioSystem.Current.Track(this);
    }

    /// <summary>Plays a clip once beside whatever plays, at <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning("Can not play a disabled audio source");
            return;
        }
        var shot = new OneShot { Voice = AudioSystem.NextVoice(), Clip = clip, Scale = volumeScale };
        _oneShots.Add(shot);
        Safe.Run(() => AudioSystem.Backend.Play(shot.Voice, clip, EffectiveVolume * volumeScale, m_Pitch, false, 0f), this);
        // Only the listener's pause holds a one-shot; the source's own Pause leaves it playing.
        if (AudioSystem.Current.ListenerHolds(this)) Safe.Run(() => AudioSystem.Backend.SetPaused(shot.Voice, true), this);
        AudioSystem.Current.Track(this);
    }

    /// <summary>
    /// Works during a delay too: there is no voice to pause yet, but the flag stops the countdown.
    /// </summary>
    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        if (_voice != 0) Safe.Run(() => AudioSystem.Backend.SetPaused(_voice, true), this);
    }

    public void UnPause()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        // While the listener is paused the voice stays silent, and ListenerPaused resumes it
        // later.
        if (_voice != 0 && !AudioSystem.Current.ListenerHolds(this)) Safe.Run(() => AudioSystem.Backend.SetPaused(_voice, false), this);
    }

    /// <summary>Stops the clip (one-shots play on, as the engine does).</summary>
    public void Stop()
    {
        // The source stays registered with AudioSystem until its next Advance returns false.
        StopVoice();
        _playing = false;
        _paused = false;
        _time = 0;
    }

    /// <summary>Plays a clip once at a point, from a temporary object that goes when the clip ends.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var src = go.AddComponent<AudioSource>();
        src.clip = clip;
        src.volume = volume;
        src.Play();
        // The sound runs in real time but the wait is in scaled time: a 4 s clip at time scale 0.5
        // waits 2 scaled seconds, which last 4 real ones. The floor of 0.01 keeps the wait above
        // zero when time stands still.
        Destroy(go, clip.length * (Time.timeScale < 0.01f ? 0.01f : Time.timeScale));
    }

    /// <summary>
    /// A volume of 0.5 under a listener volume of 0.4 gives 0.2; one-shots multiply this by their
    /// own scale.
    /// </summary>
    internal float EffectiveVolume => m_Mute ? 0f : m_Volume * (m_IgnoreListenerVolume ? 1f : AudioListener.volume);

    internal void RefreshVolume()
    {
        float v = EffectiveVolume;
        if (_voice != 0) Safe.Run(() => AudioSystem.Backend.SetVolume(_voice, v, m_Pitch), this);
        foreach (var s in _oneShots) Safe.Run(() => AudioSystem.Backend.SetVolume(s.Voice, v * s.Scale, m_Pitch), this);
    }

    internal void ListenerPaused(bool held)
    {
        // A voice paused by its own source is skipped, so releasing the listener's pause does not
        // start it.
        if (_voice != 0 && !_paused) Safe.Run(() => AudioSystem.Backend.SetPaused(_voice, held), this);
        foreach (var s in _oneShots) Safe.Run(() => AudioSystem.Backend.SetPaused(s.Voice, held), this);
    }

    /// <summary>Moves the clocks on by real seconds; false once nothing plays any more.</summary>
    internal bool Advance(double seconds)
    {
        if (IsDestroyed) return false;
        // Pitch scales the clocks: 0.02 s at pitch 1.5 moves them 0.03 s. A negative pitch also
        // counts forward, and 0 holds them still.
        double step = seconds * Math.Abs(m_Pitch);
        if (_playing && !_paused) AdvanceMain(seconds, step);
        // Runs from the end so that removing an entry does not shift those still to be visited.
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var s = _oneShots[i];
            s.Time += step;
            if (s.Time + 1e-6 >= s.Clip.length)
            {
                Safe.Run(static voice => AudioSystem.Backend.Stop(voice), s.Voice, this);
                _oneShots.RemoveAt(i);
            }
        }
        // A paused clip still counts here, so the source stays registered and can resume.
        return _playing || _oneShots.Count > 0;
    }

    private void AdvanceMain(double seconds, double step)
    {
        if (_delay > 0)
        {
            _delay -= seconds;
            if (_delay > 0) return;
            _delay = 0;
            StartVoice();
            // The clip begins in this frame and its clock moves from the next one; time beyond the
            // delay is not carried over.
            return;
        }
        double len = m_Clip?.length ?? 0;
        _time += step;
        if (_time + 1e-6 < len) return;
        // A 10 s loop at 10.3 s wraps to 0.3 s. The voice is left alone, as the backend was told
        // to loop. A clip of zero length ends instead, since a remainder by zero is not a number.
        if (m_Loop && len > 0) _time %= len;
        else
        {
            StopVoice();
            _playing = false;
            _time = 0;
        }
    }

    private void StartVoice()
    {
        StopVoice();
        if (m_Clip is null) return;
        _voice = AudioSystem.NextVoice();
        int v = _voice;
        var c = m_Clip;
        float t = (float)_time;
        Safe.Run(() => AudioSystem.Backend.Play(v, c, EffectiveVolume, m_Pitch, m_Loop, t), this);
        // A seek during a pause also comes through here, so the new voice must be paused at once.
        if (_paused || AudioSystem.Current.ListenerHolds(this)) Safe.Run(() => AudioSystem.Backend.SetPaused(v, true), this);
    }

    private void StopVoice()
    {
        if (_voice == 0) return;
        // The id is copied because the lambda would otherwise read the field after it is cleared.
        int v = _voice;
        _voice = 0;
        Safe.Run(() => AudioSystem.Backend.Stop(v), this);
    }

    /// <summary>
    /// Safe to repeat: with no voice and an empty list, a second call sends nothing to the backend.
    /// </summary>
    private void StopAll()
    {
        Stop();
        foreach (var s in _oneShots) Safe.Run(() => AudioSystem.Backend.Stop(s.Voice), this);
        _oneShots.Clear();
    }
}
