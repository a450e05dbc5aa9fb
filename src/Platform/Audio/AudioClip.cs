namespace CasualQuiz.Platform;

/// <summary>
/// A sound or a piece of music: a file (WAV or OGG) whose length, rate and channels are read from its header,
/// or samples made in code. The backend streams long clips (music) and keeps short ones in memory.
/// </summary>
public class AudioClip : EngineObject
{
    private float[]? _samples;

    private AudioClip(string name, string? path, float length, int frequency, int channels, int samples)
    {
        this.name = name;
        this.path = path;
        this.length = length;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples;
    }

    /// <summary>The file, or null for a clip made in code.</summary>
    public string? path { get; }

    /// <summary>Length in seconds.</summary>
    public float length { get; }

    public int frequency { get; }
    public int channels { get; }

    /// <summary>Sample frames.</summary>
    public int samples { get; }

    public AudioClipLoadType loadType => length > 10f ? AudioClipLoadType.Streaming : AudioClipLoadType.DecompressOnLoad;
    public AudioDataLoadState loadState => AudioDataLoadState.Loaded;
    public bool LoadAudioData() => true;
    public bool UnloadAudioData() => true;

    /// <summary>Reads the header of a WAV or OGG file; null (and a log line) when it is neither or broken.</summary>
    public static AudioClip? FromFile(string file)
    {
        AudioFileInfo? info;
        try { info = AudioFileInfo.Read(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Sound file {file} could not be read: {e.Message}");
            return null;
        }
        if (info is not { } i)
        {
            Debug.LogWarning($"Sound file {file} is not a readable WAV or OGG file.");
            return null;
        }
        return new AudioClip(Path.GetFileNameWithoutExtension(file), file, i.Length, i.SampleRate, i.Channels, (int)Math.Min(int.MaxValue, i.Frames));
    }

    /// <summary>A clip of <paramref name="lengthSamples"/> frames made in code (fill it with <see cref="SetData"/>).</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream)
    {
        frequency = Math.Max(1, frequency);
        channels = Math.Max(1, channels);
        return new AudioClip(name, null, lengthSamples / (float)frequency, frequency, channels, lengthSamples)
        {
            _samples = new float[Math.Max(0, lengthSamples) * channels],
        };
    }

    public bool SetData(float[] data, int offsetSamples)
    {
        if (_samples is null) return false;
        Array.Copy(data, 0, _samples, Math.Min(_samples.Length, offsetSamples * channels), Math.Min(data.Length, _samples.Length - offsetSamples * channels));
        return true;
    }

    public bool GetData(float[] data, int offsetSamples)
    {
        if (_samples is null) return false;
        Array.Copy(_samples, Math.Min(_samples.Length, offsetSamples * channels), data, 0, Math.Min(data.Length, _samples.Length - offsetSamples * channels));
        return true;
    }

    /// <summary>The samples of a clip made in code (interleaved), for the backend.</summary>
    public float[]? GeneratedSamples => _samples;
}

public enum AudioClipLoadType { DecompressOnLoad = 0, CompressedInMemory = 1, Streaming = 2 }
public enum AudioDataLoadState { Unloaded = 0, Loading = 1, Loaded = 2, Failed = 3 }
