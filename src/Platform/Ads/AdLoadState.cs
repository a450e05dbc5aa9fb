namespace CasualQuiz.Platform;

/// <summary>How far an ad's latest load has come.</summary>
public enum AdLoadState
{
    None,
    Loading,
    Loaded,
    Failed,
}
