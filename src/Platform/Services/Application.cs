namespace CasualQuiz.Platform;

/// <summary>
/// Facts about the running app and its folders. The host may set the folders (from the command
/// line, or fresh temporary ones in tests); each folder is created the first time it is asked for.
/// </summary>
public static class Application
{
    public const string FolderName = "CasualQuiz";
    public const string SolutionFileName = "CasualQuiz.slnx";

    private static readonly object Gate = new();
    private static string? _persistentDataPath;
    private static string? _temporaryCachePath;
    private static string? _assetsPath;
    private static IUrlOpener _urlOpener = new RecordingUrlOpener();
    private static IInstalledApps _installedApps = new ConfigurableInstalledApps();
    private static string? _createdData;
    private static string? _createdCache;

    /// <summary>The app's version text.</summary>
    public static string version => "1.0";

    /// <summary>The app's package identifier.</summary>
    public static string identifier => "com.casualquiz.app";

    public static string productName => "Casual Quiz";

    public static bool isEditor => false;

    /// <summary>
    /// The platform the game's checks see. The desktop app plays the part of the phone build, so
    /// this is <see cref="RuntimePlatform.Android"/> unless the host sets another value.
    /// </summary>
    public static RuntimePlatform platform { get; set; } = RuntimePlatform.Android;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public static bool isQuitting { get; private set; }

    /// <summary>Raised once, by the first <see cref="Quit"/>; the host ends the main loop.</summary>
    public static event Action? QuitRequested;

    /// <summary>The per-user writable folder: $XDG_DATA_HOME/CasualQuiz, else ~/.local/share/CasualQuiz.</summary>
    public static string persistentDataPath
    {
        get
        {
            lock (Gate)
            {
                var path = _persistentDataPath ??= DefaultFolder("XDG_DATA_HOME", Path.Combine(".local", "share"));
                EnsureCreated(path, ref _createdData);
                return path;
            }
        }
        set
        {
            lock (Gate) _persistentDataPath = Path.GetFullPath(value);
        }
    }

    /// <summary>The per-user cache folder: $XDG_CACHE_HOME/CasualQuiz, else ~/.cache/CasualQuiz.</summary>
    public static string temporaryCachePath
    {
        get
        {
            lock (Gate)
            {
                var path = _temporaryCachePath ??= DefaultFolder("XDG_CACHE_HOME", ".cache");
                EnsureCreated(path, ref _createdCache);
                return path;
            }
        }
        set
        {
            lock (Gate) _temporaryCachePath = Path.GetFullPath(value);
        }
    }

    /// <summary>
    /// The app's "assets" folder: the one of the repository the program runs from (found by walking
    /// up to the folder holding the solution file and "assets/"), else "assets" next to the program.
    /// </summary>
    public static string assetsPath
    {
        get
        {
            lock (Gate) return _assetsPath ??= LocateAssets();
        }
        set
        {
            lock (Gate) _assetsPath = Path.GetFullPath(value);
        }
    }

    /// <summary>
    /// Opens a link outside the app through <see cref="UrlOpener"/> (the desktop's system opener; tests
    /// record); the task ends false when the link was refused or could not be opened.
    /// </summary>
    public static Task<bool> OpenURL(string url) => UrlOpener.OpenURL(url);

    public static IUrlOpener UrlOpener
    {
        get { lock (Gate) return _urlOpener; }
        set { lock (Gate) _urlOpener = value ?? new RecordingUrlOpener(); }
    }

    /// <summary>The apps on the device (the game's own scenes on the desktop; nothing installed in tests unless set).</summary>
    public static IInstalledApps InstalledApps
    {
        get { lock (Gate) return _installedApps; }
        set { lock (Gate) _installedApps = value ?? new ConfigurableInstalledApps(); }
    }

    /// <summary>Asks the host to end the app.</summary>
    public static void Quit()
    {
        Action? handlers;
        lock (Gate)
        {
            if (isQuitting) return;
            isQuitting = true;
            handlers = QuitRequested;
        }
        handlers?.Invoke();
    }

    /// <summary>Back to the start-up state: default folders and platform, not quitting, no quit listeners.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _persistentDataPath = null;
            _temporaryCachePath = null;
            _assetsPath = null;
            _urlOpener = new RecordingUrlOpener();
            _installedApps = new ConfigurableInstalledApps();
            _createdData = null;
            _createdCache = null;
            platform = RuntimePlatform.Android;
            isQuitting = false;
            QuitRequested = null;
        }
        WebRequest.Backend = new OfflineWebBackend();
    }

    /// <summary>
    /// CASUALQUIZ_ASSETS when set; else the repository above the program, else the one above the
    /// working folder (a program built elsewhere, run from the repository); else "assets" beside the program.
    /// </summary>
    private static string LocateAssets()
    {
        var configured = Environment.GetEnvironmentVariable("CASUALQUIZ_ASSETS");
        if (!string.IsNullOrEmpty(configured)) return Path.GetFullPath(configured);
        var besideProgram = FindAssets(AppContext.BaseDirectory);
        if (Directory.Exists(besideProgram)) return besideProgram;
        var fromWorkingFolder = FindAssets(Environment.CurrentDirectory);
        return Directory.Exists(fromWorkingFolder) ? fromWorkingFolder : besideProgram;
    }

    internal static string FindAssets(string startFolder)
    {
        for (var dir = new DirectoryInfo(startFolder); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "assets")) && File.Exists(Path.Combine(dir.FullName, SolutionFileName)))
                return Path.Combine(dir.FullName, "assets");
        }
        return Path.Combine(Path.GetFullPath(startFolder), "assets");
    }

    private static string DefaultFolder(string variable, string fallbackUnderHome)
    {
        // Relative values are invalid for these variables and are ignored, as the XDG rules say.
        var root = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
            root = Path.Combine(HomeFolder(), fallbackUnderHome);
        return Path.Combine(root, FolderName);
    }

    private static string HomeFolder()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }

    private static void EnsureCreated(string path, ref string? created)
    {
        if (created == path) return;
        try
        {
            Directory.CreateDirectory(path);
            created = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Callers see the failure when they write into it; the log itself lives in this folder.
            Console.Error.WriteLine($"Warning: cannot create the folder {path} ({e.Message})");
            created = path;
        }
    }
}
