namespace CasualQuiz.Desktop;

/// <summary>Pictures of the window: the last finished frame saved as a PNG file.</summary>
internal static class WindowCapture
{
    /// <summary>Saves the frame as a PNG; false (and a log line) when that fails.</summary>
    public static bool SavePng(FrameRenderer renderer, string file)
    {
        var path = Path.GetFullPath(Path.GetExtension(file).Equals(".png", StringComparison.OrdinalIgnoreCase) ? file : file + ".png");
        var frame = renderer.LastFrame();
        if (frame is null)
        {
            Debug.LogError($"No frame has been drawn yet; the screenshot {path} is not saved.");
            return false;
        }
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, frame.EncodeToPNG());
            Debug.Log($"Screenshot saved: {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not save the screenshot {path}: {e.Message}");
            return false;
        }
    }
}
