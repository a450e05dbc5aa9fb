using System.Runtime.InteropServices;

namespace CasualQuiz.Desktop;

/// <summary>
/// Tells whether the system's default sound output is ALSA's "null" device, which throws every sample away
/// and never makes the mixer wait: opened, its mixing thread would spin a whole core for nothing.
/// </summary>
internal static partial class NullSoundDevice
{
    private const int PlaybackStream = 0, NonBlocking = 1, NullType = 4;

    public static bool IsDefault()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            if (snd_pcm_open(out var pcm, "default", PlaybackStream, NonBlocking) < 0) return false;
            try { return snd_pcm_type(pcm) == NullType; }
            finally { snd_pcm_close(pcm); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false; // no ALSA library: the window library finds its own way to a device
        }
    }

    [LibraryImport("libasound.so.2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int snd_pcm_open(out IntPtr pcm, string name, int stream, int mode);

    [LibraryImport("libasound.so.2")]
    private static partial int snd_pcm_type(IntPtr pcm);

    [LibraryImport("libasound.so.2")]
    private static partial int snd_pcm_close(IntPtr pcm);
}
