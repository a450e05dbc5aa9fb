namespace CasualQuiz.Platform;

/// <summary>
/// Which ad network a new world gets, and the switches of the simulated one. Tests get the scripted
/// network; the desktop host calls <see cref="UseSimulated"/> at start-up and sets
/// <see cref="Offline"/> for "--ads offline".
/// </summary>
public static class AdsNetwork
{
    private static Func<IAdNetwork> _factory = static () => new ScriptedAdNetwork();

    /// <summary>Every load of the simulated network fails, as with no connection.</summary>
    public static bool Offline { get; set; }

    /// <summary>Where a clicked ad's link goes by default: the app's link opener.</summary>
    public static IUrlOpener UrlOpener
    {
        get => Application.UrlOpener;
        set => Application.UrlOpener = value;
    }

    private static readonly Action<string> OpenWithUrlOpener = static url => _ = UrlOpener.OpenURL(url);
    private static Action<string> _linkOpener = OpenWithUrlOpener;

    /// <summary>
    /// Opens the advertised app's page when an ad is clicked. The game gives its own, which tells the player
    /// when the page cannot be opened; by default (or when set to null) the link goes to <see cref="UrlOpener"/>.
    /// </summary>
    public static Action<string> LinkOpener
    {
        get => _linkOpener;
        set => _linkOpener = value ?? OpenWithUrlOpener;
    }

    public static void UseScripted() => _factory = static () => new ScriptedAdNetwork();

    public static void UseSimulated() => _factory = static () => new SimulatedAdNetwork();

    public static void Use(Func<IAdNetwork> factory) => _factory = factory ?? throw new ArgumentNullException(nameof(factory));

    internal static IAdNetwork CreateNetwork() => _factory();
}
