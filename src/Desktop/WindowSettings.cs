/*
 * Keeps the window's width and height between runs as JSON in a given folder. Load and Save share
 * the path from PathIn, and both turn an I/O or access error into a logged warning: Load then
 * gives 540x960, and Save leaves the caller to carry on.
 */
using System.Text.Json;

namespace CasualQuiz.Desktop;

/// <summary>The window size remembered between runs, in a small JSON file in the data folder.</summary>
internal sealed record WindowSettings(int Width, int Height)
{
    public const string FileName = "window.json";
    public static readonly WindowSettings Default = new(540, 960);

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The remembered size, or the default when the file is missing or unreadable.</summary>
    public static WindowSettings Load(string folder)
    {
        var path = PathIn(folder);
        if (!File.Exists(path)) return Default;
        try
        {
            var s = JsonSerializer.Deserialize<WindowSettings>(SafeFile.ReadAllText(path, SafeFile.SmallFile));
            // Width and height are joined as text, such as 540x960, so the launch option parser
            // decides which sizes are accepted. A file holding just the JSON word null
            // deserialises to null and ends at the warning below too.
            if (s is not null && LaunchOptions.ParseSize($"{s.Width}x{s.Height}") is not null) return s;
            Debug.LogWarning($"The window size in {path} is out of range; using {Default.Width}x{Default.Height}.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not read {path} ({e.Message}); using {Default.Width}x{Default.Height}.");
        }
        return Default;
    }

    public void Save(string folder)
    {
        var path = PathIn(folder);
        try
        {
            SafeFile.WriteAllTextDurably(path, JsonSerializer.Serialize(this));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not save the window size to {path} ({e.Message}).");
        }
    }
}
