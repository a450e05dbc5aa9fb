namespace CasualQuiz.Platform;

/// <summary>What the host offers capture: the last finished frame, and drawing one camera off-screen.</summary>
public interface IFrameSource
{
    /// <summary>The last finished frame of the window (its size is the window's), or null before the first one.</summary>
    Texture2D? LastFrame();

    /// <summary>Draws the camera's view into the render texture.</summary>
    void RenderCamera(Camera camera, RenderTexture target);
}

/// <summary>Without a window: frames are blank pictures of the screen size; cameras clear to their background.</summary>
public sealed class HeadlessFrameSource : IFrameSource
{
    public Texture2D? LastFrame() => new(Screen.width, Screen.height);

    public void RenderCamera(Camera camera, RenderTexture target)
    {
        var bg = camera.backgroundColor;
        target.Fill(new Color(bg.r, bg.g, bg.b, 1f));
    }
}
