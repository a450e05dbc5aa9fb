namespace CasualQuiz.Platform;

/// <summary>The events an ad reports to its listeners.</summary>
public enum AdEventType
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeavingApplication,
}
