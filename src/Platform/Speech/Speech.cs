namespace CasualQuiz.Platform;

/// <summary>
/// The app's speech service. The host installs its implementation once with <see cref="Use"/>
/// (the desktop app a real voice, every headless host a fresh recorder); game code calls the
/// static operations below and never needs to know which one is behind them.
/// </summary>
public static class Speech
{
    private static ISpeechService _current = new RecordingSpeechService();

    public static ISpeechService Current => _current;

    /// <summary>The recorder behind the service, when the host installed one (tests); otherwise null.</summary>
    public static RecordingSpeechService? Recorder => _current as RecordingSpeechService;

    /// <summary>Replaces the service; the old one is shut down first so it lets go of its voice.</summary>
    public static void Use(ISpeechService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        if (ReferenceEquals(service, _current)) return;
        var old = _current;
        _current = service;
        Safe(static (s, _) => s.Shutdown(), old, 0, "shutdown");
    }

    public static void Initialise(string locale) => Safe(static (s, l) => s.Initialise(l), _current, locale, "initialise");

    public static void Speak(string text) => Safe(static (s, t) => s.Speak(t), _current, text, "speak");

    public static void Stop() => Safe(static (s, _) => s.Stop(), _current, 0, "stop");

    public static void Shutdown() => Safe(static (s, _) => s.Shutdown(), _current, 0, "shutdown");

    // Speech is a nicety: a failing voice is logged and the game goes on without it. The calls are
    // static lambdas given the service and the argument, so speaking makes no garbage.
    private static void Safe<T>(Action<ISpeechService, T> call, ISpeechService service, T arg, string what)
    {
        try
        {
            call(service, arg);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning($"Speech {what} failed: {e.Message}");
        }
    }
}
