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
        Safe(old.Shutdown, "shutdown");
    }

    public static void Initialise(string locale) => Safe(() => _current.Initialise(locale), "initialise");

    public static void Speak(string text) => Safe(() => _current.Speak(text), "speak");

    public static void Stop() => Safe(_current.Stop, "stop");

    public static void Shutdown() => Safe(_current.Shutdown, "shutdown");

    // Speech is a nicety: a failing voice is logged and the game goes on without it.
    private static void Safe(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning($"Speech {what} failed: {e.Message}");
        }
    }
}
