namespace CasualQuiz.Platform;

/// <summary>
/// Runs the world without a window or sound card, at a fixed time step, deterministically. Tests build a
/// scene (or a fixture), step frames or seconds, tap objects and press back, then look at the results.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string _root;
    private bool _quit;

    public HeadlessHost(int seed = 0, float step = 1f / 60f, bool throwOnErrors = true)
    {
        World.Current = new World();
        StepSeconds = step;
        ThrowOnErrors = throwOnErrors;
        _root = Directory.CreateTempSubdirectory("casualquiz-test-").FullName; // private to this run, removed on Dispose
        DataPath = Path.Combine(_root, "data");
        CachePath = Path.Combine(_root, "cache");
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(CachePath);
        Application.Reset();
        Application.persistentDataPath = DataPath;
        Application.temporaryCachePath = CachePath;
        Application.QuitRequested += OnQuit;
        Debug.Configure(null, console: false);
        Debug.ClearCapture();
        PlayerPrefs.Use(new MemoryPrefsStore());
        NotificationCenter.ResetDefault();
        Analytics.Reset();
        Handheld.Reset();
        Random.InitState(seed);
        foreach (var setup in HostSetup.Actions) setup(this);
    }

    /// <summary>Seconds each frame advances the clock.</summary>
    public float StepSeconds { get; set; }

    /// <summary>When set, an exception thrown by game code fails the test at the end of its frame.</summary>
    public bool ThrowOnErrors { get; set; }

    public string DataPath { get; }
    public string CachePath { get; }

    public bool QuitRequested => _quit;

    public IReadOnlyList<string> Log => Debug.Lines;

    public InputState Input => World.Current.Input;

    internal World World => World.Current;

    public Scene ActiveScene => World.Current.ActiveScene;

    /// <summary>Builds objects into the active scene with waking held back until the builder returns.</summary>
    public void Build(Action build) => World.Current.Build(build);

    /// <summary>Loads a registered scene at once (the builder runs now; Start follows on the next frame).</summary>
    public void LoadScene(string name) => World.Current.LoadSceneNow(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Current.Frame(StepSeconds);
            CheckErrors();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / StepSeconds - 1e-6);
        Step(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        double end = World.Current.Clock.RealTime + maxSeconds;
        while (!condition())
        {
            if (World.Current.Clock.RealTime >= end) return false;
            Step();
        }
        return true;
    }

    /// <summary>Presses the back key for one frame.</summary>
    public void PressBack() => PressKey(KeyCode.Escape);

    public void PressKey(KeyCode key)
    {
        Input.TapKey(key);
        Step();
    }

    private void OnQuit()
    {
        if (_quit) return;
        _quit = true;
        World.Current.Quit();
    }

    private void CheckErrors()
    {
        var errors = World.Current.Errors;
        if (errors.Count == 0 || !ThrowOnErrors) return;
        var copy = errors.ToArray();
        errors.Clear();
        throw copy.Length == 1 ? new InvalidOperationException("Game code failed: " + copy[0].Message, copy[0]) : new AggregateException(copy);
    }

    public void Dispose()
    {
        Application.QuitRequested -= OnQuit;
        // Pictures still being written finish before their folders go.
        BackgroundWrites.WaitAll(TimeSpan.FromSeconds(5));
        // Destroy what the test made, so class-wide instances let go of it (their OnDestroy runs).
        try { World.Current.DestroyEverything(); } catch (Exception) { }
        World.Current = new World();
        // Folders and the assets path go back to their defaults, so no test leaks its fixtures.
        Application.Reset();
        try { Directory.Delete(_root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>Lets subsystems (UI, audio, physics) install their systems on every new host.</summary>
public static class HostSetup
{
    internal static readonly List<Action<HeadlessHost>> Actions = new();

    public static void Add(Action<HeadlessHost> setup) => Actions.Add(setup);
}
