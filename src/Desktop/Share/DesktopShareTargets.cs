using Raylib_cs;
using Debug = CasualQuiz.Platform.Debug;

namespace CasualQuiz.Desktop;

/// <summary>
/// Where the desktop's share chooser passes things on: the player's pictures folder (the XDG user
/// folder), the clipboard, and the system's picture viewer. Only regular PNG files the app wrote
/// itself (in its data or cache folder) are copied or opened.
/// </summary>
internal sealed class DesktopShareTargets : IShareTargets
{
    public const long MaxPictureBytes = 64L * 1024 * 1024;
    private const string SubFolder = "Casual Quiz";

    private readonly SystemUrlOpener _opener;

    public DesktopShareTargets(SystemUrlOpener opener) => _opener = opener;

    public string? SaveToPictures(string pngPath)
    {
        var source = Checked(pngPath);
        if (source is null) return null;
        try
        {
            var folder = Path.Combine(PicturesFolder(Environment.GetEnvironmentVariable, File.Exists, File.ReadAllText), SubFolder);
            Directory.CreateDirectory(folder);
            var target = FreeName(folder, $"casualquiz-{DateTime.Now:yyyyMMdd-HHmmss}");
            File.Copy(source, target, overwrite: false);
            Debug.Log($"Share: picture saved in {target}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Share: the picture could not be saved in the pictures folder ({e.Message})");
            return null;
        }
    }

    public bool CopyText(string text)
    {
        try
        {
            if (!Raylib.IsWindowReady()) return false;
            Raylib.SetClipboardText(text ?? "");
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogWarning($"Share: no clipboard ({e.Message})");
            return false;
        }
    }

    public Task<bool> OpenPicture(string pngPath)
    {
        var source = Checked(pngPath);
        return source is not null ? _opener.OpenFile(source) : Task.FromResult(false);
    }

    /// <summary>
    /// The pictures folder: $XDG_PICTURES_DIR, else the XDG_PICTURES_DIR line of user-dirs.dirs in the
    /// configuration folder, else ~/Pictures. Relative values are ignored, as the XDG rules say.
    /// </summary>
    internal static string PicturesFolder(Func<string, string?> env, Func<string, bool> exists, Func<string, string> read)
    {
        string home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (env("XDG_PICTURES_DIR") is { } direct && Path.IsPathRooted(direct)) return direct;
        string config = env("XDG_CONFIG_HOME") is { } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        string dirs = Path.Combine(config, "user-dirs.dirs");
        if (exists(dirs))
        {
            foreach (var line in read(dirs).Split('\n'))
            {
                var trimmed = line.Trim();
                if (!trimmed.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = trimmed["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", home);
                if (Path.IsPathRooted(value)) return value;
            }
        }
        return Path.Combine(home, "Pictures");
    }

    private static string FreeName(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }

    /// <summary>The full path when it is a regular PNG file of the app's own folders and not too large; else null, logged.</summary>
    private static string? Checked(string pngPath)
    {
        try
        {
            var full = Path.GetFullPath(pngPath);
            var info = new FileInfo(full);
            bool inside = IsUnder(full, Application.persistentDataPath) || IsUnder(full, Application.temporaryCachePath);
            if (inside && info.Exists && info.LinkTarget is null && info.Extension.Equals(".png", StringComparison.OrdinalIgnoreCase) && info.Length <= MaxPictureBytes)
                return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
        Debug.LogWarning($"Share: {pngPath} is not a picture of the app's own folders; it is not passed on");
        return null;
    }

    private static bool IsUnder(string path, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return path.StartsWith(root, StringComparison.Ordinal);
    }
}
