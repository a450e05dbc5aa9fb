/*
 * Checks easing curves and tweens by stepping a headless host and comparing values at known times.
 * The curve tests call Easing directly; the others start tweens on fresh transforms or plain
 * variables, run the host for a while, and read back the result. Nothing advances between host
 * steps, so the order of starting, running and checking is part of each test. The expected times
 * fit about 60 frames a second, so an event due at time zero is seen at 1/60, printed as 0.02.
 * Callbacks write to local lists or flags, which the assertions then read.
 */
namespace CasualQuiz.Tests.Platform;

public sealed class MotionTweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The new transform starts at the origin with a scale of one, and the expected values below
    /// count from there.
    /// </summary>
    private static Transform NewObject(string name = "Mover") => new GameObject(name).transform;

    private static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void EveryEaseStartsAtZeroEndsAtOneAndJoinsItsEndsSmoothly()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // A point just inside each end catches a curve whose exact end value is special-cased
            // but does not meet the rest. The tolerance leaves room for steep ends: a standard
            // circular ease is already at about sqrt(2 × 0.0001) ≈ 0.014 here.
            Near(0f, Easing.Evaluate(ease, 1e-4f), 0.02f);
            Near(1f, Easing.Evaluate(ease, 1f - 1e-4f), 0.02f);
        }
    }

    /// <summary>
    /// Back and bounce eases are left out because they leave the range or fall back on the way; the
    /// next test covers OutBack and OutBounce.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)] [InlineData(Ease.OutSine)] [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)] [InlineData(Ease.OutQuad)] [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)] [InlineData(Ease.OutCubic)] [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InQuart)] [InlineData(Ease.OutQuart)] [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InExpo)] [InlineData(Ease.OutExpo)] [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InCirc)] [InlineData(Ease.OutCirc)] [InlineData(Ease.InOutCirc)]
    public void NonOvershootingEasesRiseSteadilyWithinZeroToOne(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = Easing.Evaluate(ease, i / 1000f);
            Assert.InRange(v, 0f, 1f);
            // The small slack absorbs float rounding between neighbouring samples on flat
            // stretches.
            Assert.True(v >= previous - 1e-6f, $"{ease} falls at {i / 1000f}: {previous} -> {v}");
            previous = v;
        }
    }

    [Fact]
    public void BackOvershootsAndBounceStaysInRange()
    {
        float max = 0f;
        for (int i = 0; i <= 100; i++) max = MathF.Max(max, Easing.Evaluate(Ease.OutBack, i / 100f));
        // The lower bound proves a real overshoot and the upper one keeps it modest; the standard
        // back curve peaks at about 1.1.
        Assert.InRange(max, 1.05f, 1.2f);
        for (int i = 0; i <= 100; i++) Assert.InRange(Easing.Evaluate(Ease.OutBounce, i / 100f), 0f, 1f);
    }

    [Theory]
    [InlineData(PathType.CatmullRom)]
    [InlineData(PathType.Linear)]
    public void PathPassesThroughEachWaypointAtAnEvenSpeed(PathType type)
    {
        var t = NewObject();
        // With the start at the origin the straight legs measure 4, about 3.16 and about 4.12, so
        // equal time per leg would give uneven speed and fail below.
        var waypoints = new[] { new Vector3(4, 0, 0), new Vector3(4, 3, 1), new Vector3(0, 3, 2) };
        var path = t.PathTo(waypoints, 1f, type, resolution: 10);
        var seen = new List<Vector3> { t.position };
        // Seventy frames run past the one second move, so the last entries show the object at
        // rest.
        for (int i = 0; i < 70; i++) { _host.Step(); seen.Add(t.position); }

        foreach (var w in waypoints)
            Assert.Contains(path.Points, p => Vector3.Distance(p, w) < 1e-4f);
        Near(waypoints[^1], t.position);
        Assert.False(path.IsActive);
        // Frames cover about the same distance each (away from the corners a straight step would cut).
        bool nearCorner(Vector3 p) => waypoints.Any(w => Vector3.Distance(p, w) < 0.25f);
        // Only the first 59 steps are compared, because the object stops about frame 60 and a zero
        // step would spoil the ratio. Pairs with either end within 0.25 of a waypoint are dropped.
        var steps = Enumerable.Range(0, 59).Where(i => !nearCorner(seen[i]) && !nearCorner(seen[i + 1]))
            .Select(i => Vector3.Distance(seen[i], seen[i + 1])).ToArray();
        // Guards the ratio below: if the corner filter removed nearly everything, an even speed
        // would prove little.
        Assert.True(steps.Length > 40);
        Assert.True(steps.Max() / steps.Min() < 1.15f, $"uneven speed: {steps.Min()}..{steps.Max()}");
    }

    [Fact]
    public void PathWithAnOvershootingEaseStopsAtItsEnds()
    {
        var t = NewObject();
        // InBack first dips below zero, which asks the path for a point before its start. That
        // must not raise an error, and the object must still finish on the last waypoint.
        t.PathTo(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) }, 0.5f).SetEase(Ease.InBack);
        _host.RunSeconds(0.6f);
        Near(new Vector3(2, 0, 0), t.position);
    }

    [Fact]
    public void SequenceRunsTweensAndCallbacksInTimelineOrder()
    {
        var t = NewObject();
        var events = new List<string>();
        void Log(string what) => events.Add($"{what}@{Time.time:0.00}");
        // The timeline is: move 0 to 0.5, scale joined beside it from 0 to 0.25, a pause to 0.75,
        // then the raise to 1.0. InsertCallback is called last but takes an absolute time, so it
        // fires at 0.1 and adds no length.
        var seq = Tween.Sequence()
            .AppendCallback(() => Log("start"))
            .Append(t.MoveTo(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => Log("moved")))
            .Join(t.ScaleTo(2f, 0.25f).SetEase(Ease.Linear).OnComplete(() => Log("scaled")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Log("after-interval"))
            .Append(t.MoveYTo(5f, 0.25f).OnComplete(() => Log("raised")))
            .InsertCallback(0.1f, () => Log("inserted"));
        seq.OnComplete(() => Log("done"));
        Near(1f, seq.Duration);

        _host.RunSeconds(0.25f);
        // The object covers 20 units a second, about 0.33 a frame, so this tolerance does not
        // allow it to be a whole frame off.
        Near(5f, t.position.x, 0.2f);
        _host.RunSeconds(1f);

        // Two events share 1.00, and the list fixes their order: a child tween's completion comes
        // before that of the sequence.
        Assert.Equal(new[] { "start@0.02", "inserted@0.10", "scaled@0.25", "moved@0.50", "after-interval@0.75", "raised@1.00", "done@1.00" }, events);
        Near(new Vector3(10, 5, 0), t.position);
        Near(Vector3.one * 2f, t.localScale);
    }

    [Fact]
    public void LoopingSequenceReplaysItsTweensAndCallbacks()
    {
        var t = NewObject();
        int starts = 0;
        var seq = Tween.Sequence()
            .AppendCallback(() => starts++)
            .Append(t.LocalMoveXTo(1f, 0.2f).SetEase(Ease.Linear))
            .Append(t.LocalMoveXTo(3f, 0.2f).SetEase(Ease.Linear))
            .SetLoops(3);
        _host.RunSeconds(0.5f);
        // One loop lasts 0.4, so 0.5 is 0.1 into the second loop, halfway through the first move.
        // That move must start from 0 again and give 0.5; starting from the 3 left by the first
        // loop would give 2.
        Near(0.5f, t.localPosition.x, 0.2f);
        _host.RunSeconds(1f);
        Assert.Equal(3, starts);
        Assert.True(seq.IsComplete);
        Near(3f, t.localPosition.x);
    }

    [Fact]
    public void YoyoAndIncrementalLoops()
    {
        float yoyo = 0f, inc = 0f;
        // Yoyo plays there and back, ending at 0 after 0.4 seconds. Incremental adds the change
        // again on each loop, ending at 3 after 0.6 seconds.
        Tween.To(() => yoyo, x => yoyo = x, 1f, 0.2f).SetLoops(2, LoopType.Yoyo);
        Tween.To(() => inc, x => inc = x, 1f, 0.2f).SetLoops(3, LoopType.Incremental);
        _host.RunSeconds(0.2f);
        Near(1f, yoyo, 0.02f);
        _host.RunSeconds(0.5f);
        Assert.Equal(0f, yoyo);
        Assert.Equal(3f, inc);
    }

    [Fact]
    public void TweenOfAnObjectDestroyedMidwayEndsQuietly()
    {
        var t = NewObject();
        bool completed = false, killed = false;
        var other = NewObject("Other");
        var tween = t.MoveTo(new Vector3(5, 0, 0), 1f).OnComplete(() => completed = true).OnKill(() => killed = true);
        // The sequence mixes a tween whose object will be destroyed with one whose object lives
        // on, to show that the first does not hold up the second.
        var seq = Tween.Sequence().Append(t.ScaleTo(3f, 1f)).Join(other.ScaleTo(3f, 1f));
        _host.RunSeconds(0.5f);
        Assert.True(Tween.IsTweening(t));

        EngineObject.Destroy(t.gameObject);
        _host.RunSeconds(1f); // any error in a frame fails the step

        Assert.False(tween.IsActive);
        Assert.False(completed);
        // Losing the target is neither a completion nor a kill, so neither callback runs.
        Assert.False(killed);
        Assert.False(Tween.IsTweening(t.gameObject));
        Assert.True(seq.IsComplete);
        Near(Vector3.one * 3f, other.localScale);
    }

    [Fact]
    public void KillByTargetStopsOrCompletesOnlyThatObjectsTweens()
    {
        var a = NewObject("A");
        var b = NewObject("B");
        bool aDone = false;
        a.MoveTo(new Vector3(1, 0, 0), 1f).OnComplete(() => aDone = true);
        a.ScaleTo(2f, 1f);
        b.MoveTo(new Vector3(1, 0, 0), 1f);
        _host.Step();

        // The tweens were made through the transform but are killed through its GameObject, so
        // both must count as the same target. The result is the number stopped: the move and the
        // scale of A. With complete set they jump to their end values and run OnComplete.
        Assert.Equal(2, Tween.Kill(a.gameObject, complete: true));
        Assert.True(aDone);
        Near(new Vector3(1, 0, 0), a.position);
        Near(Vector3.one * 2f, a.localScale);
        Assert.False(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening(b));

        // Without completion B has to stay wherever the single frame left it, rather than jump to
        // its end.
        Tween.KillAll();
        var before = b.position;
        _host.Step(5);
        Assert.Equal(before, b.position);
    }

    [Fact]
    public void UnscaledTweensAndDelaysRunWhileTheGameIsPaused()
    {
        Time.timeScale = 0f;
        var scaled = NewObject("Scaled");
        var unscaled = NewObject("Unscaled");
        bool called = false, scaledCall = false;
        scaled.ScaleTo(0f, 0.3f);
        unscaled.ScaleTo(0f, 0.3f).SetUpdate(unscaled: true);
        // Both delays are shorter than the half second run, so the time scale alone decides which
        // of them fires.
        Tween.Delay(0.2f, () => called = true, unscaled: true);
        Tween.Delay(0.2f, () => scaledCall = true);
        _host.RunSeconds(0.5f);
        Assert.Equal(Vector3.one, scaled.localScale);
        Assert.Equal(Vector3.zero, unscaled.localScale);
        Assert.True(called);
        Assert.False(scaledCall);
    }

    [Fact]
    public void LocalRotationTakesTheShortestTurn()
    {
        var t = NewObject();
        t.localEulerAngles = new Vector3(0, 0, 350);
        t.LocalRotateTo(new Vector3(0, 0, 10), 0.5f).SetEase(Ease.Linear);
        _host.RunSeconds(0.25f);
        float z = t.localEulerAngles.z;
        // The short turn is 20 degrees through zero, so halfway the angle is near 0 or just under
        // 360, and both readings are accepted. The long way round would be near 180.
        Assert.True(z < 3f || z > 357f, $"went the long way: {z}");
        _host.RunSeconds(0.5f);
        Near(10f, t.localEulerAngles.z, 0.01f);
    }

    [Fact]
    public void AHandleFreeTurnPlaysLikeALocalRotationAndItsReusedObjectLetsGoOfTheLastTransform()
    {
        var held = NewObject("Held");
        var free = NewObject("Free");
        // Plays the same turn through both calls and compares them frame by frame, exactly, for 40
        // frames, which outlasts the longest duration used. It reads held and free when called, so
        // reassigning them redirects later turns.
        void Turn(Vector3 from, Vector3 to, float seconds, Ease ease)
        {
            held.localEulerAngles = free.localEulerAngles = from;
            held.LocalRotateTo(to, seconds).SetEase(ease);
            free.LocalRotateToAndForget(to, seconds, ease);
            for (int i = 0; i < 40; i++)
            {
                _host.Step();
                Assert.Equal(held.localEulerAngles, free.localEulerAngles);
            }
        }
        Turn(new Vector3(0, 0, 350), new Vector3(0, 0, 10), 0.5f, Ease.InSine);
        Assert.False(Tween.IsTweening(free));

        // The next turn reuses the finished tween's object: the first transform stays where it is put.
        var other = NewObject("Other");
        other.localEulerAngles = new Vector3(0, 0, 123);
        (held, free) = (NewObject("Held again"), other);
        Turn(new Vector3(10, 20, 200), Vector3.zero, 0.3f, Ease.Linear);
        // The variable free now means Other, so the first transform has to be found again by its
        // name.
        var first = GameObject.Find("Free")!.transform;
        first.localEulerAngles = new Vector3(0, 0, 45);
        _host.Step();
        Near(45f, first.localEulerAngles.z);

        // Killing by the transform stops a turn nobody holds.
        free.LocalRotateToAndForget(new Vector3(0, 0, 90), 1f, Ease.Linear);
        Assert.True(Tween.IsTweening(free));
        // Exactly one tween is stopped: the turn just started, since the earlier ones on this
        // transform have finished.
        Assert.Equal(1, Tween.Kill(free));
        var stopped = free.localEulerAngles;
        _host.Step(3);
        Assert.Equal(stopped, free.localEulerAngles);
    }

    [Fact]
    public void IntValueTweenCallsEveryStepWithWholeNumbersUpToTheEnd()
    {
        var seen = new List<int>();
        Tween.Value(0, 250, 1f, v => seen.Add(v)).SetEase(Ease.Linear);
        _host.RunSeconds(1.1f);
        Assert.Equal(0, seen[0]);
        Assert.Equal(250, seen[^1]);
        // Pairs each value with the next one, so repeats are allowed but a step backwards is not.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        // Calls come once a frame, not once per number: 250 over some 60 frames moves about four
        // at a time.
        Assert.True(seen.Count > 50);
    }

    [Fact]
    public void DelaysLoopsAndCallbacksOfASingleTween()
    {
        var events = new List<string>();
        float v = 0f;
        // The delay applies once, before the first loop: start at 0.3, then steps at 0.5 and 0.7.
        // A delay repeated for each loop would put the second step at 1.0.
        Tween.To(() => v, x => v = x, 1f, 0.2f).SetDelay(0.3f).SetLoops(2)
            .OnStart(() => events.Add($"start@{Time.time:0.00}"))
            .OnStepComplete(() => events.Add($"step@{Time.time:0.00}"))
            .OnComplete(() => events.Add($"complete@{Time.time:0.00}"));
        _host.RunSeconds(0.25f);
        Assert.Equal(0f, v);
        _host.RunSeconds(1f);
        Assert.Equal(new[] { "start@0.30", "step@0.50", "step@0.70", "complete@0.70" }, events);
    }
}
