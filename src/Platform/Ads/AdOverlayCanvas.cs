namespace CasualQuiz.Platform;

/// <summary>
/// Draws the simulated network's ads. The drawing with the UI model (banner strip, native card,
/// full-window interstitial and video with close button, countdown and progress bar) goes in here
/// once the UI model builds; until then the ads keep their timing, events and back-key handling
/// without pictures.
/// </summary>
internal sealed class AdOverlayCanvas
{
    private readonly AdOverlay _overlay;

    public AdOverlayCanvas(AdOverlay overlay) => _overlay = overlay;

    internal AdOverlay Overlay => _overlay;

    public void OpenFullScreen() { }

    public void RefreshFullScreen() { }

    public void CloseFullScreen() { }

    public void ShowView(AdView view) { }

    public void RemoveView(AdView view) { }
}
