namespace CasualQuiz.Platform;

/// <summary>
/// An ad that covers the whole window while it shows (an interstitial or a rewarded video). Showing
/// uses the loaded creative up: it reports not loaded until the next load completes.
/// </summary>
public abstract class FullScreenAd : Ad
{
    private protected FullScreenAd(AdKind kind, string adUnitId) : base(kind, adUnitId) { }

    /// <summary>On screen: shown and not closed yet.</summary>
    public bool IsShowing { get; private set; }

    public bool IsLoaded() => !IsDestroyed && LoadState == AdLoadState.Loaded;

    /// <summary>Shows the loaded ad; does nothing when none has loaded or one is on screen.</summary>
    public void Show()
    {
        if (!IsLoaded() || IsShowing) return;
        IsShowing = true;
        ConsumeLoad();
        Runtime.Network.Show(this);
    }

    /// <summary>
    /// Loads again. An ad that has already loaded and waits to be shown keeps its creative and reports
    /// loaded once more, so asking again never throws away a ready ad.
    /// </summary>
    private protected void LoadOrConfirm(AdRequest request)
    {
        if (IsLoaded() && !IsShowing)
        {
            ConfirmLoaded();
            return;
        }
        BeginLoad(request);
    }

    private protected override bool StillOnScreen => IsShowing;

    private protected override void Applied(AdEventType type)
    {
        if (type == AdEventType.Closed) IsShowing = false;
    }
}
