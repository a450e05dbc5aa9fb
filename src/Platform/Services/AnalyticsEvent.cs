namespace CasualQuiz.Platform;

/// <summary>One custom analytics event as it was sent.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Values);
