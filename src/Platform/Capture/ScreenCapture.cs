namespace CasualQuiz.Platform;

/// <summary>Pictures of the finished frame.</summary>
public static class ScreenCapture
{
    /// <summary>The whole last frame as a texture.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var frame = FrameCapture.LastFrame();
        return Texture2D.FromTopDownRGBA(frame.width, frame.height, frame.GetRawTopDownRGBA());
    }

    /// <summary>Saves the last frame as a PNG file (relative paths go to the data folder).</summary>
    public static void CaptureScreenshot(string filename)
    {
        var path = Path.IsPathRooted(filename) ? filename : Path.Combine(Application.persistentDataPath, filename);
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, CaptureScreenshotAsTexture().EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Screenshot could not be saved to {path}: {e.Message}");
        }
    }

    /// <summary>A rectangle (pixels, bottom-left origin) of the last frame.</summary>
    public static Texture2D CaptureRect(Rect rect)
    {
        var tex = new Texture2D((int)rect.width, (int)rect.height);
        var previous = RenderTexture.active;
        RenderTexture.active = null;
        tex.ReadPixels(rect, 0, 0);
        RenderTexture.active = previous;
        tex.Apply();
        return tex;
    }
}
