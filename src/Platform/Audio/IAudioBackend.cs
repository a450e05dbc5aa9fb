namespace CasualQuiz.Platform;

/// <summary>
/// Plays sound for the audio model. The model keeps every clock (what plays, where, until when); the backend only
/// makes it audible. Voice ids are the model's. Long clips (<see cref="AudioClip.loadType"/> Streaming) should be streamed.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice of the clip at <paramref name="startTime"/> seconds.</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    /// <summary>Volume (listener volume and mute already applied) and pitch of a playing voice.</summary>
    void SetVolume(int voice, float volume, float pitch);

    /// <summary>Called once a frame, for streams to be fed.</summary>
    void Update();
}

/// <summary>Plays nothing; the model's timing goes on as if it did.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startTime) { }
    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetVolume(int voice, float volume, float pitch) { }
    public void Update() { }
}
