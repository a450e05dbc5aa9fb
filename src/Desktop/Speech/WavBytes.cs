namespace CasualQuiz.Desktop;

/// <summary>
/// Mends the header of a WAV file written to a pipe: espeak-ng cannot seek back on its standard
/// output, so the RIFF and data sizes it writes are placeholders. They are set to what arrived.
/// </summary>
internal static class WavBytes
{
    /// <summary>The bytes with their RIFF and "data" sizes made true; null when they are not a PCM WAV.</summary>
    public static byte[]? Mend(byte[] wav)
    {
        if (wav.Length < 44 || !Tag(wav, 0, "RIFF") || !Tag(wav, 8, "WAVE")) return null;
        int pos = 12;
        while (pos + 8 <= wav.Length)
        {
            int size = BitConverter.ToInt32(wav, pos + 4);
            if (Tag(wav, pos, "data"))
            {
                int actual = wav.Length - (pos + 8);
                actual -= actual % 2;
                WriteInt(wav, pos + 4, actual);
                WriteInt(wav, 4, pos + actual);
                return wav.Length == pos + 8 + actual ? wav : wav[..(pos + 8 + actual)];
            }
            if (size < 0 || pos + 8L + size > wav.Length) return null;
            pos += 8 + size + (size & 1);
        }
        return null;
    }

    /// <summary>Seconds of sound in a mended WAV (from its format chunk), 0 when unknown.</summary>
    public static double Seconds(byte[] wav)
    {
        if (wav.Length < 44 || !Tag(wav, 12, "fmt ")) return 0;
        int byteRate = BitConverter.ToInt32(wav, 28);
        return byteRate > 0 ? (double)DataChunk(wav).Length / byteRate : 0;
    }

    /// <summary>A clip of the 16-bit PCM sound in a mended WAV; null (logged) for any other kind.</summary>
    public static AudioClip? ToClip(byte[] wav, string name)
    {
        if (wav.Length < 44 || !Tag(wav, 12, "fmt ") || BitConverter.ToInt16(wav, 20) != 1 || BitConverter.ToInt16(wav, 34) != 16)
        {
            Debug.LogWarning("Speech: espeak-ng gave a sound that is not 16-bit PCM");
            return null;
        }
        int channels = Math.Max(1, (int)BitConverter.ToInt16(wav, 22));
        int rate = BitConverter.ToInt32(wav, 24);
        var data = DataChunk(wav);
        var samples = new float[data.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(data.Slice(i * 2, 2)) / 32768f;
        var clip = AudioClip.Create(name, samples.Length / channels, channels, rate, false);
        clip.SetData(samples, 0);
        return clip;
    }

    private static ReadOnlySpan<byte> DataChunk(byte[] wav)
    {
        int pos = 12;
        while (pos + 8 <= wav.Length)
        {
            int size = BitConverter.ToInt32(wav, pos + 4);
            if (Tag(wav, pos, "data")) return wav.AsSpan(pos + 8, Math.Clamp(size, 0, wav.Length - pos - 8));
            pos += 8 + size + (size & 1);
        }
        return ReadOnlySpan<byte>.Empty;
    }

    private static bool Tag(byte[] b, int at, string tag) =>
        b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];

    private static void WriteInt(byte[] b, int at, int value) => BitConverter.TryWriteBytes(b.AsSpan(at, 4), value);
}
