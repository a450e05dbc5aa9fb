/*
 * Drives iterator routines from one shared list. Start runs a routine at once up to its first
 * yield; Wait turns the yielded value into a wait kind and, for timed waits, a due time. The three
 * Resume passes each handle their own kinds and continue a routine once Ready agrees. Stopping
 * only sets IsDone, and finished routines leave the list at the end of a Resume pass, so game code
 * may stop routines while the list is being walked.
 */
using System.Collections;

namespace CasualQuiz.Platform;

/// <summary>Resumes routines after their yields; stops them with their behaviour or its object's deactivation.</summary>
internal sealed class CoroutineScheduler
{
    /// <summary>
    /// Slack for rounding in summed frame times: a routine due at 2.0 already resumes when the
    /// clock reads 1.9999995.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly World _world;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _scratch = new();

    public CoroutineScheduler(World world) => _world = world;

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || owner.Owner is null || !owner.gameObject.RunsInWorld)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            // The refused routine comes back as done, so another routine that yields it goes on
            // instead of waiting forever.
            co.IsDone = true;
            return co;
        }
        // Listed before its first step, so that a stop call made inside that step finds it.
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) => co.IsDone = true;

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner) && ReferenceEquals(co.Root, routine)) co.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner)) co.IsDone = true;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner.Owner, go)) co.IsDone = true;
    }

    /// <summary>Resumes every routine whose wait is over (all kinds except end of frame / fixed step).</summary>
    public void ResumeFrame() => Resume(k => k is not (Coroutine.WaitKind.EndOfFrame or Coroutine.WaitKind.FixedStep));

    public void ResumeEndOfFrame() => Resume(k => k == Coroutine.WaitKind.EndOfFrame);

    public void ResumeFixed() => Resume(k => k == Coroutine.WaitKind.FixedStep);

    private void Resume(Func<Coroutine.WaitKind, bool> kinds)
    {
        _scratch.Clear();
        // Walks a copy because a resumed routine may start others, which changes _running. Those
        // newcomers have already taken their first step in Start and are not visited in this pass.
        _scratch.AddRange(_running);
        foreach (var co in _scratch)
        {
            // IsDone is read again here because a routine earlier in the pass may have stopped
            // this one.
            if (co.IsDone || !kinds(co.Kind)) continue;
            if (co.Owner.IsDestroyed) { co.IsDone = true; continue; }
            if (Ready(co)) Advance(co);
        }
        _running.RemoveAll(c => c.IsDone);
    }

    private bool Ready(Coroutine co) => co.Kind switch
    {
        Coroutine.WaitKind.ScaledTime => _world.Clock.Time + Epsilon >= co.ResumeAt,
        Coroutine.WaitKind.RealTime => _world.Clock.RealTime + Epsilon >= co.ResumeAt,
        Coroutine.WaitKind.Custom => !SafeKeepWaiting(co),
        Coroutine.WaitKind.Routine => co.WaitingOn is Coroutine inner ? inner.IsDone : true,
        _ => true,
    };

    /// <summary>
    /// A throwing condition ends the routine. Returning true makes Ready answer false, so the ended
    /// routine isn't advanced before the pass removes it.
    /// </summary>
    private bool SafeKeepWaiting(Coroutine co)
    {
        try { return ((CustomYieldInstruction)co.WaitingOn!).keepWaiting; }
        catch (Exception e) { Safe.Report(e, co.Owner); co.IsDone = true; return true; }
    }

    /// <summary>Runs the routine until its next yield and records what it waits for.</summary>
    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            // The stack empties once the root iterator has run out, which is the normal end of a
            // routine.
            if (co.Stack.Count == 0) { co.IsDone = true; return; }
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Safe.Report(e, co.Owner);
                co.IsDone = true;
                return;
            }
            // The routine may have stopped itself during MoveNext; what it yielded is then
            // ignored.
            if (co.IsDone) return;
            if (!moved)
            {
                // A finished nested iterator hands control back to the one that yielded it within
                // the same call, so no frame is lost between them.
                co.Stack.Pop();
                continue;
            }
            if (Wait(co, top.Current)) return;
        }
    }

    /// <summary>Sets the wait for a yielded value; false when the routine goes on at once (a nested routine).</summary>
    private bool Wait(Coroutine co, object? yielded)
    {
        co.WaitingOn = yielded;
        switch (yielded)
        {
            case null:
                co.Kind = Coroutine.WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                co.Kind = Coroutine.WaitKind.ScaledTime;
                // A wait of 2 seconds begun at time 5 is due at 7. A wait of 0 still ends only in
                // a later ResumeFrame pass, since Advance returns here.
                co.ResumeAt = _world.Clock.Time + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.Kind = Coroutine.WaitKind.RealTime;
                co.ResumeAt = _world.Clock.RealTime + r.Seconds;
                return true;
            case WaitForEndOfFrame:
                co.Kind = Coroutine.WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                co.Kind = Coroutine.WaitKind.FixedStep;
                return true;
            case CustomYieldInstruction custom:
                co.Kind = Coroutine.WaitKind.Custom;
                // A condition that is already met costs one ordinary frame wait and isn't asked
                // again.
                if (!custom.keepWaiting) { co.Kind = Coroutine.WaitKind.NextFrame; }
                return true;
            case Coroutine inner:
                co.Kind = Coroutine.WaitKind.Routine;
                return true;
            case IEnumerator nested:
                // Returning false keeps Advance looping, so the nested iterator takes its first
                // step immediately.
                co.Stack.Push(nested);
                return false;
            default:
                co.Kind = Coroutine.WaitKind.NextFrame;
                return true;
        }
    }
}
