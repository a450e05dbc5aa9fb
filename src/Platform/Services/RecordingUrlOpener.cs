namespace CasualQuiz.Platform;

/// <summary>Opens nothing and remembers every link it was asked to open (tests, headless runs).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    /// <summary>What every opening ends with: true (opened) unless a test makes the system fail.</summary>
    public Task<bool> Result { get; set; } = Task.FromResult(true);

    public Task<bool> OpenURL(string url)
    {
        _opened.Add(url);
        return Result;
    }
}
