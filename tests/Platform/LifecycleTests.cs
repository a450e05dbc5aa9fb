/*
 * Checks the order and timing of the component hooks: waking, starting, updating, disabling and
 * destruction. Helper components write "label.hook" entries into one static journal, and the tests
 * step a headless host and compare the whole journal with the expected sequence. The journal
 * outlives a single test, so the test constructor clears it, and some tests clear it again midway
 * to look at one frame alone. A further test covers how a component that keeps failing is logged.
 */
namespace CasualQuiz.Tests.Platform;

/// <summary>Records every hook it receives into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Static so that entries of different recorders land in one list in the order of the calls,
    /// which is what the tests compare.
    /// </summary>
    public static readonly List<string> Journal = new();
    /// <summary>
    /// Stays empty until set after AddComponent, so a recorder that wakes inside that call notes
    /// ".Awake".
    /// </summary>
    public string label = "";

    private void Note(string hook) => Journal.Add($"{label}.{hook}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}

/// <summary>Adds a recorder to its object during its first Update.</summary>
public sealed class Spawner : Behaviour
{
    /// <summary>
    /// Limits the spawner to one newcomer, while its own Update is still journalled in each frame.
    /// </summary>
    private bool _done;
    public override void Update()
    {
        Recorder.Journal.Add("spawner.Update");
        if (_done) return;
        _done = true;
        // Awake runs inside AddComponent, before a label could be set: the newcomer notes itself as "".
        gameObject.AddComponent<Recorder>();
    }
}

/// <summary>Throws in every Update.</summary>
public sealed class FailsEveryFrame : Behaviour
{
    public override void Update() => throw new InvalidOperationException("broken every frame");
}

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AComponentFailingEveryFrameIsLoggedOnceThenCountedAndKeepsNoEndlessList()
    {
        // The test wants to read the failures in the log, so they must not surface as exceptions
        // out of Step.
        _host.ThrowOnErrors = false;
        new GameObject("Broken").AddComponent<FailsEveryFrame>();
        _host.Step(1000);

        var lines = _host.Log.Where(l => l.Contains("broken every frame")).ToList();
        // A thousand failures leave four lines: the first in full, then running counts, of which
        // the second line reports 10 and the last 1000.
        Assert.Equal(4, lines.Count);
        Assert.Contains("FailsEveryFrame", lines[0]);
        Assert.Contains("at ", lines[0]); // the first one carries its stack trace
        Assert.EndsWith("(happened 10 times)", lines[1]);
        Assert.EndsWith("(happened 1000 times)", lines[3]);
        // The error list is held separately from the log and stops at its fixed size, however many
        // failures follow.
        Assert.Equal(ErrorReport.Kept, World.Current.Errors.Count);
    }

    private static Recorder Add(GameObject go, string label)
    {
        // The label is set only after AddComponent returns. It shows up in the Awake entry just
        // because the callers add recorders inside a build, where waking is put off until the
        // builder has finished.
        var r = go.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void SceneLoadWakesParentsBeforeChildrenAndStartsOnTheNextFrame()
    {
        SceneManager.Register("lifecycle-scene", () =>
        {
            var root = new GameObject("root");
            Add(root, "a");
            Add(root, "b");
            var child = new GameObject("child");
            child.transform.SetParent(root.transform);
            Add(child, "c");
            // Fields set by the builder are in place before Awake.
            Assert.Empty(Recorder.Journal);
        });
        _host.LoadScene("lifecycle-scene");
        // Awake and OnEnable run as a pair for one component before the next one wakes, in the
        // order the components were added, and a parent's components come before its child's.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable" }, Recorder.Journal);
        Recorder.Journal.Clear();
        _host.Step();
        // The frame runs in phases: all Starts, then all Updates, then all LateUpdates, each in
        // the waking order.
        Assert.Equal(new[] { "a.Start", "b.Start", "c.Start", "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationAndOnlyEnablesLater()
    {
        GameObject go = null!;
        _host.Build(() =>
        {
            go = new GameObject("sleeper");
            Add(go, "s");
            go.SetActive(false);
        });
        // Frames pass without a single hook, not even Awake, while the object is inactive.
        _host.Step(3);
        Assert.Empty(Recorder.Journal);

        go.SetActive(true);
        // No step lies between activation and this check, so both hooks run inside SetActive
        // itself.
        Assert.Equal(new[] { "s.Awake", "s.OnEnable" }, Recorder.Journal);
        _host.Step();
        go.SetActive(false);
        go.SetActive(true);
        // The second activation adds OnEnable but no Awake: waking happens once in a component's
        // life. Start does not follow either, as no further frame is run.
        Assert.Equal(new[] { "s.Awake", "s.OnEnable", "s.Start", "s.Update", "s.LateUpdate", "s.OnDisable", "s.OnEnable" }, Recorder.Journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsBeforeItsFirstUpdateOnTheNextFrame()
    {
        _host.Build(() => new GameObject("spawner").AddComponent<Spawner>());
        _host.Step();
        // The newcomer wakes at once inside AddComponent but gets no Start, Update or LateUpdate
        // in the frame that added it.
        Assert.Equal(new[] { "spawner.Update", ".Awake", ".OnEnable" }, Recorder.Journal);
        Recorder.Journal.Clear();
        _host.Step();
        // The newcomer's Start comes before even the older spawner's Update, because starting is a
        // phase of its own ahead of the updates.
        Assert.Equal(new[] { ".Start", "spawner.Update", ".Update", ".LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdateAndNoStartUntilEnabled()
    {
        Recorder r = null!;
        // Disabled inside the build, so before waking. Awake still runs because it depends on the
        // object being active, whereas OnEnable, Start and Update wait for the component to be
        // enabled.
        _host.Build(() => { r = Add(new GameObject("x"), "r"); r.enabled = false; });
        _host.Step(2);
        Assert.Equal(new[] { "r.Awake" }, Recorder.Journal);
        r.enabled = true;
        _host.Step();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void DestroyedObjectEqualsNullAfterTheDestructionStepAndIsFindableUntilThen()
    {
        GameObject go = null!;
        Recorder r = null!;
        _host.Build(() => { go = new GameObject("doomed"); r = Add(go, "d"); });
        _host.Step();
        Recorder.Journal.Clear();

        EngineObject.Destroy(go);
        // Destroy only marks the object. Until the step below carries it out, the object compares
        // as alive and can be found.
        Assert.True(go != null);
        Assert.Same(go, GameObject.Find("doomed"));
        _host.Step();
        Assert.True(go == null);
        // Destroying the object takes its components with it.
        Assert.True(r == null);
        Assert.False(go);
        Assert.Null(GameObject.Find("doomed"));
        // It still ran this frame's Update before going.
        Assert.Equal(new[] { "d.Update", "d.LateUpdate", "d.OnDisable", "d.OnDestroy" }, Recorder.Journal);
    }

    [Fact]
    public void DelayedDestroyWaitsItsSecondsAndDestroyingAComponentKeepsTheObject()
    {
        GameObject go = null!;
        Recorder r = null!;
        _host.Build(() => { go = new GameObject("later"); r = Add(go, "r"); });
        EngineObject.Destroy(go, 0.5f);
        // 0.45 s falls short of the 0.5 s delay; the further 0.1 s makes 0.55 s and passes it.
        _host.RunSeconds(0.45f);
        Assert.True(go != null);
        _host.RunSeconds(0.1f);
        Assert.True(go == null);

        GameObject keep = null!;
        _host.Build(() => { keep = new GameObject("keep"); r = Add(keep, "k"); });
        // Passing the component rather than its object removes the component alone.
        EngineObject.Destroy(r);
        _host.Step();
        Assert.True(r == null);
        Assert.True(keep != null);
        Assert.Null(keep.GetComponent<Recorder>());
    }
}
