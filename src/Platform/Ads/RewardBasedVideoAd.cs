namespace CasualQuiz.Platform;

/// <summary>
/// The one rewarded-video object of the app: every caller loads and shows through
/// <see cref="Instance"/>. A video watched to its end reports <see cref="OnAdRewarded"/> before it
/// closes; a video closed early reports only the close.
/// </summary>
public sealed class RewardBasedVideoAd : FullScreenAd
{
    internal RewardBasedVideoAd() : base(AdKind.RewardedVideo, "") { }

    public static RewardBasedVideoAd Instance => AdsRuntime.Current.RewardedVideo;

    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        AdUnitId = adUnitId ?? "";
        LoadOrConfirm(request);
    }

    private protected override void Raise(AdEventType type, EventArgs args)
    {
        if (type == AdEventType.Started) Call(OnAdStarted, args);
        else if (type == AdEventType.Rewarded) Call(OnAdRewarded, (Reward)args);
        else base.Raise(type, args);
    }
}
