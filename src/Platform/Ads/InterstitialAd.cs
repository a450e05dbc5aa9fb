namespace CasualQuiz.Platform;

/// <summary>An interstitial: a full-window ad with a close button, shown between screens.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId) : base(AdKind.Interstitial, adUnitId) { }

    public void LoadAd(AdRequest request) => LoadOrConfirm(request);

    public void Destroy() => MarkDestroyed();
}
