namespace CasualQuiz.Platform;

/// <summary>The app's analytics service: custom events go to <see cref="Service"/> (a file of JSON lines on the desktop; recorded in tests).</summary>
public static class Analytics
{
    private static readonly object Gate = new();
    private static IAnalyticsService _service = new RecordingAnalytics();

    public static IAnalyticsService Service
    {
        get { lock (Gate) return _service; }
        set { lock (Gate) _service = value ?? new RecordingAnalytics(); }
    }

    /// <summary>Sends one event; a null or empty name is refused with a log line.</summary>
    public static void CustomEvent(string eventName, IReadOnlyDictionary<string, object>? eventData = null)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Debug.LogWarning("Analytics: an event without a name was not sent");
            return;
        }
        Service.CustomEvent(eventName, eventData ?? new Dictionary<string, object>());
    }

    /// <summary>Back to a fresh recorder (hosts call this when they start).</summary>
    public static void Reset() => Service = new RecordingAnalytics();
}
