namespace CasualQuiz.Platform;

/// <summary>The host's frame source for capture (headless by default).</summary>
public static class FrameCapture
{
    private static IFrameSource _source = new HeadlessFrameSource();

    public static IFrameSource Source
    {
        get => _source;
        set => _source = value ?? new HeadlessFrameSource();
    }

    /// <summary>The last finished frame; a blank one of the screen size when the host has none yet.</summary>
    internal static Texture2D LastFrame() => _source.LastFrame() ?? new Texture2D(Screen.width, Screen.height);

    internal static void RenderCamera(Camera camera, RenderTexture target)
    {
        try { _source.RenderCamera(camera, target); }
        catch (Exception e) { Debug.LogError($"Rendering the camera off-screen failed: {e.Message}"); }
    }
}
