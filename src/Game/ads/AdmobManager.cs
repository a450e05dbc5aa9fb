namespace CasualQuiz.Game;

/// <summary>
/// The interstitial manager of the question-list quizzes. The first live manager becomes
/// <see cref="instance"/>; a quiz asks it for an interstitial when a category starts, checks it
/// on every question and shows it at game over. It never retries by itself: a failed load, a
/// closed ad or the player leaving through the ad destroys the interstitial, and the next
/// <see cref="ShowInterstitial"/> or <see cref="CheckStatus"/> asks again with the last unit.
/// </summary>
public class AdmobManager : Behaviour
{
    /// <summary>Whether a quiz runs on the published test identifiers or on its own.</summary>
    public enum TestMethod
    {
        EnableTestMode = 0,
        DisableTestMode = 1,
    }

    public string GoogleSampleTestID = AdmobTestIds.InterstitialAndroid;
    public string GoogleSampleAppId = AdmobTestIds.AppAndroid;
    public TestMethod TestMode = TestMethod.DisableTestMode;

    public InterstitialAd? interstitial;

    /// <summary>The unit identifier of the last request.</summary>
    public string LastID = "";

    /// <summary>The manager in use; stays with the first live one (a destroyed one reads as none).</summary>
    public static AdmobManager? instance { get; private set; }

    public override void Awake()
    {
        if (instance == null) instance = this;
    }

    public override void OnDestroy()
    {
        DestroyInterstitial();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Creates a new interstitial for the unit and loads it with a request naming only the simulator.</summary>
    public void RequestInterstitial(string InterstitialAdUnitId)
    {
        LastID = InterstitialAdUnitId ?? "";
        DestroyInterstitial();
        interstitial = new InterstitialAd(LastID);
        interstitial.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.OnAdLeavingApplication += HandleOnAdLeavingApplication;
        interstitial.LoadAd(new AdRequest.Builder().AddTestDevice(AdRequest.TestDeviceSimulator).Build());
    }

    /// <summary>Shows the loaded interstitial, or asks for one again when none is ready.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is not null && interstitial.IsLoaded()) interstitial.Show();
        else RequestInterstitial(LastID);
    }

    /// <summary>Asks again when no interstitial is ready (and none is loading or showing).</summary>
    public void CheckStatus()
    {
        if (interstitial is not null && (interstitial.IsLoaded() || IsBusy(interstitial))) return;
        RequestInterstitial(LastID);
    }

    public void DestroyInterstitial()
    {
        if (interstitial is null) return;
        interstitial.OnAdFailedToLoad -= HandleOnAdFailedToLoad;
        interstitial.OnAdClosed -= HandleOnAdClosed;
        interstitial.OnAdLeavingApplication -= HandleOnAdLeavingApplication;
        interstitial.Destroy();
    }

    /// <summary>
    /// A load under way or an ad on screen: asking again would throw it away. Every question asks,
    /// so without this a slow network would never get to finish a load.
    /// </summary>
    private static bool IsBusy(InterstitialAd ad) => !ad.IsDestroyed && (ad.LoadState == AdLoadState.Loading || ad.IsShowing);

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        Debug.Log("HandleFailedToReceiveAd event received with message: " + args.Message);
        DestroyInterstitial();
    }

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Debug.Log("HandleAdClosed event received");
        DestroyInterstitial();
    }

    public void HandleOnAdLeavingApplication(object? sender, EventArgs args)
    {
        Debug.Log("HandleAdLeftApplication event received");
        DestroyInterstitial();
    }
}
