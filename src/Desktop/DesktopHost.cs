using System.Diagnostics;
using Raylib_cs;

namespace CasualQuiz.Desktop;

/// <summary>
/// The desktop app: a resizable window showing the portrait game screen letterboxed, stepping the
/// world with the real frame time, feeding it the mouse and keyboard, drawing what it holds, and
/// playing its sounds. Scripts, screenshots and frame statistics hang off the same loop.
/// </summary>
internal sealed class DesktopHost : IScriptTarget
{
    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoWindow = 3;

    /// <summary>The exit code when another copy of the game runs on the same data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>The exit code when a script step or the screenshot failed, so a CI run notices.</summary>
    public const int StepFailed = 1;

    private readonly LaunchOptions _options;
    private readonly RaylibInput _input = new();
    private bool _handCursor;
    private readonly FrameStats _stats;
    private readonly MemoryTrim _trim = new();
    private readonly List<string> _pendingShots = new();
    private ScriptRunner? _script;
    private FrameRenderer _renderer = null!;
    private WindowSettings _windowed = WindowSettings.Default;
    private bool _quit;
    private bool _screenshotFailed;

    public DesktopHost(LaunchOptions options)
    {
        _options = options;
        _stats = new FrameStats(options.StatsAfter);
    }

    public int Run()
    {
        try { DesktopServices.Prepare(_options); }
        catch (DataFolderBusyException e)
        {
            Console.Error.WriteLine(e.Message);
            return AlreadyRunning;
        }
        if (LaunchChecks.CacheProblem(Application.persistentDataPath, Application.temporaryCachePath) is { } cacheProblem)
        {
            Console.Error.WriteLine(cacheProblem);
            DesktopServices.Shutdown();
            return LaunchChecks.UsageError;
        }
        if (_options.Script is { } path && !LoadScript(path))
        {
            DesktopServices.Shutdown();
            return 2;
        }
        Application.QuitRequested += () => _quit = true;
        _windowed = _options.Window is { } w ? new WindowSettings(w.Width, w.Height) : WindowSettings.Load(Application.persistentDataPath);
        Screen.SetSize(_windowed.Width, _windowed.Height);
        // The services, fonts, the sound device and the first scene are made ready on another thread while
        // this one opens the window (only the window's own thread may): start-up waits for the longer of the two.
        FontLibrary? fonts = null;
        RaylibAudio? audio = null;
        var firstScene = Task.Run(() =>
        {
            // Pieces that do not need each other get ready side by side: the settings file, the scene list
            // (with the first scene's pictures set decoding), and the fonts, sound device and renderer.
            var settings = Task.Run(DesktopServices.OpenSettings);
            var scenes = Task.Run(() => DesktopServices.RegisterScenes(_options.Scene));
            var media = Task.Run(() =>
            {
                fonts = new FontLibrary(Path.Combine(Application.assetsPath, "fonts"));
                audio = RaylibAudio.Open();
                _renderer = new FrameRenderer(fonts);
            });
            try
            {
                DesktopServices.Configure(_options, settings.GetAwaiter().GetResult());
                scenes.GetAwaiter().GetResult();
            }
            finally { ((IAsyncResult)media).AsyncWaitHandle.WaitOne(); }
            media.GetAwaiter().GetResult();
            if (!SceneManager.IsRegistered(_options.Scene)) return false;
            _renderer.Install();
            audio!.Install();
            World.Current.LoadSceneNow(_options.Scene);
            // The first update (every Start, the first layout) runs here too: it needs no window.
            World.Current.Frame(0);
            _stats.SceneReady();
            return true;
        });
        bool opened = OpenWindow();
        _stats.WindowOpened();
        try
        {
            if (!firstScene.GetAwaiter().GetResult())
            {
                Console.Error.WriteLine($"There is no scene '{_options.Scene}'. Scenes: {string.Join(", ", SceneManager.RegisteredScenes.Order())}");
                return LaunchChecks.UsageError;
            }
            if (!opened) return NoWindow;
            UpdateScreenSize();
            _input.TextFieldFocused = () => _renderer.TextFieldFocused;
            RunLoop();
            World.Current.Quit();
        }
        finally
        {
            ((IAsyncResult)firstScene).AsyncWaitHandle.WaitOne();
            // A picture for sharing still being written is finished, not cut short.
            BackgroundWrites.WaitAll(TimeSpan.FromSeconds(3));
            if (opened) SaveWindowSize();
            // Everything that holds textures or sounds goes before the window and the device close.
            World.Current.DestroyEverything();
            _renderer?.Dispose();
            fonts?.Dispose();
            AudioSystem.Backend = new SilentAudioBackend();
            audio?.Dispose();
            if (opened) Raylib.CloseWindow();
            DesktopServices.Shutdown();
            _trim.Dispose();
        }
        if (_options.Stats) Console.WriteLine(_stats.Summary() + "\n" + _trim.Summary);
        return Outcome();
    }

    private int Outcome()
    {
        int failed = (_script?.Failures ?? 0) + (_screenshotFailed ? 1 : 0);
        if (failed == 0) return 0;
        Console.Error.WriteLine($"{failed} step(s) failed; see the log above.");
        return StepFailed;
    }

    private bool LoadScript(string path)
    {
        try
        {
            _script = new ScriptRunner(ScriptParser.ParseFile(path), this);
            return true;
        }
        catch (ScriptSyntaxException e)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot read the script {path}: {e.Message}");
        }
        return false;
    }

    /// <summary>False (and one line on the console) when no window could be opened: no display, no OpenGL.</summary>
    private bool OpenWindow()
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(_options.Uncapped ? flags : flags | ConfigFlags.VSyncHint);
        try { Raylib.InitWindow(_windowed.Width, _windowed.Height, Application.productName); }
        finally { DisplayProbe.Release(); }
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The game window could not be opened (no usable display or OpenGL). On a machine without a screen, run it under xvfb-run -a.");
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetTargetFPS(_options.Uncapped ? 0 : 60);
        return true;
    }

    /// <summary>
    /// The app's icon on the window and in the task bar, read as a plain file under the picture size cap
    /// and decoded from memory; without a usable file the window keeps the system's.
    /// </summary>
    private static void SetWindowIcon()
    {
        var path = Path.Combine(Application.assetsPath, "icons", "app", "casualquiz.png");
        if (!SafeFile.TryReadAllBytes(path, SafeFile.LargeFile, out var bytes, out var error))
        {
            CasualQuiz.Platform.Debug.LogWarning(error == SafeFile.Missing ? $"The app icon is missing: {path}" : $"The app icon could not be read: {path} ({error})");
            return;
        }
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (!Raylib.IsImageValid(image))
        {
            CasualQuiz.Platform.Debug.LogWarning($"The app icon could not be read: {path}");
            return;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private void RunLoop()
    {
        var world = World.Current;
        var wall = Stopwatch.StartNew();
        double lastWall = 0;
        while (!_quit)
        {
            if (Raylib.WindowShouldClose()) { Application.Quit(); break; }
            double start = wall.Elapsed.TotalMilliseconds;
            double delta = (start - lastWall) / 1000.0;
            double gameTime = world.Clock.UnscaledTime;
            lastWall = start;
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            UpdateScreenSize();
            PollInput(world);
            world.Frame(delta);
            ShowCursor();
            double update = wall.Elapsed.TotalMilliseconds - start;
            long bytes1 = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            _renderer.Draw();
            long bytes2 = GC.GetAllocatedBytesForCurrentThread();
            Raylib.EndDrawing();
            TakeDueShots(world);
            _trim.AfterFrame();
            if (_stats.FirstFramePresented()) SetWindowIcon(); // the icon can wait until the game shows
            _stats.Add(gameTime, update, wall.Elapsed.TotalMilliseconds - start, bytes1 - bytes0, bytes2 - bytes1);
        }
    }

    /// <summary>The hand over anything a click would press, the arrow elsewhere; the window is told only on a change.</summary>
    private void ShowCursor()
    {
        bool hand = UiSystem.Current.PointerOverButton;
        if (hand == _handCursor) return;
        _handCursor = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private void PollInput(World world)
    {
        _input.Poll(world.Input, pointer: _script is null);
        if (Raylib.IsFileDropped()) foreach (string file in Raylib.GetDroppedFiles()) FileDrops.Push(file);
        if (_input.FullScreenPressed) ToggleFullScreen();
        _script?.BeforeFrame(world.Input, world.Clock.UnscaledTime);
    }

    private void TakeDueShots(World world)
    {
        bool screenshotDue = _options.Screenshot is not null && world.Clock.UnscaledTime + 1e-9 >= _options.After;
        if (screenshotDue) _pendingShots.Add(_options.Screenshot!);
        if (_pendingShots.Count == 0) return;
        for (int i = 0; i < _pendingShots.Count; i++)
        {
            if (WindowCapture.SavePng(_renderer, _pendingShots[i])) continue;
            if (screenshotDue && i == _pendingShots.Count - 1) _screenshotFailed = true;
            else _script?.ShotFailed(_pendingShots[i]);
        }
        _pendingShots.Clear();
        if (screenshotDue) Application.Quit();
    }

    private static void UpdateScreenSize() => Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private void SaveWindowSize()
    {
        // A size given on the command line is for that run only, not the player's choice.
        if (_options.Window is not null) return;
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            _windowed = new WindowSettings(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _windowed.Save(Application.persistentDataPath);
    }

    // ---- what scripts act on ----

    public Vector2 ReferenceToScreen(float x, float y) => Screen.CanvasToScreen(new Vector2(x, Screen.ReferenceHeight - y));

    public Vector2? CentreOf(string nameOrPath) => _renderer.CentreOf(nameOrPath);

    public bool TextFieldFocused => _renderer.TextFieldFocused;

    public void ToggleFullScreen()
    {
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            _windowed = new WindowSettings(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
        Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        UpdateScreenSize();
    }

    public bool Shot(string file)
    {
        if (Directory.Exists(file) || file.EndsWith('/')) return false;
        _pendingShots.Add(file);
        return true;
    }

    public bool Dump(string file) => StateDump.Write(file);
}
