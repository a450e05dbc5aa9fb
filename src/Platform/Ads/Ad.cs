namespace CasualQuiz.Platform;

/// <summary>
/// One ad handle: its unit identifier, how far its load has come, the house ad it carries and the
/// events it reports. The ad network answers loads and shows through <see cref="AdLoad"/> and
/// <see cref="Report"/>; the events are queued and reach listeners on the main thread, during the
/// next frame.
/// </summary>
public abstract class Ad
{
    private int _ticket;

    private protected Ad(AdKind kind, string adUnitId)
    {
        Kind = kind;
        AdUnitId = adUnitId ?? "";
        Runtime = AdsRuntime.Current;
    }

    public AdKind Kind { get; }

    public string AdUnitId { get; private protected set; }

    public AdLoadState LoadState { get; private set; }

    /// <summary>The house ad of the latest completed load.</summary>
    public HouseAd? Creative { get; private set; }

    /// <summary>The request of the latest load.</summary>
    public AdRequest? LastRequest { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal AdsRuntime Runtime { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>Starts a load; a load still running is superseded and its answer ignored.</summary>
    private protected void BeginLoad(AdRequest request)
    {
        if (IsDestroyed) return;
        LastRequest = request ?? new AdRequest.Builder().Build();
        var load = new AdLoad(this, LastRequest, ++_ticket);
        LoadState = AdLoadState.Loading;
        Runtime.Network.Load(load);
    }

    /// <summary>Reports the completed load once more (to listeners that asked again).</summary>
    private protected void ConfirmLoaded() => ReportLoad(_ticket, Creative);

    /// <summary>Gives up the loaded creative (a full-screen ad is used up by showing it).</summary>
    private protected void ConsumeLoad() => LoadState = AdLoadState.None;

    private protected void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Runtime.Network.Destroy(this);
    }

    /// <summary>Queues an event for delivery on the main thread (any thread may call this).</summary>
    internal void Report(AdEventType type, EventArgs? args = null) => Runtime.Enqueue(new AdEvent(this, type, args ?? EventArgs.Empty, 0, null));

    internal void ReportLoad(int ticket, HouseAd? creative) => Runtime.Enqueue(new AdEvent(this, AdEventType.Loaded, EventArgs.Empty, ticket, creative));

    internal void ReportLoadFailed(int ticket, string message) => Runtime.Enqueue(new AdEvent(this, AdEventType.FailedToLoad, new AdFailedToLoadEventArgs(message), ticket, null));

    /// <summary>Applies the event to the ad's state and calls its listeners (main thread).</summary>
    internal void Deliver(AdEvent e)
    {
        if (IsDestroyed && !StillOnScreen) return;
        if (e.Type is AdEventType.Loaded or AdEventType.FailedToLoad)
        {
            if (IsDestroyed || e.Ticket != _ticket) return;
            LoadState = e.Type == AdEventType.Loaded ? AdLoadState.Loaded : AdLoadState.Failed;
            if (e.Type == AdEventType.Loaded) Creative = e.Creative;
        }
        Applied(e.Type);
        Raise(e.Type, e.Args);
    }

    /// <summary>
    /// A full-screen ad destroyed while it shows is still in front of the player: it keeps reporting
    /// what happens to it until it closes.
    /// </summary>
    private protected virtual bool StillOnScreen => false;

    /// <summary>State changes of a kind of ad when one of its events is delivered.</summary>
    private protected virtual void Applied(AdEventType type) { }

    private protected virtual void Raise(AdEventType type, EventArgs args)
    {
        switch (type)
        {
            case AdEventType.Loaded: Call(OnAdLoaded, args); break;
            case AdEventType.FailedToLoad: Call(OnAdFailedToLoad, (AdFailedToLoadEventArgs)args); break;
            case AdEventType.Opening: Call(OnAdOpening, args); break;
            case AdEventType.Closed: Call(OnAdClosed, args); break;
            case AdEventType.LeavingApplication: Call(OnAdLeavingApplication, args); break;
        }
    }

    /// <summary>Calls every listener; one that throws is reported and the others still run.</summary>
    private protected void Call<T>(EventHandler<T>? handlers, T args)
    {
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((EventHandler<T>)d)(this, args); }
            catch (Exception ex) { Safe.Report(ex, d.Target); }
        }
    }
}
