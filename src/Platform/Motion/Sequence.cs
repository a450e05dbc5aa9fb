namespace CasualQuiz.Platform;

/// <summary>
/// A timeline of tweens and callbacks: appended one after another, joined to the last one, or inserted at a time.
/// The sequence drives its tweens (they no longer run on their own); its own delay, loops, easing and callbacks
/// work like any tween's.
/// </summary>
public sealed class Sequence : Tweener
{
    private readonly List<(float at, Tweener tween)> _tweens = new();
    private readonly List<(float at, Action action)> _callbacks = new();
    private float _lastStart;
    private float _playhead = -1f;
    private int _playheadLoop;

    internal Sequence()
    {
        EaseType = Ease.Linear;
    }

    /// <summary>Adds the tween after everything added so far.</summary>
    public Sequence Append(Tweener tween) => Insert(Duration, tween);

    /// <summary>Adds the tween to start with the last appended (or inserted) one.</summary>
    public Sequence Join(Tweener tween) => Insert(_lastStart, tween);

    /// <summary>Adds the tween to start <paramref name="atTime"/> seconds into the sequence.</summary>
    public Sequence Insert(float atTime, Tweener tween)
    {
        if (tween is null || ReferenceEquals(tween, this) || tween.InSequence) return this;
        // A tween in a sequence plays its loops within the sequence's time; endless ones play once.
        if (tween.Loops < 0) tween.Loops = 1;
        tween.InSequence = true;
        atTime = Math.Max(0f, atTime);
        _tweens.Add((atTime, tween));
        _lastStart = atTime;
        Duration = Math.Max(Duration, atTime + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Shifts everything already added later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        for (int i = 0; i < _tweens.Count; i++) _tweens[i] = (_tweens[i].at + seconds, _tweens[i].tween);
        for (int i = 0; i < _callbacks.Count; i++) _callbacks[i] = (_callbacks[i].at + seconds, _callbacks[i].action);
        _lastStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        atTime = Math.Max(0f, atTime);
        _callbacks.Add((atTime, callback));
        Duration = Math.Max(Duration, atTime);
        return this;
    }

    protected override void Apply(float eased)
    {
        float time = eased * Duration;
        if (LoopIndex != _playheadLoop)
        {
            // A new loop: a restart passes its early callbacks again; a yoyo loop plays them back.
            if (LoopKind != LoopType.Yoyo) _playhead = -1f;
            _playheadLoop = LoopIndex;
        }
        bool forward = time >= _playhead;
        if (forward) { for (int i = 0; i < _tweens.Count; i++) Drive(i, time); }
        else { for (int i = _tweens.Count - 1; i >= 0; i--) Drive(i, time); }
        FireCallbacks(_playhead, time);
        _playhead = time;
    }

    private void Drive(int index, float time)
    {
        var (at, tween) = _tweens[index];
        if (tween.IsKilled || !tween.TargetAlive) return;
        // Tweens not reached yet, and not played before, are left alone so they read their start values when reached.
        if (time < at && tween.Elapsed <= 0f) return;
        tween.Goto(time - at);
    }

    private void FireCallbacks(float from, float to)
    {
        for (int i = 0; i < _callbacks.Count && !IsKilled; i++)
        {
            float at = _callbacks[i].at;
            bool crossed = to >= from ? at > from && at <= to : at >= to && at < from;
            if (crossed) Invoke(_callbacks[i].action);
        }
    }

    /// <summary>True when a running tween of this sequence works on <paramref name="target"/>.</summary>
    internal bool Drives(EngineObject target)
    {
        foreach (var (_, tween) in _tweens)
            if (tween.IsActive && (TweenSystem.Matches(tween, target) || tween is Sequence s && s.Drives(target))) return true;
        return false;
    }
}
