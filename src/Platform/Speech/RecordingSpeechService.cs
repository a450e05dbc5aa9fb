namespace CasualQuiz.Platform;

/// <summary>
/// The speech service of the headless host: says nothing and remembers every call, so tests can check
/// what would have been spoken and when speech was stopped.
/// </summary>
public sealed class RecordingSpeechService : ISpeechService
{
    private readonly List<SpeechCall> _calls = new();

    /// <summary>Every call, oldest first.</summary>
    public IReadOnlyList<SpeechCall> Calls => _calls;

    /// <summary>The texts queued with <see cref="Speak"/>, oldest first.</summary>
    public IReadOnlyList<string> Spoken => _calls.Where(c => c.kind == SpeechCall.Kind.Speak).Select(c => c.argument).ToArray();

    /// <summary>The locale of the last <see cref="Initialise"/>, or null before the first one and after a shutdown.</summary>
    public string? Locale { get; private set; }

    public void Initialise(string locale)
    {
        Locale = locale;
        _calls.Add(new SpeechCall(SpeechCall.Kind.Initialise, locale ?? ""));
    }

    public void Speak(string text) => _calls.Add(new SpeechCall(SpeechCall.Kind.Speak, text ?? ""));

    public void Stop() => _calls.Add(new SpeechCall(SpeechCall.Kind.Stop, ""));

    public void Shutdown()
    {
        Locale = null;
        _calls.Add(new SpeechCall(SpeechCall.Kind.Shutdown, ""));
    }

    public void Clear() => _calls.Clear();
}
