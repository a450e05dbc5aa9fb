namespace CasualQuiz.Platform;

/// <summary>
/// Runs every free-standing tween once a frame, after the behaviours' Update. Tweens made while the list is
/// being run start on the next frame. Finished tweens leave the list without allocating; the turns nobody
/// holds a handle to are kept for reuse once they have left it.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tweener> _tweens = new(64);
    private readonly List<LocalTurnTweener> _finishedTurns = new();
    private readonly Stack<LocalTurnTweener> _spareTurns = new();

    /// <summary>The tween system of the current world, installed on first use.</summary>
    internal static TweenSystem Current => SystemSlot<TweenSystem>.Current;

    internal static TweenSystem Install(World world) => SystemSlot<TweenSystem>.Install(world);

    /// <summary>Tweens currently running on their own (sequences count as one).</summary>
    public int Count => _tweens.Count;

    internal T Add<T>(T tween) where T : Tweener
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>A turn tween object to set up, reused when one has finished.</summary>
    internal LocalTurnTweener RentTurn() => _spareTurns.TryPop(out var turn) ? turn : new LocalTurnTweener();

    public override void OnAfterUpdate()
    {
        float scaled = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;
        int count = _tweens.Count;
        int kept = 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                bool alive;
                try { alive = tween.Advance(scaled, unscaled); }
                catch (Exception e) { Safe.Report(e, tween.Target); alive = false; }
                if (alive) _tweens[kept++] = tween;
                else if (tween is LocalTurnTweener turn) _finishedTurns.Add(turn);
            }
        }
        finally
        {
            Compact(count, kept);
            ReleaseFinishedTurns();
        }
    }

    /// <summary>Once out of the list, finished turns are out of everyone's reach and wait for their next use.</summary>
    private void ReleaseFinishedTurns()
    {
        for (int i = 0; i < _finishedTurns.Count; i++)
        {
            _finishedTurns[i].Clear();
            _spareTurns.Push(_finishedTurns[i]);
        }
        _finishedTurns.Clear();
    }

    /// <summary>Moves the tweens added during the run down behind the kept ones.</summary>
    private void Compact(int count, int kept)
    {
        int total = _tweens.Count;
        for (int i = count; i < total; i++) _tweens[kept++] = _tweens[i];
        if (kept < total) _tweens.RemoveRange(kept, total - kept);
    }

    internal int Kill(EngineObject target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.InSequence || !Matches(t, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal void KillAll(bool complete)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (_tweens[i].IsActive && !_tweens[i].InSequence) _tweens[i].Kill(complete);
    }

    internal bool IsTweening(EngineObject target)
    {
        foreach (var t in _tweens)
        {
            if (!t.IsActive || t.InSequence) continue;
            if (Matches(t, target) || t is Sequence s && s.Drives(target)) return true;
        }
        return false;
    }

    /// <summary>A tween belongs to an object when it is its target or id, or its target is a component of that object.</summary>
    internal static bool Matches(Tweener t, EngineObject target)
    {
        if (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Id, target)) return true;
        return target is GameObject go && t.Target is Component c && ReferenceEquals(c.Owner, go);
    }
}
