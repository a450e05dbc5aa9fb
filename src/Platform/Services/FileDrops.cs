using System.Collections.Concurrent;

namespace CasualQuiz.Platform;

/// <summary>
/// Files handed to the app from outside: dropped onto the window, or named on the command line.
/// The host pushes their paths; the part of the app that takes files in takes them, in order.
/// </summary>
public static class FileDrops
{
    static readonly ConcurrentQueue<string> Waiting = new();

    public static void Push(string path)
    {
        if (!string.IsNullOrWhiteSpace(path)) Waiting.Enqueue(path);
    }

    public static bool IsEmpty => Waiting.IsEmpty;

    public static bool TryTake(out string path) => Waiting.TryDequeue(out path!);

    /// <summary>Forgets every waiting file (a new world in tests).</summary>
    public static void Clear() => Waiting.Clear();
}
