namespace CasualQuiz.Tests.Platform;

/// <summary>
/// Calls the games make often make no garbage once warm: text handed to the speech service (the ball
/// quiz speaks every question), messages sent by name with and without an argument, and delayed calls by
/// name. Each round runs to warm up, then again while the thread's allocated bytes are counted.
/// </summary>
public sealed class CallAllocationTests : IDisposable
{
    private static readonly object Three = 3;
    private readonly HeadlessHost _host = new();
    private readonly Voice _voice = new();
    private Receiver _receiver = null!;

    /// <summary>A speech service that only counts what it is asked.</summary>
    private sealed class Voice : ISpeechService
    {
        public int spoken, stopped;
        public void Initialise(string locale) { }
        public void Speak(string text) => spoken += text.Length;
        public void Stop() => stopped++;
        public void Shutdown() { }
    }

    /// <summary>The target of the messages and delayed calls.</summary>
    public sealed class Receiver : Behaviour
    {
        public int rings, number, later;
        public string text = "";

        public void Ring() => rings++;
        public void Number(int n) => number += n;
        public void Text(string t) => text = t;
        public void Later() => later++;
    }

    public CallAllocationTests()
    {
        Speech.Use(_voice);
        _host.Build(() => _receiver = new GameObject("Receiver").AddComponent<Receiver>());
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Rounds => new() { "speech", "message", "invoke" };

    private void Round(string round)
    {
        switch (round)
        {
            case "speech":
                Speech.Speak("¿Dónde está el gato?");
                Speech.Stop();
                break;
            case "message":
                _receiver.SendMessage(nameof(Receiver.Ring));
                _receiver.SendMessage(nameof(Receiver.Number), Three);
                _receiver.SendMessage(nameof(Receiver.Text), "hola");
                break;
            case "invoke":
                for (int i = 0; i < 20; i++) _receiver.Invoke(nameof(Receiver.Later), 0.05f * (i % 4));
                _host.RunSeconds(0.3f);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Rounds))]
    public void FrequentCallsAllocateNothingOnceWarm(string round)
    {
        // Twice: reflection builds its fast caller for a method on the second call.
        Round(round);
        Round(round);
        Assert.Equal(0, Allocations.During(() => Round(round)));
        // The counted round did reach its receivers.
        switch (round)
        {
            case "speech": Assert.Equal((3 * 20, 3), (_voice.spoken, _voice.stopped)); break;
            case "message": Assert.Equal((3, 9, "hola"), (_receiver.rings, _receiver.number, _receiver.text)); break;
            case "invoke": Assert.Equal(60, _receiver.later); break;
        }
    }
}
