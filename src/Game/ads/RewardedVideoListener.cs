namespace CasualQuiz.Game;

/// <summary>
/// One ad manager's listeners on the app's single rewarded-video object: each event writes its log
/// line; the reward and the close also run the manager's own steps (the reward after its line, the
/// close before it). Listening again replaces the earlier registration, and a manager that is gone
/// hears nothing more.
/// </summary>
public sealed class RewardedVideoListener
{
    private readonly Behaviour _owner;
    private readonly Action _onRewarded;
    private readonly Action _beforeClosed;
    private RewardBasedVideoAd? _video;

    public RewardedVideoListener(Behaviour owner, Action onRewarded, Action beforeClosed)
    {
        _owner = owner;
        _onRewarded = onRewarded;
        _beforeClosed = beforeClosed;
    }

    /// <summary>Registers the seven listeners: loaded, failed to load, opening, started, rewarded, closed, leaving the application.</summary>
    public void Listen(RewardBasedVideoAd video)
    {
        Stop();
        _video = video;
        video.OnAdLoaded += HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnAdStarted += HandleRewardBasedVideoStarted;
        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
    }

    public void Stop()
    {
        var video = _video;
        if (video is null) return;
        _video = null;
        video.OnAdLoaded -= HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening -= HandleRewardBasedVideoOpened;
        video.OnAdStarted -= HandleRewardBasedVideoStarted;
        video.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        video.OnAdClosed -= HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
    }

    private bool OwnerGone => _owner == null;

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => LogIfAlive("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        LogIfAlive("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => LogIfAlive("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => LogIfAlive("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded(object? sender, Reward reward)
    {
        if (OwnerGone) return;
        // What the player gets is the app's own prize, logged where it is paid; the network's figure is not it.
        Debug.Log("HandleRewardBasedVideoRewarded event received");
        _onRewarded();
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        if (OwnerGone) return;
        _beforeClosed();
        Debug.Log("HandleRewardBasedVideoClosed event received");
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) => LogIfAlive("HandleRewardBasedVideoLeftApplication event received");

    private void LogIfAlive(string line)
    {
        if (!OwnerGone) Debug.Log(line);
    }
}
