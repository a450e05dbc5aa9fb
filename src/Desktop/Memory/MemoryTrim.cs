using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CasualQuiz.Desktop;

/// <summary>
/// Hands memory back once a scene has been built: building one leaves a heap of short-lived objects
/// (parsed content, decoding buffers, the old scene) that the game would otherwise keep committed for
/// the rest of the run, because a running scene allocates almost nothing and the collector has no reason
/// to run. A few frames after each scene load, one full compacting collection returns the managed
/// memory, and the C allocator is asked to release its free pages.
/// </summary>
internal sealed class MemoryTrim : IDisposable
{
    // Frames after the load: the first frames upload the scene's pictures and glyphs, which allocate too.
    private const int FramesAfterLoad = 3;

    private int _framesLeft = -1;
    private bool _trimUnavailable;
    private int _trims;
    private double _longestMs;

    public MemoryTrim() => SceneManager.sceneLoaded += SceneLoaded;

    /// <summary>One line for the frame statistics.</summary>
    public string Summary => $"memory handed back after scene loads: {_trims} time(s), longest {_longestMs:F1} ms";

    /// <summary>Called by the host after each presented frame.</summary>
    public void AfterFrame()
    {
        if (_framesLeft < 0 || --_framesLeft > 0) return;
        _framesLeft = -1;
        long start = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReleaseFreeNativePages();
        _trims++;
        _longestMs = Math.Max(_longestMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void Dispose() => SceneManager.sceneLoaded -= SceneLoaded;

    private void SceneLoaded(Scene scene) => _framesLeft = FramesAfterLoad;

    private void ReleaseFreeNativePages()
    {
        if (_trimUnavailable || !OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _trimUnavailable = true; // a C library without it (musl): nothing to hand back this way
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
