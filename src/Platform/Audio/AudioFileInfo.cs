/*
 * Works out how long a sound file plays without decoding its audio. Read picks the WAV or Ogg
 * reader by the first four bytes and hands it the stream rewound to the start. Both readers end in
 * a frame count divided by the sample rate, and return null when the headers are missing or
 * unusable; I/O errors are thrown to the caller.
 */
namespace CasualQuiz.Platform;

/// <summary>Length, rate and channels of a WAV (RIFF) or OGG Vorbis file, read from its headers.</summary>
internal readonly record struct AudioFileInfo(float Length, int SampleRate, int Channels, long Frames)
{
    public static AudioFileInfo? Read(string file)
    {
        using var s = SafeFile.OpenRead(file, SafeFile.LargeFile);
        var magic = new byte[4];
        if (s.Read(magic, 0, 4) != 4) return null;
        s.Position = 0;
        if (magic is [(byte)'R', (byte)'I', (byte)'F', (byte)'F']) return ReadWav(s);
        if (magic is [(byte)'O', (byte)'g', (byte)'g', (byte)'S']) return ReadOgg(s);
        return null;
    }

    /// <summary>Walks the RIFF chunks: "fmt " gives rate, channels and frame size, "data" the byte count.</summary>
    private static AudioFileInfo? ReadWav(Stream s)
    {
        using var r = new BinaryReader(s);
        if (s.Length < 12) return null;
        r.ReadBytes(4);
        r.ReadUInt32();
        if (new string(r.ReadChars(4)) != "WAVE") return null;
        int channels = 0, rate = 0, blockAlign = 0;
        long dataBytes = -1;
        while (s.Position + 8 <= s.Length)
        {
            var id = new string(r.ReadChars(4));
            long size = r.ReadUInt32();
            // RIFF pads a chunk of odd size with one byte, so a size of 5 moves on by 6.
            long next = s.Position + size + (size & 1);
            if (id == "fmt " && size >= 16)
            {
                r.ReadUInt16();
                channels = r.ReadUInt16();
                rate = (int)r.ReadUInt32();
                r.ReadUInt32();
                blockAlign = r.ReadUInt16();
            }
            else if (id == "data")
            {
                dataBytes = Math.Min(size, s.Length - s.Position);
                // The walk ends here only once the format is known; if the data comes first, it
                // goes on to look for the format.
                if (channels > 0) break;
            }
            if (next > s.Length) break;
            s.Position = next;
        }
        if (channels <= 0 || rate <= 0 || blockAlign <= 0 || dataBytes < 0) return null;
        // 176,400 bytes at 4 bytes a frame give 44,100 frames, which is one second at 44,100 Hz.
        long frames = dataBytes / blockAlign;
        return new AudioFileInfo(frames / (float)rate, rate, channels, frames);
    }

    /// <summary>The identification header gives rate and channels; the last page's granule position the frame count.</summary>
    private static AudioFileInfo? ReadOgg(Stream s)
    {
        var head = new byte[Math.Min(s.Length, 4096)];
        s.ReadExactly(head);
        int id = IndexOf(head, "\u0001vorbis"u8.ToArray(), 0);
        // The 7-byte marker and a 4-byte version come first, then channels at +11 and the rate at
        // +12 to +15.
        if (id < 0 || id + 16 > head.Length) return null;
        int channels = head[id + 11];
        int rate = BitConverter.ToInt32(head, id + 12);
        if (channels <= 0 || rate <= 0) return null;
        long granule = LastGranule(s);
        if (granule < 0) return null;
        return new AudioFileInfo(granule / (float)rate, rate, channels, granule);
    }

    /// <summary>
    /// Scans backwards through a tail longer than the largest Ogg page (65,307 bytes), so that the
    /// final page's header falls inside it; -1 when none fits.
    /// </summary>
    private static long LastGranule(Stream s)
    {
        long tail = Math.Min(s.Length, 65536 + 282);
        s.Position = s.Length - tail;
        var buf = new byte[tail];
        s.ReadExactly(buf);
        var capture = "OggS"u8.ToArray();
        for (int i = buf.Length - 27; i >= 0; i--)
        {
            if (buf[i] != capture[0] || buf[i + 1] != capture[1] || buf[i + 2] != capture[2] || buf[i + 3] != capture[3]) continue;
            long g = BitConverter.ToInt64(buf, i + 6);
            // A position of -1 marks a page on which no packet ends, so an earlier page is tried.
            if (g >= 0) return g;
        }
        return -1;
    }

    private static int IndexOf(byte[] hay, byte[] needle, int from)
    {
        for (int i = from; i + needle.Length <= hay.Length; i++)
        {
            int j = 0;
            while (j < needle.Length && hay[i + j] == needle[j]) j++;
            if (j == needle.Length) return i;
        }
        return -1;
    }
}
