namespace CasualQuiz.Platform;

/// <summary>
/// Files being written off the main thread (screenshots for sharing). Whoever is about to remove the
/// folders they go to, or to end the program, waits for them first, so no picture is cut short and no
/// write fails against a folder that has just gone.
/// </summary>
public static class BackgroundWrites
{
    private static readonly List<Task> Pending = new();

    /// <summary>Notes a write that runs in the background.</summary>
    public static void Track(Task write)
    {
        lock (Pending)
        {
            Pending.RemoveAll(t => t.IsCompleted);
            Pending.Add(write);
        }
    }

    /// <summary>Waits, at most <paramref name="patience"/>, for the writes noted so far; true when all have ended.</summary>
    public static bool WaitAll(TimeSpan patience)
    {
        Task[] writes;
        lock (Pending)
        {
            writes = Pending.ToArray();
            Pending.Clear();
        }
        try { return Task.WaitAll(writes, patience); }
        catch (AggregateException) { return true; } // a failed write has ended too; it logged its failure
    }
}
