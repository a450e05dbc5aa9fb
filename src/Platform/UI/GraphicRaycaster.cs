namespace CasualQuiz.Platform;

/// <summary>Present for scene builders that add it to canvases; every canvas takes taps through the engine's UI system.</summary>
public class GraphicRaycaster : Behaviour
{
    public bool ignoreReversedGraphics { get; set; } = true;
}
