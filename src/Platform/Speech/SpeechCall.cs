namespace CasualQuiz.Platform;

/// <summary>One call made to the speech service: what was asked and its text or locale (empty for stop and shutdown).</summary>
public readonly record struct SpeechCall(SpeechCall.Kind kind, string argument)
{
    public enum Kind
    {
        Initialise,
        Speak,
        Stop,
        Shutdown,
    }

    public override string ToString() => argument.Length == 0 ? kind.ToString() : $"{kind}({argument})";
}
