namespace CasualQuiz.Platform;

/// <summary>
/// What the simulated network puts in front of the player, and when: one full-screen ad at a time
/// (others wait their turn), its close button, countdown and reward, the back key while it shows,
/// clicks that open the advertised app's page, and the banners and native express cards beside the
/// game. Drawing is left to <see cref="AdOverlayCanvas"/>.
/// </summary>
internal sealed class AdOverlay
{
    public const float CloseButtonDelay = 2f;
    public const float VideoSeconds = 5f;
    public const string RewardType = "coins";
    public const double RewardAmount = 10;

    private readonly Queue<FullScreenAd> _waiting = new();
    private readonly AdOverlayCanvas _canvas;
    private FullScreenAd? _current;
    private HouseAd _creative = HouseAdCatalogue.Fallback;
    private double _openedAt;
    private bool _rewarded;

    public AdOverlay() => _canvas = new AdOverlayCanvas(this);

    public FullScreenAd? Current => _current;

    public HouseAd CurrentCreative => _creative;

    /// <summary>Seconds the full-screen ad has been on screen (real time).</summary>
    public float Elapsed => _current is null ? 0f : (float)(Time.realtimeSinceStartup - _openedAt);

    public bool IsVideo => _current?.Kind == AdKind.RewardedVideo;

    /// <summary>An interstitial can be closed after its delay; a video at any time (early: no reward).</summary>
    public bool CanClose => _current is not null && (IsVideo || Elapsed >= CloseButtonDelay);

    public bool Rewarded => _rewarded;

    public void Open(FullScreenAd ad)
    {
        if (ReferenceEquals(ad, _current) || _waiting.Contains(ad)) return;
        _waiting.Enqueue(ad);
        if (_current is null) OpenNext();
    }

    public void Tick()
    {
        _canvas.RefreshCopy();
        if (_current is null) return;
        bool back = TakeBackKey();
        // The reward is earned at the end of the video and reported as the video closes: a phone app
        // sits paused under a full-screen ad and hears both together when it comes back.
        if (IsVideo && !_rewarded && Elapsed >= VideoSeconds) _rewarded = true;
        if (back && CanClose) Close();
        else _canvas.RefreshFullScreen();
    }

    /// <summary>The close button (or the back key).</summary>
    public void Close()
    {
        var ad = _current;
        if (ad is null || !CanClose) return;
        _current = null;
        _canvas.CloseFullScreen();
        if (_rewarded && ad.Kind == AdKind.RewardedVideo) ad.Report(AdEventType.Rewarded, new Reward(RewardType, RewardAmount));
        ad.Report(AdEventType.Closed);
        OpenNext();
    }

    /// <summary>A click on the advert of a full-screen ad: it leaves for the advertised app's page.</summary>
    public void ClickCurrent()
    {
        if (_current is null) return;
        _current.Report(AdEventType.LeavingApplication);
        OpenPage(_creative);
    }

    /// <summary>A click on a banner or native express card: it opens, then leaves for the advertised app's page.</summary>
    public void ClickView(AdView view)
    {
        if (view.IsDestroyed) return;
        view.Report(AdEventType.Opening);
        view.Report(AdEventType.LeavingApplication);
        OpenPage(view.Creative ?? HouseAdCatalogue.Fallback);
    }

    /// <summary>Shows the view while it is loaded, visible and alive; removes it otherwise.</summary>
    public void SyncView(AdView view)
    {
        if (!view.IsDestroyed && view.IsVisible && view.LoadState == AdLoadState.Loaded) _canvas.ShowView(view);
        else _canvas.RemoveView(view);
    }

    public void RemoveView(AdView view) => _canvas.RemoveView(view);

    private void OpenNext()
    {
        while (_waiting.Count > 0)
        {
            var next = _waiting.Dequeue();
            if (next.IsDestroyed && !next.IsShowing) continue;
            _current = next;
            _creative = next.Creative ?? HouseAdCatalogue.Fallback;
            _openedAt = Time.realtimeSinceStartup;
            _rewarded = false;
            _canvas.OpenFullScreen();
            next.Report(AdEventType.Opening);
            if (next.Kind == AdKind.RewardedVideo) next.Report(AdEventType.Started);
            return;
        }
    }

    /// <summary>While a full-screen ad shows, the back key is its own: the game does not see it.</summary>
    private static bool TakeBackKey()
    {
        var input = World.Current.Input;
        bool pressed = false;
        foreach (var key in new[] { KeyCode.Escape, KeyCode.Backspace })
        {
            pressed |= input.Down.Remove(key) | input.Up.Remove(key);
            input.Held.Remove(key);
        }
        return pressed;
    }

    private static void OpenPage(HouseAd creative)
    {
        try { AdsNetwork.UrlOpener.OpenURL(creative.Url); }
        catch (Exception e) { Debug.LogWarning("Cannot open " + creative.Url + ": " + e.Message); }
    }
}
