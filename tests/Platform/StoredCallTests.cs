namespace CasualQuiz.Tests.Platform;

/// <summary>
/// Stored calls run the methods they name whatever shape the method has (returning a value, taking a
/// wider type than the argument), a failing one is reported and the rest still run, and one switched
/// off stays silent until it is switched on again.
/// </summary>
public class StoredCallTests : IDisposable
{
    private readonly HeadlessHost _host = new(throwOnErrors: false);

    public void Dispose() => _host.Dispose();

    /// <summary>Methods of every shape a stored call may reach.</summary>
    public sealed class Shapes : Behaviour
    {
        public readonly List<string> calls = new();

        public bool Answer() { calls.Add("answer"); return true; }
        public void Anything(object o) => calls.Add($"anything:{o}");
        public void Fails() => throw new InvalidOperationException("stored call failed");
        public void Plain() => calls.Add("plain");
        public void Number(int n) => calls.Add($"number:{n}");
        public void Text(string? t) => calls.Add($"text:{t ?? "null"}");
    }

    [Fact]
    public void StoredCallsOfEveryShapeRunInOrderAndAFailureStopsNone()
    {
        var shapes = new GameObject("Shapes").AddComponent<Shapes>();
        var other = new GameObject("Other").AddComponent<Shapes>();
        var click = new UnityEvent();
        click.AddPersistentListener(shapes, nameof(Shapes.Answer));
        click.AddPersistentListener(shapes, nameof(Shapes.Fails));
        click.AddPersistentListener(shapes, nameof(Shapes.Anything), 4);
        click.AddPersistentListener(shapes, nameof(Shapes.Number), 2);
        var value = new UnityEvent<float>();
        value.AddPersistentListener(shapes, nameof(Shapes.Anything));

        click.Invoke();
        value.Invoke(0.5f);
        Assert.Equal(new[] { "answer", "anything:4", "number:2", "anything:0.5" }, shapes.calls);
        Assert.Contains(_host.Log, l => l.Contains("stored call failed"));

        // Switched off and on again.
        click.SetPersistentListenerState(0, false);
        click.SetPersistentListenerState(1, false);
        click.Invoke();
        click.SetPersistentListenerState(0, true);
        click.Invoke();
        Assert.Equal(new[] { "anything:4", "number:2", "answer", "anything:4", "number:2" }, shapes.calls.Skip(4));
    }

    [Fact]
    public void AnEventsArgumentReachesTheMethodByItsValueNullIncluded()
    {
        var shapes = new GameObject("Shapes").AddComponent<Shapes>();
        var typed = new UnityEvent<string?>();
        typed.AddPersistentListener(shapes, nameof(Shapes.Text));
        typed.AddPersistentListener(shapes, nameof(Shapes.Plain));
        typed.Invoke("a");
        typed.Invoke(null);
        Assert.Equal(new[] { "text:a", "plain", "text:null", "plain" }, shapes.calls);
    }
}
