namespace CasualQuiz.Platform;

/// <summary>Shares nothing and remembers every share it was asked for (tests, headless runs).</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    /// <summary>One share: the chooser title, the text, the picture's path and its bytes at that moment (null when there was no file).</summary>
    public sealed record Item(string Title, string Text, string? ImagePath, byte[]? Image);

    private readonly List<Item> _shared = new();

    public IReadOnlyList<Item> Shared => _shared;

    /// <summary>Puts a fresh recorder behind <see cref="ShareSheet"/> and returns it.</summary>
    public static RecordingShareSheet Install()
    {
        var sheet = new RecordingShareSheet();
        ShareSheet.Current = sheet;
        return sheet;
    }

    public void Share(string title, string text, string? imagePath)
    {
        byte[]? image = imagePath is not null && File.Exists(imagePath) ? File.ReadAllBytes(imagePath) : null;
        _shared.Add(new Item(title, text, imagePath, image));
    }
}
