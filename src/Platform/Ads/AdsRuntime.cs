using System.Collections.Concurrent;

namespace CasualQuiz.Platform;

/// <summary>
/// The ads service of the running world: its ad network, the one rewarded-video object and the
/// queue of events. At the start of every frame the network takes its turn and then the events
/// queued until then reach their listeners, so listeners always run on the main thread, before
/// the frame's updates. Installed on the world at its first use.
/// </summary>
public sealed class AdsRuntime : EngineSystem
{
    /// <summary>Height of a banner strip in reference units (the 1080 × 1920 screen).</summary>
    public const float BannerHeight = 150f;

    /// <summary>Sorting order of the canvas the ads are drawn on, above every canvas of the game.</summary>
    public const int OverlaySortingOrder = 32000;

    private readonly ConcurrentQueue<AdEvent> _queue = new();
    private readonly List<AdView> _views = new();
    private RewardBasedVideoAd? _rewarded;

    private AdsRuntime(IAdNetwork network) => Network = network;

    /// <summary>The service of the current world, installed with the configured network when first asked for.</summary>
    public static AdsRuntime Current
    {
        get
        {
            var world = World.Current;
            var runtime = world.GetSystem<AdsRuntime>();
            if (runtime is not null) return runtime;
            runtime = new AdsRuntime(AdsNetwork.CreateNetwork());
            world.AddSystem(runtime);
            return runtime;
        }
    }

    /// <summary>Early in the input phase, so that an ad on screen can take the back key before the game sees it.</summary>
    public override int Order => -1000;

    public IAdNetwork Network { get; private set; }

    public RewardBasedVideoAd RewardedVideo => _rewarded ??= new RewardBasedVideoAd();

    /// <summary>Events waiting for the next frame.</summary>
    public int PendingEvents => _queue.Count;

    /// <summary>Replaces the network of this world (hosts and tests); ads made before keep working with the new one.</summary>
    public void Use(IAdNetwork network) => Network = network ?? throw new ArgumentNullException(nameof(network));

    internal void Enqueue(AdEvent e) => _queue.Enqueue(e);

    internal void Track(AdView view) => _views.Add(view);

    /// <summary>
    /// Reference units that a banner shown along the bottom edge takes from the game's screen (0 when
    /// none shows), so lists and controls can keep clear of it.
    /// </summary>
    public float BottomInset
    {
        get
        {
            for (int i = _views.Count - 1; i >= 0; i--)
            {
                var view = _views[i];
                if (view.IsDestroyed) { _views.RemoveAt(i); continue; }
                bool bottom = view.Position is AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight;
                if (bottom && view.Kind == AdKind.Banner && view.IsVisible && view.LoadState == AdLoadState.Loaded) return BannerHeight;
            }
            return 0f;
        }
    }

    public override void OnInput()
    {
        try { Network.Tick(); }
        catch (Exception e) { Safe.Report(e, Network); }
        DeliverQueued();
    }

    /// <summary>Delivers the events queued so far; events raised while delivering wait for the next frame.</summary>
    internal void DeliverQueued()
    {
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var e); i++)
        {
            try { e.Ad.Deliver(e); }
            catch (Exception ex) { Safe.Report(ex, e.Ad); }
        }
    }
}
