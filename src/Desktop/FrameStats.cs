namespace CasualQuiz.Desktop;

/// <summary>
/// Frame times for <c>--stats</c>: the CPU time of each frame (the world's update plus the drawing, before
/// the picture is presented), the update alone, and the whole frame including the wait for presenting.
/// </summary>
internal sealed class FrameStats
{
    private readonly List<double> _cpuMs = new();
    private readonly List<double> _updateMs = new();
    private readonly List<double> _wallMs = new();

    public void Add(double updateMs, double cpuMs, double wallMs)
    {
        _updateMs.Add(updateMs);
        _cpuMs.Add(cpuMs);
        _wallMs.Add(wallMs);
    }

    public int Count => _cpuMs.Count;

    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        double rank = p / 100.0 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    public string Summary() =>
        $"frames: {Count}\n" +
        $"frame CPU time (update + draw): median {Percentile(_cpuMs, 50):F2} ms, 99th percentile {Percentile(_cpuMs, 99):F2} ms, max {Max(_cpuMs):F2} ms\n" +
        $"  update alone: median {Percentile(_updateMs, 50):F2} ms, 99th percentile {Percentile(_updateMs, 99):F2} ms\n" +
        $"whole frame with present: median {Percentile(_wallMs, 50):F2} ms, 99th percentile {Percentile(_wallMs, 99):F2} ms";

    private static double Max(List<double> v) => v.Count > 0 ? v.Max() : 0;
}
