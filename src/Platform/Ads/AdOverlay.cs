namespace CasualQuiz.Platform;

/// <summary>
/// What the simulated network puts in front of the player, and when: one full-screen ad at a time
/// (others wait their turn), its close button, countdown and reward, the back key while it shows,
/// clicks that open the advertised app's page, and the banners and native express cards beside the
/// game. Drawing is left to <see cref="AdOverlayCanvas"/>.
/// A full-screen ad never opens under a finger: while a press is under way it waits for the release, so
/// the press ends on what it began on. A tap that follows the opening too closely was aimed at the game,
/// so the advert only takes clicks once <see cref="TapGuard"/> has passed with the pointer at rest.
/// </summary>
internal sealed class AdOverlay
{
    public const float CloseButtonDelay = 2f;
    public const float VideoSeconds = 5f;
    public const string RewardType = "coins";
    public const double RewardAmount = 10;

    /// <summary>Seconds after a full-screen ad opens during which a tap on its advert is not a click.</summary>
    public const float TapGuard = 0.6f;

    private static readonly KeyCode[] BackKeys = { KeyCode.Escape, KeyCode.Backspace };

    private readonly Queue<FullScreenAd> _waiting = new();
    private readonly AdOverlayCanvas _canvas;
    private FullScreenAd? _current;
    private HouseAd _creative = HouseAdCatalogue.Fallback;
    private double _openedAt;
    private bool _rewarded;
    private bool _armed;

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
        if (_current is null && PointerAtRest()) OpenNext();
    }

    public void Tick()
    {
        _canvas.RefreshCopy();
        if (_current is null && _waiting.Count > 0 && PointerAtRest()) OpenNext();
        if (_current is null) return;
        if (!_armed && Elapsed >= TapGuard && PointerAtRest()) _armed = true;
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
        if (_current is null || !_armed) return;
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
            _armed = false;
            _canvas.OpenFullScreen();
            next.Report(AdEventType.Opening);
            if (next.Kind == AdKind.RewardedVideo) next.Report(AdEventType.Started);
            return;
        }
    }

    /// <summary>
    /// No press under way, starting or ending this frame. The overlay takes its turn before the pointer is
    /// routed, so an ad opened now cannot take the release of a press that began on the game.
    /// </summary>
    private static bool PointerAtRest()
    {
        var input = World.Current.Input;
        return !input.PointerHeld && !input.PointerDown && !input.PointerUp;
    }

    /// <summary>While a full-screen ad shows, the back key is its own: the game does not see it.</summary>
    private static bool TakeBackKey()
    {
        var input = World.Current.Input;
        bool pressed = false;
        foreach (var key in BackKeys)
        {
            pressed |= input.Down.Remove(key) | input.Up.Remove(key);
            input.Held.Remove(key);
        }
        return pressed;
    }

    private static void OpenPage(HouseAd creative)
    {
        try { AdsNetwork.LinkOpener(creative.Url); }
        catch (Exception e) { Debug.LogWarning("Cannot open " + creative.Url + ": " + e.Message); }
    }
}
