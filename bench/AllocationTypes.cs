using System.Diagnostics.Tracing;

namespace CasualQuiz.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type name, to show what a
/// loop allocates without a profiler.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private readonly Dictionary<string, long> _bytes = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: allocation ticks
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload is null) return;
        int type = e.PayloadNames!.IndexOf("TypeName"), amount = e.PayloadNames.IndexOf("AllocationAmount64");
        if (type < 0) return;
        var name = e.Payload[type] as string ?? "?";
        long bytes = amount >= 0 ? Convert.ToInt64(e.Payload[amount]) : 100_000;
        lock (_bytes) _bytes[name] = _bytes.GetValueOrDefault(name) + bytes;
    }

    // Closures and iterators are named after their method's position only: list the app's types that hold one of that name.
    private static string Owners(string name)
    {
        if (!name.StartsWith("<")) return "";
        var simple = name.Split('[')[0];
        var owners = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("CasualQuiz") == true)
            .SelectMany(a => a.GetTypes())
            .Where(t => t.DeclaringType is not null && t.Name.Split('`')[0] == simple.Split('`')[0])
            .Select(t => t.DeclaringType!.Name);
        return "  in " + string.Join(", ", owners.Distinct());
    }

    public void Print(int frames)
    {
        lock (_bytes)
            foreach (var (name, bytes) in _bytes.OrderByDescending(p => p.Value).Take(25))
                Console.WriteLine($"  {bytes / (double)frames,10:F0} bytes a frame  {name}{Owners(name)}");
    }
}
