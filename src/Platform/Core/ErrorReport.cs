namespace CasualQuiz.Platform;

/// <summary>
/// What the world keeps of the exceptions game code threw: the newest few (a component that throws
/// every frame must not fill the memory), and a log line for the first of each kind, then one at the
/// 10th, 100th, 1000th… time it happens again, instead of a line with a stack trace every frame.
/// </summary>
internal sealed class ErrorReport
{
    /// <summary>How many exceptions are kept for hosts and tests to look at.</summary>
    public const int Kept = 100;

    // Kinds of failure told apart; past this many the counts start over, so the table stays small.
    private const int KindsTracked = 1000;

    private readonly List<Exception> _errors;
    private readonly Dictionary<string, long> _seen = new();

    public ErrorReport(List<Exception> errors) => _errors = errors;

    public void Add(Exception e, string where)
    {
        if (_errors.Count >= Kept) _errors.RemoveAt(0);
        _errors.Add(e);
        var kind = $"{e.GetType().Name}: {e.Message}{where}";
        if (!_seen.TryGetValue(kind, out var times) && _seen.Count >= KindsTracked) _seen.Clear();
        _seen[kind] = ++times;
        if (times == 1) Debug.LogError($"{kind}\n{e.StackTrace}");
        else if (IsPowerOfTen(times)) Debug.LogError($"{kind} (happened {times} times)");
    }

    private static bool IsPowerOfTen(long n)
    {
        while (n >= 10 && n % 10 == 0) n /= 10;
        return n == 1;
    }
}
