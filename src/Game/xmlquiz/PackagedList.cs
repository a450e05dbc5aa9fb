using System.Collections;

namespace CasualQuiz.Game;

/// <summary>Reads a packaged question document on a worker thread, so the frame never waits on the disk.</summary>
public static class PackagedList
{
    /// <summary>Runs <paramref name="load"/> off the main thread and hands its result to <paramref name="done"/> on it.</summary>
    public static IEnumerator Load<T>(Func<T?> load, Action<T?> done) where T : class
    {
        var task = Task.Run(load);
        while (!task.IsCompleted) yield return null;
        done(task.Status == TaskStatus.RanToCompletion ? task.Result : null);
    }
}
