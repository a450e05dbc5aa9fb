namespace CasualQuiz.Platform;

/// <summary>The severity of a logged line.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
