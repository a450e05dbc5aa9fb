/*
 * Drives banner, interstitial and rewarded video ads through a headless host whose frames the
 * tests advance by hand. Behind the ads stands either a scripted network, whose loads a test
 * completes or fails itself, or a simulated one that answers once enough host time has run. Ad
 * events arrive with a host frame, not inside the call that causes them, so tests act, step the
 * host and then assert. The offline flag, the chosen network and the copy lookup are static and
 * outlive a test, so they are put back afterwards.
 */
using System.Runtime.CompilerServices;

namespace CasualQuiz.Tests.Platform;

public sealed class AdsServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it even after a failed assertion, so
    /// the static ad settings are reset here and not at the end of the tests that change them.
    /// </summary>
    public void Dispose()
    {
        AdsNetwork.Offline = false;
        AdsNetwork.UseScripted();
        _host.Dispose();
    }

    private static AdRequest Request() => new AdRequest.Builder().Build();

    [Fact]
    public void Events_reach_listeners_in_the_next_frame_and_only_the_latest_load_counts()
    {
        var ads = ScriptedAdNetwork.Install();
        var banner = new BannerView("unit", AdSize.SmartBanner, AdPosition.Bottom);
        var seen = new List<string>();
        banner.OnAdLoaded += (_, _) => seen.Add("loaded");
        banner.OnAdFailedToLoad += (_, e) => seen.Add("failed " + e.Message);

        banner.LoadAd(Request());
        // Keeps the first load's handle, because the next LoadAd supersedes it.
        var stale = ads.Loads[0];
        banner.LoadAd(Request());
        // Answers the superseded load first. Its success must leave no trace, so the list later
        // holds only the second load's failure.
        stale.Succeed(null);
        ads.FailLoads("No fill");
        // Both answers are in, yet nothing has been raised: events wait for the next frame.
        Assert.Empty(seen);

        _host.Step();
        Assert.Equal(new[] { "failed No fill" }, seen);
        Assert.Equal(AdLoadState.Failed, banner.LoadState);

        banner.LoadAd(Request());
        ads.CompleteLoads();
        // Destroyed after the load completed but before the frame that would deliver it, so the
        // pending event is dropped and the list keeps its single failure entry.
        banner.Destroy();
        _host.Step();
        Assert.Single(seen);
    }

    [Fact]
    public void Showing_uses_a_full_screen_ad_up_and_asking_again_keeps_a_ready_one()
    {
        var ads = ScriptedAdNetwork.Install();
        var video = RewardBasedVideoAd.Instance;
        Assert.Same(video, RewardBasedVideoAd.Instance);
        int loaded = 0;
        video.OnAdLoaded += (_, _) => loaded++;

        video.LoadAd(Request(), "unit");
        ads.CompleteLoads();
        _host.Step();
        // The ad is already loaded, so this raises the loaded event again without asking the
        // network: two events, one entry in Loads.
        video.LoadAd(Request(), "unit");
        _host.Step();
        Assert.Equal(2, loaded);
        Assert.Single(ads.Loads);
        Assert.True(video.IsLoaded());

        video.Show();
        // The first Show used the ad up, so this one finds nothing ready and the network still has
        // a single shown ad.
        video.Show();
        Assert.False(video.IsLoaded());
        Assert.True(video.IsShowing);
        Assert.Single(ads.Shown);
    }

    [Fact]
    public void A_new_world_has_its_own_rewarded_video()
    {
        var first = RewardBasedVideoAd.Instance;
        // A second host starts a new world while the first is still undisposed. The shared video
        // belongs to the world, so Instance now gives another object.
        using var next = new HeadlessHost();
        Assert.NotSame(first, RewardBasedVideoAd.Instance);
    }

    [Fact]
    public void The_request_builder_gives_requests_that_later_additions_do_not_change()
    {
        var builder = new AdRequest.Builder().AddTestDevice(AdRequest.TestDeviceSimulator).AddExtra("color_bg", "9B30FF");
        var request = builder.Build();
        // Changes the builder after Build, including an overwrite of an existing extra. The
        // request must keep its own copies of the lists and the dictionary, not share the
        // builder's.
        builder.AddTestDevice("other").AddKeyword("game").AddExtra("color_bg", "000000");

        Assert.Equal(new[] { "SIMULATOR" }, request.TestDevices);
        Assert.Empty(request.Keywords);
        Assert.Equal("9B30FF", request.Extras["color_bg"]);
        Assert.Null(request.Gender);
    }

    private static SimulatedAdNetwork Simulated()
    {
        // The fixed seed makes the network's random choices repeat from run to run.
        var network = new SimulatedAdNetwork(seed: 7);
        // Swaps the network of the current runtime, so tests call this before they load an ad.
        AdsRuntime.Current.Use(network);
        return network;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Simulated_loads_answer_within_the_delay_with_a_house_ad_or_fail_offline(bool offline)
    {
        Simulated();
        AdsNetwork.Offline = offline;
        var interstitial = new InterstitialAd("unit");
        string? failure = null;
        interstitial.OnAdFailedToLoad += (_, e) => failure = e.Message;

        interstitial.LoadAd(Request());
        // Brackets the delay: no answer may have come after 0.25 s, and one must have come by 0.25
        // + 1.3 = 1.55 s.
        _host.RunSeconds(0.25f);
        Assert.Equal(AdLoadState.Loading, interstitial.LoadState);
        _host.RunSeconds(1.3f);

        if (offline)
        {
            Assert.Equal(SimulatedAdNetwork.OfflineMessage, failure);
            Assert.Equal(AdLoadState.Failed, interstitial.LoadState);
        }
        else
        {
            Assert.True(interstitial.IsLoaded());
            Assert.NotNull(interstitial.Creative);
        }
    }

    [Fact]
    public void A_shown_banner_rewrites_its_own_words_when_the_language_changes()
    {
        Simulated();
        string idioma = "en";
        // Reads the captured variable on each call, so assigning a new language changes what the
        // lookup returns. Other ids get null.
        AdCopy.Lookup = id => id == AdCopy.Play ? (idioma == "de" ? "SPIELEN" : "PLAY") : null;
        try
        {
            var banner = new BannerView("unit", AdSize.Banner, AdPosition.Bottom);
            banner.LoadAd(Request());
            _host.RunSeconds(1.6f);
            // Searches the overlay afresh on each call, so it does not hold on to a Text the
            // overlay may have replaced. Single also fails if there is not exactly one label.
            Text Play() => GameObject.Find("Ads overlay")!.GetComponentsInChildren<Text>().Single(t => t.name == "Label");
            Assert.Equal("PLAY", Play().text);

            idioma = "de";
            // Changing the variable alone tells the ad nothing. This call announces the change,
            // and the label is checked after the next frame.
            AdCopy.Changed();
            _host.Step();
            Assert.Equal("SPIELEN", Play().text);
        }
        finally { AdCopy.Lookup = null; }
    }

    /// <summary>
    /// Records events as text in the order they arrive. Call it before the ad is shown, or the
    /// opening event is missed.
    /// </summary>
    private static List<string> Listen(FullScreenAd ad)
    {
        var events = new List<string>();
        ad.OnAdOpening += (_, _) => events.Add("opening");
        ad.OnAdClosed += (_, _) => events.Add("closed");
        if (ad is RewardBasedVideoAd video) video.OnAdRewarded += (_, r) => events.Add($"rewarded {r.Amount} {r.Type}");
        return events;
    }

    private void LoadAndShow(FullScreenAd ad)
    {
        // The two kinds load differently: an interstitial gets its unit id when constructed, a
        // video with each load.
        if (ad is InterstitialAd i) i.LoadAd(Request());
        else ((RewardBasedVideoAd)ad).LoadAd(Request(), "unit");
        // Two seconds outlast the simulated delay, which ends within 1.55 s.
        Assert.True(_host.RunUntil(ad.IsLoaded, 2f));
        ad.Show();
        // Delivers the opening event before the caller goes on.
        _host.Step();
    }

    [Theory]
    [InlineData(6f, new[] { "opening", "rewarded 10 coins", "closed" })]
    [InlineData(3f, new[] { "opening", "closed" })]
    public void A_simulated_video_rewards_only_when_watched_to_its_end(float watched, string[] expected)
    {
        Simulated();
        var video = RewardBasedVideoAd.Instance;
        var events = Listen(video);
        LoadAndShow(video);

        _host.RunSeconds(watched);
        // Back is pressed in both cases, so only the time watched decides the reward: 6 s earns
        // it, while 3 s closes the video without one.
        _host.PressBack();
        _host.Step();

        Assert.Equal(expected, events);
        Assert.False(video.IsShowing);
    }

    [Fact]
    public void A_simulated_interstitial_keeps_the_back_key_and_closes_with_it_after_two_seconds()
    {
        Simulated();
        var interstitial = new InterstitialAd("unit");
        var events = Listen(interstitial);
        LoadAndShow(interstitial);

        bool gameSawBack = false;
        _host.Build(() => new GameObject("game").AddComponent<BackProbe>().Seen = () => gameSawBack = true);
        _host.Step();
        // Pressed just after opening, when the interstitial must ignore it: no closed event
        // follows.
        _host.PressBack();
        _host.Step();
        Assert.Equal(new[] { "opening" }, events);

        _host.RunSeconds(2f);
        _host.PressBack();
        _host.Step();
        Assert.Equal(new[] { "opening", "closed" }, events);
        // Covers both earlier presses, the ignored one and the closing one: the ad kept each of
        // them from the game.
        Assert.False(gameSawBack);

        // With the ad gone the key reaches the game again. No step follows, so PressBack itself
        // has to run the frame in which the release is seen.
        _host.PressBack();
        Assert.True(gameSawBack);
    }

    [Fact]
    public void The_house_ads_come_from_the_catalogue_and_a_broken_one_leaves_a_plain_ad()
    {
        var ads = HouseAdCatalogue.Load(RepositoryAssets());
        Assert.True(ads.Count >= 2);
        Assert.All(ads, a => Assert.StartsWith("market://details?id=", a.Url));
        Assert.Contains(ads, a => a.IconResource == "catalogue/ball_hunt_icon");

        var broken = Path.Combine(_host.DataPath, "assets");
        Directory.CreateDirectory(Path.Combine(broken, "content"));
        // JSON cut off in the middle of the array. Loading must not throw but log the problem and
        // return just the fallback ad.
        File.WriteAllText(Path.Combine(broken, "content", "pictures.json"), "{ \"catalogue\": [ ");
        Assert.Equal(new[] { HouseAdCatalogue.Fallback }, HouseAdCatalogue.Load(broken));
        Assert.Contains(_host.Log, l => l.StartsWith("House ads: cannot read"));
    }

    /// <summary>
    /// The compiler fills in this source file's path. Two folders up from tests/Platform is the
    /// repository root, so the sources must still lie where they were compiled.
    /// </summary>
    private static string RepositoryAssets([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "assets"));

    private sealed class BackProbe : Behaviour
    {
        public Action? Seen;

        public override void Update()
        {
            // GetKeyUp is true only in the frame of the release, so the probe reports a press
            // once.
            if (Input.GetKeyUp(KeyCode.Escape)) Seen?.Invoke();
        }
    }
}
