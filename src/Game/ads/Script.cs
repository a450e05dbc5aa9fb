namespace CasualQuiz.Game;

/// <summary>Shows a full-width test banner at the top when its scene begins.</summary>
public class Script : Behaviour
{
    public const string TestBannerUnit = AdmobTestIds.BannerAndroid;

    public BannerView? bannerView;

    public override void Start()
    {
        bannerView = new BannerView(TestBannerUnit, AdSize.SmartBanner, AdPosition.Top);
        bannerView.LoadAd(new AdRequest.Builder().Build());
        bannerView.Show();
    }

    public override void OnDestroy() => bannerView?.Destroy();
}
