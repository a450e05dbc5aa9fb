using System.Collections;

namespace CasualQuiz.Game;

/// <summary>Shows one test interstitial 3 s after the first game over of its scene, if it has loaded by then.</summary>
public class AdScript : Behaviour
{
    public const string TestUnit = AdmobTestIds.InterstitialAndroid;

    /// <summary>The 32-hex-digit identifier of the test device the request names.</summary>
    public string testDeviceId = AdmobAds.TestDevice;
    public bool hasShownAdOneTime;
    public InterstitialAd? interstitial;

    public override void Start()
    {
        interstitial = new InterstitialAd(TestUnit);
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.LoadAd(new AdRequest.Builder().AddTestDevice(AdRequest.TestDeviceSimulator).AddTestDevice(testDeviceId).Build());
        Debug.Log("AD LOADED XXX");
    }

    public override void Update()
    {
        if (hasShownAdOneTime || !GameScript.isGameOver) return;
        hasShownAdOneTime = true;
        StartCoroutine(showInterstitialAd());
    }

    public override void OnDestroy() => interstitial?.Destroy();

    public IEnumerator showInterstitialAd()
    {
        yield return new WaitForSeconds(3f);
        if (interstitial is null || !interstitial.IsLoaded()) yield break;
        interstitial.Show();
        Debug.Log("SHOW AD XXX");
    }

    private static void HandleOnAdClosed(object? sender, EventArgs args) { }
}
