/*
 * Polls the ad manager on its own object each frame until the interstitial or video selected by
 * kind reports itself loaded, then shows it once; a banner is never shown from here.
 */
namespace CasualQuiz.Game;

/// <summary>Shows the ads demo's interstitial or video as soon as it has loaded.</summary>
public class AdsDemoShow : Behaviour
{
    public enum Kind { Banner, Interstitial, Video }

    public Kind kind;
    private bool _shown;

    public override void Update()
    {
        if (_shown || kind == Kind.Banner) return;
        var manager = GetComponent<AdmobOrvik>();
        if (manager == null) return;
        if (kind == Kind.Interstitial && manager.interstitial is { } i && i.IsLoaded()) Show(manager.ShowInterstitial);
        else if (kind == Kind.Video && manager.rewardBasedVideo is { } v && v.IsLoaded()) Show(manager.ShowRewardBasedVideo);
    }

    private void Show(Action show)
    {
        // Set before the call, so even a show that throws is not repeated on the next frame.
        _shown = true;
        show();
    }
}
