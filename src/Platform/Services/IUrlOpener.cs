namespace CasualQuiz.Platform;

/// <summary>Opens a link outside the app (the store page of an app, a web page).</summary>
public interface IUrlOpener
{
    void OpenURL(string url);
}
