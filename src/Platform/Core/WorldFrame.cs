/*
 * Runs one frame of the world as a fixed chain of phases and answers searches over its live
 * objects. Frame advances the clock, then hands control in turn to the systems, the queued Start
 * calls, the update lists, the timers and the coroutines. Objects destroyed during the updates
 * stay in the lists until the destruction step, and a requested scene is loaded only after that,
 * so drawing already sees the new scene although its Start calls come in the next frame.
 * Exceptions from behaviours and system phases are reported one by one, so a failing script
 * doesn't stop the frame. The look-ups share the _objects list and skip whatever isn't running in
 * the world.
 */
namespace CasualQuiz.Platform;

/// <summary>The frame loop and the look-ups.</summary>
internal sealed partial class World
{
    /// <summary>
    /// One frame: input, fixed steps, contacts, pointer, Start, Update, timers and routines, LateUpdate,
    /// destruction, scene change, drawing, end-of-frame routines.
    /// </summary>
    public void Frame(double realDelta)
    {
        Clock.Advance(realDelta);
        ForSystems(static s => s.OnInput());
        RunFixedSteps();
        ForSystems(static s => s.OnContacts());
        ForSystems(static s => s.OnPointer());
        RunStarts();
        RunUpdates(_updates, static b => b.Update());
        ForSystems(static s => s.OnAfterUpdate());
        Timers.Run();
        Coroutines.ResumeFrame();
        RunUpdates(_lateUpdates, static b => b.LateUpdate());
        ProcessDestroyQueue();
        ProcessSceneChange();
        ForSystems(static s => s.OnDraw());
        Coroutines.ResumeEndOfFrame();
        ForSystems(static s => s.OnEndOfFrame());
        Input.EndFrame();
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        int guard = 0;
        // The small tolerance lets a step run when repeated subtraction has left the accumulator a
        // hair short. At most 20 steps run in a frame, so a long stall can't make each frame
        // slower than the last.
        while (Clock.FixedAccumulator + 1e-9 >= step && guard++ < 20)
        {
            Clock.FixedAccumulator -= step;
            Clock.FixedTime += step;
            Clock.InFixedStep = true;
            try
            {
                RunUpdates(_fixedUpdates, static b => b.FixedUpdate());
                // Systems step after the FixedUpdate calls, so they work with what the scripts
                // have just set. The finally clears the flag even if a system throws.
                foreach (var s in Systems) s.OnFixedStep(step);
            }
            finally { Clock.InFixedStep = false; }
            Coroutines.ResumeFixed();
        }
        // Reaching the limit drops the time still owed. With a step of 0.02, a stall of 1 second
        // runs 20 steps (0.4 seconds) and forgets the other 0.6.
        if (guard >= 20) Clock.FixedAccumulator = 0;
    }

    private void ForSystems(Action<EngineSystem> phase)
    {
        for (int i = 0; i < Systems.Count; i++)
        {
            try { phase(Systems[i]); }
            catch (Exception e) { Safe.Report(e, null); }
        }
    }

    public void AddSystem(EngineSystem system)
    {
        Systems.Add(system);
        // List.Sort isn't stable, so systems with equal Order have no guaranteed sequence among
        // themselves. Give them different values where the sequence matters.
        Systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in Systems) if (s is T t) return t;
        return null;
    }

    private void RunStarts()
    {
        bool progressed = true;
        // A Start may queue further behaviours, and those are started in the same frame by another
        // pass. Inactive ones go back into the queue, so the loop ends once a pass has started
        // nothing; without that test they would keep it spinning.
        while (progressed && _pendingStart.Count > 0)
        {
            progressed = false;
            _startScratch.Clear();
            _startScratch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in _startScratch)
            {
                if (b.IsDestroyed || b.Started) { b.StartQueued = false; continue; }
                if (!b.isActiveAndEnabled) { _pendingStart.Add(b); continue; }
                // Set before the call, so a Start that throws is reported once and not tried
                // again.
                b.Started = true;
                b.StartQueued = false;
                progressed = true;
                try { b.Start(); } catch (Exception e) { Safe.Report(e, b); }
            }
        }
    }

    private static void RunUpdates(List<Behaviour> list, Action<Behaviour> call)
    {
        // The count is taken up front, so behaviours added during the pass wait for the next one.
        // The second test in the loop covers a list that shrinks meanwhile.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Started || b.IsDestroyed || !b.isActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Safe.Report(e, b); }
        }
    }

    /// <summary>Calls OnGUI of every running behaviour that has one (during drawing).</summary>
    public void RunOnGUI() => RunUpdates(_guis, static b => b.OnGUI());

    public bool HasOnGUI => _guis.Count > 0;

    // ---- look-ups: active objects only ----

    public GameObject? Find(string path)
    {
        // A plain name (the common case, asked every frame by some scripts) needs no splitting.
        if (path.Length > 0 && !path.Contains('/'))
        {
            foreach (var go in _objects)
                if (go.name == path && go.RunsInWorld) return go;
            return null;
        }
        bool fromRoot = path.StartsWith('/');
        // Slashes at both ends are trimmed, which is why the leading one is noted first.
        // "/Canvas/Title" gives the parts Canvas and Title with fromRoot set.
        var parts = path.Trim('/').Split('/');
        if (parts.Length == 0) return null;
        string last = parts[^1];
        foreach (var go in _objects)
        {
            if (go.name != last || !go.RunsInWorld) continue;
            if (MatchesPath(go.transform, parts, fromRoot)) return go;
        }
        return null;
    }

    private static bool MatchesPath(Transform t, string[] parts, bool fromRoot)
    {
        var cur = t;
        // Climbs from the object towards the root, comparing parents with the parts from right to
        // left. Without a leading slash, "A/B" matches a B directly under an A at any depth; with
        // one, the A must have no parent.
        for (int i = parts.Length - 2; i >= 0; i--)
        {
            cur = cur.parent;
            if (cur is null || cur.gameObject.name != parts[i]) return false;
        }
        return !fromRoot || cur.parent is null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (go.CompareTag(tag) && go.RunsInWorld) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
            if (go.CompareTag(tag) && go.RunsInWorld) list.Add(go);
        return list.ToArray();
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with what <see cref="FindObjectsOfType{T}"/> yields, for
    /// callers that create and destroy nothing while they read (the drawers): no copy of the object list.
    /// </summary>
    internal void CollectObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var go in _objects)
        {
            if (!go.RunsInWorld) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    /// <summary>The first running component of the type, found without copying the object list (looking creates and destroys nothing).</summary>
    public T? FirstObjectOfType<T>() where T : class
    {
        foreach (var go in _objects)
        {
            if (!go.RunsInWorld) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>() where T : class
    {
        // The copy, made when enumeration begins, lets the caller create or destroy objects
        // between results. Whether an object runs is tested when the loop reaches it, not when the
        // copy is made.
        foreach (var go in _objects.ToArray())
        {
            if (!go.RunsInWorld) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed) yield return t;
        }
    }
}
