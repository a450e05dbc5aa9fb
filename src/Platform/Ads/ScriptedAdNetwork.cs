namespace CasualQuiz.Platform;

/// <summary>
/// The ad network of tests and headless runs: it shows nothing and answers nothing by itself. The test
/// decides when loads finish or fail, when the video on screen earns its reward and when it closes;
/// the events then reach their listeners in the next frame.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    private readonly List<string> _initialized = new();
    private readonly List<AdLoad> _loads = new();
    private readonly List<Ad> _shown = new();
    private readonly List<Ad> _destroyed = new();

    /// <summary>Puts a fresh scripted network behind the ads of the current world and returns it.</summary>
    public static ScriptedAdNetwork Install()
    {
        var network = new ScriptedAdNetwork();
        AdsRuntime.Current.Use(network);
        return network;
    }

    /// <summary>When set, every load succeeds at once with the first house ad.</summary>
    public bool AutoLoad { get; set; }

    /// <summary>App identifiers the network was initialised with, in order.</summary>
    public IReadOnlyList<string> Initialized => _initialized;

    public bool? PauseOnBackground { get; private set; }

    /// <summary>Every load asked for, oldest first.</summary>
    public IReadOnlyList<AdLoad> Loads => _loads;

    public IEnumerable<AdLoad> Pending => _loads.Where(l => !l.IsAnswered && !l.Ad.IsDestroyed);

    /// <summary>Every ad shown, in order (views each time they are shown again).</summary>
    public IReadOnlyList<Ad> Shown => _shown;

    public IReadOnlyList<Ad> Destroyed => _destroyed;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAd? OnScreen { get; private set; }

    public IEnumerable<AdLoad> LoadsOf(AdKind kind) => _loads.Where(l => l.Ad.Kind == kind);

    public void Initialize(string appId) => _initialized.Add(appId);

    public void SetPauseOnBackground(bool pause) => PauseOnBackground = pause;

    public void Load(AdLoad load)
    {
        _loads.Add(load);
        if (AutoLoad) load.Succeed(HouseAdCatalogue.Fallback);
    }

    public void Show(Ad ad)
    {
        _shown.Add(ad);
        if (ad is not FullScreenAd full) return;
        OnScreen = full;
        ad.Report(AdEventType.Opening);
        if (ad.Kind == AdKind.RewardedVideo) ad.Report(AdEventType.Started);
    }

    public void Hide(Ad ad) { }

    /// <summary>A full-screen ad destroyed while it shows stays on screen until it is closed.</summary>
    public void Destroy(Ad ad) => _destroyed.Add(ad);

    public void Tick() { }

    /// <summary>Completes the pending loads (of one kind, or all) with a house ad.</summary>
    public int CompleteLoads(AdKind? kind = null, HouseAd? creative = null) =>
        Answer(kind, l => l.Succeed(creative ?? HouseAdCatalogue.Fallback));

    /// <summary>Fails the pending loads (of one kind, or all) with the network's message.</summary>
    public int FailLoads(string message, AdKind? kind = null) => Answer(kind, l => l.Fail(message));

    /// <summary>The rewarded video on screen earns its reward.</summary>
    public void Reward(string type = "coins", double amount = 10)
    {
        if (OnScreen is { Kind: AdKind.RewardedVideo } video) video.Report(AdEventType.Rewarded, new Reward(type, amount));
    }

    /// <summary>The full-screen ad on screen closes.</summary>
    public void Close()
    {
        var ad = OnScreen;
        OnScreen = null;
        ad?.Report(AdEventType.Closed);
    }

    /// <summary>The player clicks the ad: it opens the advertised app, leaving this one.</summary>
    public void Click(Ad ad)
    {
        ad.Report(AdEventType.Opening);
        ad.Report(AdEventType.LeavingApplication);
    }

    private int Answer(AdKind? kind, Action<AdLoad> answer)
    {
        var pending = Pending.Where(l => kind is null || l.Ad.Kind == kind).ToArray();
        foreach (var load in pending) answer(load);
        return pending.Length;
    }
}
