namespace CasualQuiz.Platform;

/// <summary>
/// Text to speech as the games use it: pick a voice by locale ("es-ES", "en-GB"), queue texts to be
/// spoken one after another, cut what is being said, and let go of the engine when the app ends.
/// </summary>
public interface ISpeechService
{
    /// <summary>Chooses the voice for the locale; texts queued afterwards use it.</summary>
    void Initialise(string locale);

    /// <summary>Queues the text; it is spoken after everything queued before it.</summary>
    void Speak(string text);

    /// <summary>Cuts the text being spoken and forgets the queue.</summary>
    void Stop();

    /// <summary>Stops and releases the engine; a later <see cref="Initialise"/> starts it again.</summary>
    void Shutdown();
}
