/*
 * Drives an ad manager component on a headless host against a scripted ad network, so each test
 * decides when a load completes or fails and when a reward or a close arrives. Manager builds the
 * component, sets its kind of ad and runs one frame before handing it over. The tests then launch
 * the ad, script a network event, step the host, and read the outcome from the log, the network's
 * lists and the manager's own fields.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class AdsIniciaAdmobTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();

    public void Dispose() => _host.Dispose();

    private IniciaAdmob Manager(IniciaAdmob.TipoPublicidad kind, GameObject? reward = null)
    {
        IniciaAdmob manager = null!;
        _host.Build(() =>
        {
            manager = new GameObject("INICIA ADMOB").AddComponent<IniciaAdmob>();
            manager.publicidad = kind;
            manager.objetoActivaRecompensa = reward!;
        });
        _host.Step();
        return manager;
    }

    [Fact]
    public void Showing_an_interstitial_nobody_asked_for_logs_that_it_is_not_ready()
    {
        var manager = Manager(IniciaAdmob.TipoPublicidad.ADMOB_INTERSTITTIAL);

        manager.LanzarPublicidad();

        Assert.Contains("Interstitial is not ready yet", _host.Log);
        Assert.Empty(_ads.Loads);
        Assert.Empty(_ads.Shown);
    }

    [Fact]
    public void A_reward_activates_the_configured_object_once_and_clears_the_flag()
    {
        GameObject prize = null!;
        _host.Build(() => prize = new GameObject("prize"));
        prize.SetActive(false);
        var manager = Manager(IniciaAdmob.TipoPublicidad.ADMOB_REWARDVIDEO, prize);
        manager.RequestRewardBasedVideo();
        _ads.CompleteLoads();
        _host.Step();

        manager.LanzarPublicidad();
        _ads.Reward();
        _host.Step();

        Assert.True(prize.activeSelf);
        Assert.False(manager.videoCerrado);
        // Switched off by hand, so that a second activation on closing the video would show within
        // the next three frames.
        prize.SetActive(false);
        _ads.Close();
        _host.Step(3);
        Assert.False(prize.activeSelf);
        Assert.Single(_ads.LoadsOf(AdKind.RewardedVideo));
    }

    [Fact]
    public void The_native_express_ad_sits_at_the_top_and_a_new_one_replaces_the_old()
    {
        var manager = Manager(IniciaAdmob.TipoPublicidad.ADMOB_NATIVE_EXPRESS);
        manager.LanzarPublicidad();
        // Kept here because the second launch puts another view into the manager's field, and the
        // test still has to see that this one was destroyed.
        var first = manager.nativeExpressAdView!;
        manager.LanzarPublicidad();
        _ads.FailLoads("No fill");
        _host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Equal(new AdSize(320, 150), manager.nativeExpressAdView!.Size);
        Assert.Equal(AdPosition.Top, manager.nativeExpressAdView.Position);
        Assert.Equal("ca-app-pub-3940256099942544/1072772517", manager.adNativeExpressId);
        // Two launches give one failure line, so the replaced view must not report as well.
        Assert.Single(_host.Log, l => l == "HandleNativeExpressAdFailedToReceiveAd event received with message: No fill");
    }
}
