namespace CasualQuiz.Platform;

/// <summary>Opens nothing and remembers every link it was asked to open (tests, headless runs).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void OpenURL(string url) => _opened.Add(url);
}
