namespace CasualQuiz.Desktop;

/// <summary>The object that plays the desktop voice: it keeps the voice's audio source and drives the service every frame.</summary>
public sealed class SpeechPlayer : Behaviour
{
    internal EspeakSpeechService? Service;

    public AudioSource Source => GetComponent<AudioSource>()!;

    public override void Update() => Service?.Pump(Source);
}
