namespace CasualQuiz.Platform;

/// <summary>The share sheet the host set up (the desktop's chooser; tests and headless runs record).</summary>
public static class ShareSheet
{
    private static IShareSheet _current = new RecordingShareSheet();

    public static IShareSheet Current
    {
        get => _current;
        set => _current = value ?? new RecordingShareSheet();
    }

    public static void Share(string title, string text, string? imagePath) => Current.Share(title ?? "", text ?? "", imagePath);
}
