using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class AdmobManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();

    public void Dispose() => _host.Dispose();

    private AdmobManager Manager(string name = "ads")
    {
        AdmobManager manager = null!;
        _host.Build(() => manager = new GameObject(name).AddComponent<AdmobManager>());
        _host.Step();
        return manager;
    }

    [Fact]
    public void Show_before_a_load_completes_asks_again_with_the_last_unit_and_shows_once_loaded()
    {
        var manager = Manager();
        manager.RequestInterstitial("unit-1");
        Assert.Equal(new[] { "SIMULATOR" }, _ads.Loads.Single().Request.TestDevices);

        manager.ShowInterstitial();
        Assert.Empty(_ads.Shown);
        Assert.Equal(new[] { "unit-1", "unit-1" }, _ads.Loads.Select(l => l.Ad.AdUnitId));

        _ads.CompleteLoads();
        _host.Step();
        manager.CheckStatus();
        Assert.Equal(2, _ads.Loads.Count);
        manager.ShowInterstitial();
        Assert.Single(_ads.Shown);
    }

    [Theory]
    [InlineData("fail")]
    [InlineData("close")]
    public void A_failed_or_closed_interstitial_is_destroyed_and_check_status_asks_for_a_new_one(string ending)
    {
        var manager = Manager();
        manager.RequestInterstitial("unit-2");
        var first = manager.interstitial!;
        if (ending == "fail") _ads.FailLoads("no fill");
        else
        {
            _ads.CompleteLoads();
            _host.Step();
            manager.ShowInterstitial();
            _ads.Close();
        }
        _host.Step();

        Assert.True(first.IsDestroyed);
        Assert.Same(first, manager.interstitial);
        Assert.False(manager.interstitial!.IsLoaded());
        int loads = _ads.Loads.Count;
        _host.Step(30);
        Assert.Equal(loads, _ads.Loads.Count);

        manager.CheckStatus();
        Assert.Equal(loads + 1, _ads.Loads.Count);
        Assert.Equal("unit-2", manager.interstitial!.AdUnitId);
    }

    [Fact]
    public void The_first_live_manager_keeps_the_instance_until_it_is_destroyed()
    {
        var first = Manager("first");
        var second = Manager("second");
        Assert.Same(first, AdmobManager.instance);

        EngineObject.Destroy(first.gameObject);
        _host.Step();
        Assert.True(AdmobManager.instance == null);
        var third = Manager("third");
        Assert.Same(third, AdmobManager.instance);
        Assert.NotSame(second, AdmobManager.instance);
    }
}
