namespace CasualQuiz.Game;

/// <summary>Loads a test interstitial when its scene begins; shows it only if it reports loaded at once.</summary>
public class Interstitial : Behaviour
{
    public InterstitialAd? interstitial;

    public override void Start()
    {
        interstitial = new InterstitialAd(AdScript.TestUnit);
        interstitial.LoadAd(new AdRequest.Builder().Build());
        if (interstitial.IsLoaded()) interstitial.Show();
    }

    public override void OnDestroy() => interstitial?.Destroy();
}
