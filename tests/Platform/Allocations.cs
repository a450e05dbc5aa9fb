namespace CasualQuiz.Tests.Platform;

/// <summary>Counts the managed bytes the test's thread allocates while it runs something.</summary>
internal static class Allocations
{
    /// <summary>The bytes allocated while <paramref name="run"/> runs (the delegate itself is made before counting starts).</summary>
    public static long During(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
