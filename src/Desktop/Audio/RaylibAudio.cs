/*
 * Open decides whether there is a usable device, and Install then makes either this object or a
 * silent backend the one the audio model calls. Play ties a caller's voice number to a music
 * stream or to an alias of a cached sound, and the other calls find it by that number, ignoring
 * numbers that are not playing. Update has to run regularly, because streams are refilled and
 * ended sounds are noticed only there.
 */
using Raylib_cs;

namespace CasualQuiz.Desktop;

/// <summary>
/// The sound device through Raylib: short clips are loaded once and played through aliases (so a clip can
/// overlap itself), long, looping or seeking ones are streamed per voice. Without a device one line says
/// so and nothing plays; the audio model keeps its timing either way.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Owns the decoded samples that aliases play from. A null value records a clip that failed to
    /// load, so it is not tried again.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound?> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly HashSet<string> _reported = new();
    /// <summary>
    /// Stop removes entries from the voice table, so Update gathers ended voices here and stops
    /// them after its loop; the list is kept to avoid a new one per call.
    /// </summary>
    private readonly List<int> _finished = new();

    private RaylibAudio(bool ready) => DeviceReady = ready;

    public bool DeviceReady { get; }

    public static RaylibAudio Open()
    {
        if (NullSoundDevice.IsDefault())
        {
            Debug.LogWarning("The default sound device is ALSA's null device, which discards all sound: the game plays silently without opening it.");
            return new RaylibAudio(false);
        }
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) Debug.LogWarning("No sound device could be opened: the game plays silently.");
        return new RaylibAudio(ready);
    }

    /// <summary>Makes this the audio model's backend.</summary>
    public void Install() => AudioSystem.Backend = DeviceReady ? this : new SilentAudioBackend();

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        if (!DeviceReady) return;
        // A voice number holds one sound at a time, so whatever it played is released first, even
        // if the new clip then fails to load.
        Stop(voice);
        var v = Streams(clip, loop, startTime) ? StartStream(clip, loop, startTime) : StartSound(clip, loop);
        if (v is null) return;
        _voices[voice] = v;
        // Must follow the line that stores the voice, because SetVolume looks it up in the table.
        SetVolume(voice, volume, pitch);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        v.Release();
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // Update skips voices with this flag; without it, a paused sound would look ended and be
        // restarted or freed.
        v.Paused = paused;
        if (v.Music is { } m) { if (paused) Raylib.PauseMusicStream(m); else Raylib.ResumeMusicStream(m); }
        else if (v.Sound is { } s) { if (paused) Raylib.PauseSound(s); else Raylib.ResumeSound(s); }
    }

    public void SetVolume(int voice, float volume, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // Out-of-range values are pulled to the nearest limit: a volume of 1.5 plays as 1, and a
        // pitch of 0 as 0.05.
        volume = Math.Clamp(volume, 0f, 1f);
        pitch = Math.Clamp(pitch, 0.05f, 4f);
        if (v.Music is { } m) { Raylib.SetMusicVolume(m, volume); Raylib.SetMusicPitch(m, pitch); }
        else if (v.Sound is { } s) { Raylib.SetSoundVolume(s, volume); Raylib.SetSoundPitch(s, pitch); }
    }

    /// <summary>Feeds the streams, restarts looping sounds, frees the voices of sounds that have ended.</summary>
    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Paused) continue;
            if (v.Music is { } m) Raylib.UpdateMusicStream(m);
            else if (v.Sound is { } s && !Raylib.IsSoundPlaying(s))
            {
                // Looping clips with a path are streamed, so only generated clips are restarted
                // here, on the first Update after they end.
                if (v.Loop) Raylib.PlaySound(s);
                else _finished.Add(id);
            }
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    // Music streams decode as they play and can loop and seek; sounds sit decoded in memory.
    private static bool Streams(AudioClip clip, bool loop, float startTime) =>
        clip.path is not null && (clip.loadType == AudioClipLoadType.Streaming || loop || startTime > 0.01f);

    private Voice? StartStream(AudioClip clip, bool loop, float startTime)
    {
        var music = Raylib.LoadMusicStream(clip.path!);
        if (!Raylib.IsMusicValid(music)) { ReportOnce(clip); return null; }
        music.Looping = loop;
        Raylib.PlayMusicStream(music);
        // A start time past the end wraps round: 12.5 s into a 5 s clip seeks to 2.5 s. The lower
        // bound keeps a zero length from making the remainder NaN.
        if (startTime > 0.01f) Raylib.SeekMusicStream(music, startTime % Math.Max(0.01f, clip.length));
        return new Voice { Music = music, Loop = loop };
    }

    private Voice? StartSound(AudioClip clip, bool loop)
    {
        if (LoadSound(clip) is not { } sound) return null;
        // An alias has its own playback state but shares the cached sound's samples, so it must be
        // unloaded before that sound is.
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.PlaySound(alias);
        return new Voice { Sound = alias, Loop = loop };
    }

    private Sound? LoadSound(AudioClip clip)
    {
        // A cached null counts as a hit and is returned as a failure, without touching the file
        // again.
        if (_sounds.TryGetValue(clip, out var cached)) return cached;
        Sound? sound = null;
        if (clip.path is { } path)
        {
            var s = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(s)) sound = s;
        }
        else if (clip.GeneratedSamples is { Length: > 0 } samples) sound = FromSamples(clip, samples);
        if (sound is null) ReportOnce(clip);
        return _sounds[clip] = sound;
    }

    /// <summary>
    /// Raylib wants the count per channel, so 88,200 floats in 2 channels become 44,100 frames, one
    /// second at 44,100 Hz. The array is pinned only during the load, which copies the samples into
    /// Raylib's own buffer.
    /// </summary>
    private static Sound? FromSamples(AudioClip clip, float[] samples)
    {
        fixed (float* p = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / Math.Max(1, clip.channels)),
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = p,
            };
            var s = Raylib.LoadSoundFromWave(wave);
            return Raylib.IsSoundValid(s) ? s : null;
        }
    }

    private void ReportOnce(AudioClip clip)
    {
        // Clips that share a path share one warning; a clip without a path is known by its name.
        var key = clip.path ?? clip.name;
        if (_reported.Add(key)) Debug.LogWarning($"The sound {key} could not be loaded; it stays silent.");
    }

    public void Dispose()
    {
        // The order matters: aliases go before the sounds whose samples they use, and both before
        // the device closes.
        foreach (var v in _voices.Values) v.Release();
        _voices.Clear();
        foreach (var s in _sounds.Values) if (s is { } sound) Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (DeviceReady) Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Just one of Music and Sound is set, and that choice tells the other methods which Raylib
    /// calls to use.
    /// </summary>
    private sealed class Voice
    {
        public Music? Music;
        public Sound? Sound;
        public bool Loop;
        public bool Paused;

        public void Release()
        {
            if (Music is { } m) { Raylib.StopMusicStream(m); Raylib.UnloadMusicStream(m); }
            if (Sound is { } s) { Raylib.StopSound(s); Raylib.UnloadSoundAlias(s); }
            // Clearing both handles makes a second Release do nothing rather than unload them
            // twice.
            Music = null;
            Sound = null;
        }
    }
}
