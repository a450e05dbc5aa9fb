namespace CasualQuiz.Platform;

/// <summary>
/// The desktop's ad network, inside the app: loads complete after 0.3 to 1.5 s of real time with a
/// house ad of one of the catalogue's apps (or all fail with a message while
/// <see cref="AdsNetwork.Offline"/> is set); banners, native express ads, interstitials and rewarded
/// videos are drawn over the game by <see cref="AdOverlay"/>.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const float MinLoadSeconds = 0.3f;
    public const float MaxLoadSeconds = 1.5f;
    public const string OfflineMessage = "Network Error: the ad network cannot be reached (offline)";

    private readonly System.Random _random;
    private readonly List<(AdLoad load, double due)> _pending = new();
    private readonly List<AdView> _views = new();
    private AdOverlay? _overlay;
    private int _nextCreative;

    /// <param name="seed">Seed of the load delays and the choice of house ads; none: a different run each time.</param>
    public SimulatedAdNetwork(int? seed = null)
    {
        _random = seed is { } s ? new System.Random(s) : new System.Random();
        _nextCreative = _random.Next(1000);
    }

    public string AppId { get; private set; } = "";

    public int PendingLoads => _pending.Count;

    private AdOverlay Overlay => _overlay ??= new AdOverlay();

    private static double Now => Time.realtimeSinceStartup;

    public void Initialize(string appId) => AppId = appId;

    public void SetPauseOnBackground(bool pause) { }

    public void Load(AdLoad load)
    {
        _pending.RemoveAll(p => ReferenceEquals(p.load.Ad, load.Ad));
        double delay = MinLoadSeconds + _random.NextDouble() * (MaxLoadSeconds - MinLoadSeconds);
        _pending.Add((load, Now + delay));
        if (load.Ad is AdView view && !_views.Contains(view)) _views.Add(view);
    }

    public void Show(Ad ad)
    {
        if (ad is FullScreenAd full) Overlay.Open(full);
    }

    public void Hide(Ad ad) { }

    public void Destroy(Ad ad)
    {
        _pending.RemoveAll(p => ReferenceEquals(p.load.Ad, ad));
        if (ad is AdView view)
        {
            _views.Remove(view);
            Overlay.RemoveView(view);
        }
    }

    public void Tick()
    {
        AnswerDueLoads();
        foreach (var view in _views) Overlay.SyncView(view);
        Overlay.Tick();
    }

    private void AnswerDueLoads()
    {
        double now = Now;
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            var (load, due) = _pending[i];
            if (due > now) continue;
            _pending.RemoveAt(i);
            if (AdsNetwork.Offline) load.Fail(OfflineMessage);
            else load.Succeed(NextCreative());
        }
    }

    private HouseAd NextCreative()
    {
        var all = HouseAdCatalogue.All;
        return all[(_nextCreative++ & int.MaxValue) % all.Count];
    }
}
