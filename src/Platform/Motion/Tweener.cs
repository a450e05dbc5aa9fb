namespace CasualQuiz.Platform;

/// <summary>
/// A running tween: a delay, a duration, an easing, loops and callbacks. Created through <see cref="Tween"/>
/// or the extension methods; configured with the fluent Set/On methods (see <see cref="TweenerSettings"/>).
/// A tween whose target is destroyed ends quietly, without its callbacks.
/// </summary>
public abstract class Tweener
{
    private double _position;
    private int _completedLoops;
    private bool _started;
    private bool _playing = true;

    internal Action? StartCallback, UpdateCallback, CompleteCallback, StepCompleteCallback, KillCallback;

    /// <summary>Set once a sequence owns the tween; the sequence then drives it.</summary>
    internal bool InSequence { get; set; }

    public EngineObject? Target { get; internal set; }
    public object? Id { get; internal set; }
    public float Duration { get; protected set; }
    public float Delay { get; internal set; }
    public Ease EaseType { get; internal set; } = Ease.OutQuad;
    public int Loops { get; internal set; } = 1;
    public LoopType LoopKind { get; internal set; } = LoopType.Restart;
    public bool Unscaled { get; internal set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;
    public bool IsPlaying => _playing && IsActive;
    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed => (float)_position;

    /// <summary>The loop being played (0 for the first), for tweens whose loops build on each other.</summary>
    protected int LoopIndex { get; private set; }

    /// <summary>The total time including delay and loops (infinite loops: infinity).</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public void Pause() => _playing = false;
    public void Play() => _playing = true;

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end first and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete && TargetAlive) JumpToEnd();
        IsKilled = true;
        Invoke(KillCallback);
    }

    /// <summary>Jumps to the end of the tween and ends it.</summary>
    public void Complete() => Kill(complete: true);

    internal bool TargetAlive => Target is null || !Target.IsDestroyed;

    /// <summary>Advances a free-standing tween by one frame; false once it is over (completed or killed).</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || InSequence) return false;
        if (!TargetAlive) { IsKilled = true; return false; }
        if (!_playing) return true;
        Goto(_position + (Unscaled ? unscaledDelta : scaledDelta));
        return IsActive;
    }

    /// <summary>
    /// Puts the tween at <paramref name="position"/> seconds of its own time (delay included), applying the value
    /// and calling the callbacks crossed on the way. Sequences move their tweens back and forth with this.
    /// </summary>
    internal void Goto(double position)
    {
        if (IsKilled || !TargetAlive) return;
        if (position < _position && IsComplete) IsComplete = false;
        _position = position;
        if (position < Delay)
        {
            if (_started) ApplyLoop(0, 0f);
            return;
        }
        EnsureStarted();
        if (IsKilled) return;
        double local = position - Delay;
        int loops = Loops < 0 ? int.MaxValue : Loops;
        // Within a millionth of a second of the end counts as the end (frame times do not add up exactly).
        bool atEnd = Duration <= 0f || Loops > 0 && local >= (double)Duration * Loops - 1e-6;
        if (Duration <= 0f) loops = Math.Max(1, Loops);
        int loop = atEnd ? loops - 1 : (int)(local / Duration);
        float frac = atEnd ? 1f : (float)((local - (double)loop * Duration) / Duration);
        ApplyLoop(loop, frac);
        Invoke(UpdateCallback);
        ReportLoops(atEnd ? loops : loop);
        if (atEnd && !IsComplete)
        {
            IsComplete = true;
            Invoke(CompleteCallback);
        }
    }

    private void ReportLoops(int completed)
    {
        if (completed < _completedLoops) _completedLoops = completed;
        while (_completedLoops < completed && !IsKilled)
        {
            _completedLoops++;
            Invoke(StepCompleteCallback);
        }
    }

    private void JumpToEnd()
    {
        if (Loops > 0) { Goto(TotalDuration); return; }
        EnsureStarted();
        ApplyLoop(LoopIndex, 1f);
        IsComplete = true;
        Invoke(CompleteCallback);
    }

    /// <summary>Applies the eased value for a position within a loop; yoyo loops run backwards every other time.</summary>
    private void ApplyLoop(int loop, float frac)
    {
        LoopIndex = loop;
        bool backwards = LoopKind == LoopType.Yoyo && loop % 2 == 1;
        float raw = Math.Clamp(backwards ? 1f - frac : frac, 0f, 1f);
        Apply(Easing.Evaluate(EaseType, raw));
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Begin();
        Invoke(StartCallback);
    }

    private protected void Invoke(Action? a)
    {
        if (a is null) return;
        try { a(); }
        catch (Exception e) { Safe.Report(e, Target); }
    }

    /// <summary>Puts the state and every setting back as a new tween has them, for tween objects that are reused.</summary>
    private protected void ResetTweener()
    {
        _position = 0;
        _completedLoops = 0;
        _started = false;
        _playing = true;
        StartCallback = UpdateCallback = CompleteCallback = StepCompleteCallback = KillCallback = null;
        InSequence = false;
        Target = null;
        Id = null;
        Duration = 0f;
        Delay = 0f;
        EaseType = Ease.OutQuad;
        Loops = 1;
        LoopKind = LoopType.Restart;
        Unscaled = false;
        IsComplete = false;
        IsKilled = false;
        LoopIndex = 0;
    }

    /// <summary>Reads the start values (called once, when the delay is over).</summary>
    protected virtual void Begin() { }

    /// <summary>Applies the eased progress (0 = start, 1 = end).</summary>
    protected abstract void Apply(float eased);
}
