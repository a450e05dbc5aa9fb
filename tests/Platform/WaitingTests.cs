/*
 * Checks when delayed calls and coroutines resume on a host that advances 0.05 seconds per step.
 * The Waiter component logs what it does into Events, and the test class creates one Waiter in its
 * constructor. A test starts calls or routines on it, moves time with Step or RunSeconds, and
 * compares the log. Some tests change Time.timeScale to tell scaled time from real time.
 */
using System.Collections;

namespace CasualQuiz.Tests.Platform;

public sealed class Waiter : Behaviour
{
    public readonly List<string> Events = new();
    public bool flag;

    public void Ring() => Events.Add($"ring@{Time.time:0.00}");

    public IEnumerator Sequence()
    {
        Events.Add("begin");
        yield return null;
        Events.Add($"next-frame@{Time.frameCount}");
        yield return new WaitForSeconds(0.5f);
        Events.Add($"scaled@{Time.time:0.00}");
        yield return new WaitForSecondsRealtime(0.25f);
        Events.Add("realtime");
        yield return new WaitUntil(() => flag);
        Events.Add("until");
        yield return Nested();
        Events.Add("after-nested");
        yield return new WaitForEndOfFrame();
        Events.Add("end-of-frame");
    }

    private IEnumerator Nested()
    {
        Events.Add("nested");
        yield return null;
        Events.Add("nested-done");
    }

    /// <summary>
    /// Never ends by itself, so the number of ticks shows how often the routine was resumed before
    /// something stopped it.
    /// </summary>
    public IEnumerator Ticker()
    {
        while (true)
        {
            Events.Add("tick");
            yield return null;
        }
    }
}

public class WaitingTests : IDisposable
{
    private readonly HeadlessHost _host = new(step: 0.05f);
    private Waiter _w = null!;

    /// <summary>
    /// Field initialisers run before the constructor body, so _host already exists here, and the
    /// callback fills _w before a test uses it.
    /// </summary>
    public WaitingTests() => _host.Build(() => _w = new GameObject("waiter").AddComponent<Waiter>());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InvokeWaitsScaledTimeAndStopsWhenTimeStands()
    {
        _w.Invoke(nameof(Waiter.Ring), 1f);
        Assert.True(_w.IsInvoking(nameof(Waiter.Ring)));
        Time.timeScale = 0.5f;
        // At half speed 1.9 real seconds are 0.95 scaled ones, short of the delay of 1; the next
        // 0.1 adds the missing 0.05.
        _host.RunSeconds(1.9f);
        Assert.Empty(_w.Events);
        _host.RunSeconds(0.1f);
        Assert.Single(_w.Events);
        Assert.False(_w.IsInvoking(nameof(Waiter.Ring)));

        _w.Invoke(nameof(Waiter.Ring), 0.1f);
        Time.timeScale = 0f;
        _host.RunSeconds(5f);
        Assert.Single(_w.Events);
        Time.timeScale = 1f;
        _host.RunSeconds(0.1f);
        Assert.Equal(2, _w.Events.Count);
    }

    [Fact]
    public void InvokeSurvivesDeactivationAndDiesWithTheComponent()
    {
        _w.Invoke(nameof(Waiter.Ring), 0.2f);
        // An inactive object still gets its pending Invoke, unlike a coroutine, which deactivation
        // ends.
        _w.gameObject.SetActive(false);
        _host.RunSeconds(0.3f);
        Assert.Single(_w.Events);

        _w.gameObject.SetActive(true);
        _w.Invoke(nameof(Waiter.Ring), 0.2f);
        // Destroying the component drops the pending call, so the count stays at the one event
        // from before.
        EngineObject.Destroy(_w);
        _host.RunSeconds(0.5f);
        Assert.Single(_w.Events);
    }

    [Fact]
    public void UnknownMethodNameIsLoggedNotThrown()
    {
        _w.Invoke("NoSuchMethod", 0f);
        _host.Step();
        Assert.Contains(_host.Log, l => l.Contains("NoSuchMethod"));
    }

    [Fact]
    public void EveryYieldResumesWhenItShould()
    {
        _host.Step();
        _w.StartCoroutine(_w.Sequence());
        // StartCoroutine runs the routine up to its first yield at once, without a step.
        Assert.Equal(new[] { "begin" }, _w.Events);
        _host.Step();
        Assert.Equal("next-frame@2", _w.Events[^1]);
        // The wait began at 0.10, after two steps, and so ends at 0.60: nine steps reach 0.55 and
        // the tenth resumes the routine.
        _host.RunSeconds(0.45f);
        Assert.DoesNotContain(_w.Events, e => e.StartsWith("scaled"));
        _host.RunSeconds(0.05f);
        Assert.Equal("scaled@0.60", _w.Events[^1]);
        // Scaled time now stands still, yet the real-time wait completes after five steps of 0.05.
        Time.timeScale = 0f;
        _host.RunSeconds(0.25f);
        Assert.Equal("realtime", _w.Events[^1]);
        Time.timeScale = 1f;
        _host.Step(3);
        Assert.Equal("realtime", _w.Events[^1]);
        _w.flag = true;
        _host.Step();
        // One step carries the routine past WaitUntil and into Nested up to its yield; the next
        // finishes Nested, resumes the caller and reaches the end of that same frame.
        Assert.Equal(new[] { "until", "nested" }, _w.Events.TakeLast(2));
        _host.Step();
        Assert.Equal(new[] { "nested-done", "after-nested", "end-of-frame" }, _w.Events.TakeLast(3));
    }

    [Fact]
    public void RoutinesStopOnDeactivationButNotWhenTheComponentIsDisabled()
    {
        _w.StartCoroutine(_w.Ticker());
        _w.enabled = false;
        _host.Step(2);
        // One tick at the start plus one per step makes three, although the component is disabled.
        // Deactivating the object below ends the routine for good, so the count is still three
        // after reactivation.
        Assert.Equal(3, _w.Events.Count);

        _w.enabled = true;
        _w.gameObject.SetActive(false);
        _host.Step(2);
        _w.gameObject.SetActive(true);
        _host.Step(2);
        Assert.Equal(3, _w.Events.Count);
    }

    [Fact]
    public void AYieldedRoutineHandleIsWaitedFor()
    {
        var log = _w.Events;
        IEnumerator Outer()
        {
            yield return _w.StartCoroutine(Inner());
            log.Add("outer-done");
        }
        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            log.Add("inner-done");
        }
        _w.StartCoroutine(Outer());
        // Four steps, while Inner needs two; the order of the log then shows that Outer waited for
        // it.
        _host.RunSeconds(0.2f);
        Assert.Equal(new[] { "inner-done", "outer-done" }, log);
    }
}
