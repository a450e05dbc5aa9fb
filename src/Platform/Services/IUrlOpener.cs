namespace CasualQuiz.Platform;

/// <summary>Opens a link outside the app (the store page of an app, a web page).</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands the link to the system. The task ends true once the system took it, false when the link
    /// was refused or the system could not open it (the opener logs why). It never makes the caller wait:
    /// callers look at the task on later frames.
    /// </summary>
    Task<bool> OpenURL(string url);
}
