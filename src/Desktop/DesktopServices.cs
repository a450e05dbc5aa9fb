using CasualQuiz.Game;

namespace CasualQuiz.Desktop;

/// <summary>
/// Sets up the real services: first the folders, the log and the data-folder lock (before the window
/// opens, so a second copy stops before it shows anything), then, while the window opens, the scenes,
/// the stored settings, random seed and the rest.
/// </summary>
internal static class DesktopServices
{
    private static DataFolderLock? _instance;

    /// <summary>Folders, log and the lock on the data folder; throws <see cref="DataFolderBusyException"/> for a second copy.</summary>
    public static void Prepare(LaunchOptions options)
    {
        Application.Reset();
        Application.platform = RuntimePlatform.Android;
        if (options.DataDir is { } data) Application.persistentDataPath = data;
        if (options.CacheDir is { } cache) Application.temporaryCachePath = cache;
        // A build placed outside the repository (another artifacts folder) still finds the repository's assets.
        if (!Directory.Exists(Application.assetsPath) && Application.FindAssets(Environment.CurrentDirectory) is var here && Directory.Exists(here))
            Application.assetsPath = here;
        Debug.Configure(Path.Combine(Application.persistentDataPath, Debug.LogFileName), console: true);
        // A second copy on the same folder stops here, before it reads or writes any setting.
        _instance = DataFolderLock.Acquire(Application.persistentDataPath);
    }

    /// <summary>The scenes, with the first one's pictures set decoding at once on worker threads.</summary>
    public static void RegisterScenes(string firstScene)
    {
        GameScenes.RegisterAll();
        SceneManager.Register(ShowcaseScene.SceneName, ShowcaseScene.Build);
        SceneManager.PrefetchPictures(firstScene);
    }

    /// <summary>Opens the settings file of the data folder (it is read whole as it opens).</summary>
    public static IPrefsStore OpenSettings() => SqlitePrefsStore.InFolder(Application.persistentDataPath);

    /// <summary>Everything else: the settings opened, random seed, links and sharing, analytics, ads, web, world, packs.</summary>
    public static void Configure(LaunchOptions options, IPrefsStore settings)
    {
        PlayerPrefs.Use(settings);
        int seed = options.Seed ?? Environment.TickCount;
        CasualQuiz.Platform.Random.InitState(seed);
        var opener = new SystemUrlOpener();
        Application.UrlOpener = opener;
        ShareSheet.Current = new ShareChooser(new DesktopShareTargets(opener));
        Analytics.Service = JsonLinesAnalytics.InFolder(Application.persistentDataPath);
        AdsNetwork.UseSimulated();
        AdsNetwork.Offline = options.AdsOffline;
        WebRequest.Backend = new HttpWebBackend();
        OnlineContent.BaseUrl = options.ContentUrl ?? OnlineContent.DefaultBaseUrl;
        World.Current = new World();
        FileDrops.Clear();
        PlayerPacks.Install(Application.persistentDataPath);
        if (options.Pack is { } pack) FileDrops.Push(Path.GetFullPath(pack));
        Debug.Log($"Casual Quiz {Application.version}: data in {Application.persistentDataPath}, seed {seed}.");
    }

    /// <summary>Closes what holds files open (the settings database).</summary>
    public static void Shutdown()
    {
        if (PlayerPrefs.Store is IDisposable store) store.Dispose();
        if (Analytics.Service is IDisposable analytics) analytics.Dispose();
        PlayerPrefs.Use(new MemoryPrefsStore());
        _instance?.Dispose();
        _instance = null;
    }
}
