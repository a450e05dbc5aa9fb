namespace CasualQuiz.Tests;

/// <summary>
/// Frames paced in real time, for waits on work that runs off the main thread (packaged lists are
/// read on a worker): headless frames alone can outrun the worker however many game seconds pass.
/// </summary>
public static class PacedRunning
{
    /// <summary>Steps a frame a millisecond until the condition holds; false if it still does not after <paramref name="realSeconds"/>.</summary>
    public static bool RunUntilPaced(this HeadlessHost host, Func<bool> condition, double realSeconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow >= until) return false;
            Thread.Sleep(1);
            host.Step();
        }
        return true;
    }
}
