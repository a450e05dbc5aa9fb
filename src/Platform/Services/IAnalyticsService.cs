namespace CasualQuiz.Platform;

/// <summary>Receives the app's custom analytics events: a name and named values.</summary>
public interface IAnalyticsService
{
    void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventData);
}
