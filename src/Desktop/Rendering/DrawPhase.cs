namespace CasualQuiz.Desktop;

/// <summary>
/// Draws the window's frame in the world's drawing phase, so routines waiting for the end of the frame
/// (screen captures) read the frame just drawn rather than the one before it.
/// </summary>
internal sealed class DrawPhase : EngineSystem
{
    private FrameRenderer? _renderer;

    public static void Install(FrameRenderer renderer) => InstallOnce<DrawPhase>()._renderer = renderer;

    public override void OnDraw() => _renderer?.Draw();
}
