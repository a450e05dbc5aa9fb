using System.Reflection;

namespace CasualQuiz.Platform;

/// <summary>Runs game code so that one failing component logs its error and the frame goes on.</summary>
internal static class Safe
{
    public static void Run(Action action, object? context)
    {
        try { action(); }
        catch (Exception e) { Report(e, context); }
    }

    /// <summary>
    /// Runs the action on its argument: with a static lambda nothing is allocated, where a lambda
    /// capturing a loop variable would make a closure on every pass.
    /// </summary>
    public static void Run<T>(Action<T> action, T arg, object? context)
    {
        try { action(arg); }
        catch (Exception e) { Report(e, context); }
    }

    public static void Report(Exception e, object? context)
    {
        if (e is TargetInvocationException { InnerException: { } inner }) e = inner;
        World.Current.ReportError(e, context);
    }
}
