using System.Diagnostics;

namespace CasualQuiz.Desktop;

/// <summary>
/// Frame figures for <c>--stats</c>, counted over the steady part of a run (frames that start once
/// <see cref="SteadyAfter"/> seconds of game time have passed): the whole frame from input to the
/// presented picture, the update alone, and the managed bytes the update and the drawing allocate.
/// Also the time from launch to the first presented frame. Percentiles are nearest-rank.
/// </summary>
internal sealed class FrameStats
{
    private static readonly Stopwatch SinceLaunch = new();

    /// <summary>Starts the clock of the start-to-first-frame figure (first thing the program does).</summary>
    public static void StartLaunchClock() => SinceLaunch.Start();

    private readonly List<double> _wallMs = new(4096);
    private readonly List<double> _updateMs = new(4096);
    private long _updateBytes, _drawBytes;
    private double _firstFrameMs = -1, _windowOpenMs = -1, _sceneReadyMs = -1;

    public FrameStats(double steadyAfter) => SteadyAfter = steadyAfter;

    /// <summary>Seconds of game time before frames count.</summary>
    public double SteadyAfter { get; }

    public int Count => _wallMs.Count;

    /// <summary>Called when the window has opened (on the window's thread).</summary>
    public void WindowOpened() => _windowOpenMs = SinceLaunch.Elapsed.TotalMilliseconds;

    /// <summary>Called when the services and the first scene are ready (on the thread that built them).</summary>
    public void SceneReady() => _sceneReadyMs = SinceLaunch.Elapsed.TotalMilliseconds;

    /// <summary>Called after every presented frame; true the first time.</summary>
    public bool FirstFramePresented()
    {
        if (_firstFrameMs >= 0) return false;
        _firstFrameMs = SinceLaunch.Elapsed.TotalMilliseconds;
        return true;
    }

    /// <summary>One frame: its game time at the start, its times, and the bytes its update and drawing allocated.</summary>
    public void Add(double gameTime, double updateMs, double wallMs, long updateBytes, long drawBytes)
    {
        if (gameTime < SteadyAfter) return;
        _updateMs.Add(updateMs);
        _wallMs.Add(wallMs);
        _updateBytes += updateBytes;
        _drawBytes += drawBytes;
        if (updateBytes + drawBytes > 0) _allocatingFrames++;
    }

    private int _allocatingFrames;

    /// <summary>The nearest-rank percentile: the smallest value with at least p % of the values at or below it.</summary>
    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }

    public string Summary()
    {
        double perFrame(long bytes) => Count == 0 ? 0 : (double)bytes / Count;
        return $"frames: {Count} (after {SteadyAfter:0.##} s of game time)\n" +
            $"whole frame with present: median {Percentile(_wallMs, 50):F2} ms, 99th percentile {Percentile(_wallMs, 99):F2} ms, max {Percentile(_wallMs, 100):F2} ms\n" +
            $"  update alone: median {Percentile(_updateMs, 50):F2} ms, 99th percentile {Percentile(_updateMs, 99):F2} ms\n" +
            $"managed bytes per frame: update {perFrame(_updateBytes):F0}, draw {perFrame(_drawBytes):F0} (frames that allocated: {_allocatingFrames})\n" +
            $"start to first frame: {_firstFrameMs:F0} ms (window open at {_windowOpenMs:F0} ms, first scene ready at {_sceneReadyMs:F0} ms)\n" +
            $"peak RSS: {PeakRssMiB()} MiB ({ManagedHeap()})";
    }

    /// <summary>The managed heap as the last collection left it, and the memory the collector holds for it.</summary>
    private static string ManagedHeap()
    {
        var info = GC.GetGCMemoryInfo();
        return $"managed heap {info.HeapSizeBytes / 1048576.0:F1} MiB, {GC.GetTotalMemory(false) / 1048576.0:F1} MiB in use, committed {info.TotalCommittedBytes / 1048576.0:F1} MiB";
    }

    /// <summary>The process's high-water resident set (Linux), else its current working set.</summary>
    private static long PeakRssMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return Environment.WorkingSet / 1048576;
    }
}
