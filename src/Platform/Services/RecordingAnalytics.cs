namespace CasualQuiz.Platform;

/// <summary>Sends nothing and remembers every event (tests, headless runs).</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    private readonly List<AnalyticsEvent> _events = new();

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventData) =>
        _events.Add(new AnalyticsEvent(eventName, new Dictionary<string, object>(eventData)));
}
