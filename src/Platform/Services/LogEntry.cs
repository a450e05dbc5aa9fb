namespace CasualQuiz.Platform;

/// <summary>One logged message as the capture keeps it: its severity and its text.</summary>
public readonly record struct LogEntry(LogType type, string message)
{
    public override string ToString() => Debug.Format(type, message);
}
