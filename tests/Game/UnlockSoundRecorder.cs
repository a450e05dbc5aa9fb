/*
 * Takes the place of the audio backend and notes the name of each clip that is started, in order,
 * ignoring the other calls. Creating it saves the current backend and Dispose puts that one back,
 * so an installed recorder must be disposed.
 */
namespace CasualQuiz.Tests.Game;

/// <summary>Hears which clips start, for the tests of the unlock and wallet sounds.</summary>
internal sealed class UnlockSoundRecorder : IAudioBackend, IDisposable
{
    private readonly IAudioBackend _previous;

    private UnlockSoundRecorder()
    {
        _previous = AudioSystem.Backend;
        AudioSystem.Backend = this;
    }

    public static UnlockSoundRecorder Install() => new();

    public List<string> Played { get; } = new();

    /// <summary>
    /// Length is given in samples: 0.5 seconds at 44100 per second makes 22050.
    /// </summary>
    public static AudioClip Clip(string name, float seconds = 0.5f) => AudioClip.Create(name, (int)(44100 * seconds), 1, 44100, false);

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime) => Played.Add(clip.name);
    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetVolume(int voice, float volume, float pitch) { }
    public void Update() { }

    public void Dispose() => AudioSystem.Backend = _previous;
}
