using System.Diagnostics;

namespace CasualQuiz.Bench;

/// <summary>
/// Steps one of <see cref="ScreenBench"/>'s screens in a plain loop and prints frames per second
/// and managed bytes per frame: quicker than BenchmarkDotNet, and a steady process to profile.
/// </summary>
internal static class ScreenLoop
{
    public static int Run(string[] args)
    {
        if (args.Length < 1 || !Enum.TryParse<ScreenBench.Screen>(args[0], out var screen))
        {
            Console.Error.WriteLine($"usage: loop {string.Join('|', Enum.GetNames<ScreenBench.Screen>())} [FRAMES] [--types]");
            return 2;
        }
        int frames = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 5000;
        var bench = new ScreenBench { Shown = screen };
        bench.Setup();
        for (int i = 0; i < 200; i++) bench.Frame();
        using var types = args.Contains("--types") ? new AllocationTypes() : null;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) bench.Frame();
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{screen}: {frames / clock.Elapsed.TotalSeconds:F0} frames/s, {clock.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs a frame, {(double)bytes / frames:F0} bytes a frame");
        types?.Print(frames);
        bench.Cleanup();
        return 0;
    }
}
