/*
 * Takes objects out of the world and swaps one scene for another. Destroy requests wait in a
 * queue, or in a timed list that feeds it, until the frame's destruction step, while scene
 * requests wait in a single field until the step after. Destroying an object puts it to sleep,
 * calls OnDestroy down the tree, unlinks it and only then flags it, so handlers still see an
 * intact hierarchy. Flagged objects stay in the world's lists until Compact sweeps them out, which
 * must not happen while one of those lists is being walked.
 */
namespace CasualQuiz.Platform;

/// <summary>Destroying objects and loading scenes.</summary>
internal sealed partial class World
{
    public void ScheduleDestroy(EngineObject obj, float delay)
    {
        // A delayed request is due by the game clock: a delay of 0.5 asked at time 10 falls due at
        // 10.5. The same object may be listed twice here, as DestroyNow ignores one that is
        // already destroyed.
        if (delay > 0f) _delayedDestroy.Add((obj, Clock.Time + delay));
        else if (!_destroyQueue.Contains(obj)) _destroyQueue.Add(obj);
    }

    /// <summary>The destruction step: every object destroyed this frame goes now.</summary>
    public void ProcessDestroyQueue()
    {
        // Walks backwards so that RemoveAt doesn't shift entries still to be visited.
        for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            if (_delayedDestroy[i].at <= Clock.Time + 1e-6)
            {
                var o = _delayedDestroy[i].obj;
                _delayedDestroy.RemoveAt(i);
                if (!_destroyQueue.Contains(o)) _destroyQueue.Add(o);
            }
        // OnDestroy handlers may queue more objects. Each batch is copied and the queue emptied
        // first, and the loop repeats until nothing is left, so such chains finish in the same
        // frame.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        if (_needsCompaction) Compact();
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            // Destroying a Transform takes its whole object with it, unlike any other component.
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
            default: obj.IsDestroyed = true; break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.RunsInWorld) SleepTree(go);
        CallOnDestroy(go);
        var t = go.transform;
        // The parent must be tested before LinkParent(null), after which a child would look like a
        // root.
        if (t.parent is null) go.OwnerScene?.Roots.Remove(t);
        t.LinkParent(null);
        MarkDestroyed(go);
    }

    private static void CallOnDestroy(GameObject go)
    {
        // Parents hear OnDestroy before their children, and only behaviours that were awoken hear
        // it. The copies allow a handler to change the component or child lists.
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour { Awoken: true } b)
                try { b.OnDestroy(); } catch (Exception e) { Safe.Report(e, b); }
        foreach (var child in go.transform.Children.ToArray()) CallOnDestroy(child.gameObject);
    }

    private void MarkDestroyed(GameObject go)
    {
        // Children are flagged before their parent. By the time the systems are told of an object,
        // it and its components already count as destroyed.
        foreach (var child in go.transform.Children.ToArray()) MarkDestroyed(child.gameObject);
        foreach (var c in go.Components)
        {
            c.IsDestroyed = true;
            if (c is Behaviour b) Forget(b);
            try { c.OnDetached(); } catch (Exception e) { Safe.Report(e, c); }
        }
        go.IsDestroyed = true;
        foreach (var s in Systems) s.OnObjectDestroyed(go);
        _needsCompaction = true;
    }

    private void DestroyComponent(Component c)
    {
        var go = c.Owner;
        if (go is null) { c.IsDestroyed = true; return; }
        if (c is Behaviour b)
        {
            DisableIfNeeded(b);
            if (b.Awoken) try { b.OnDestroy(); } catch (Exception e) { Safe.Report(e, b); }
            // Comes after OnDestroy so that timers or routines begun in that handler are dropped
            // too.
            Forget(b);
        }
        c.IsDestroyed = true;
        go.Components.Remove(c);
        try { c.OnDetached(); } catch (Exception e) { Safe.Report(e, c); }
        _needsCompaction = true;
    }

    private void Forget(Behaviour b)
    {
        Timers.Forget(b);
        Coroutines.StopAll(b);
    }

    private static readonly Predicate<Behaviour> DeadBehaviour = b => b.IsDestroyed;
    private static readonly Predicate<GameObject> DeadObject = g => g.IsDestroyed;

    /// <summary>
    /// Sweeps all lists in one go, because removing entries one at a time would cost a full search
    /// of each list per object.
    /// </summary>
    private void Compact()
    {
        _needsCompaction = false;
        _objects.RemoveAll(DeadObject);
        _updates.RemoveAll(DeadBehaviour);
        _lateUpdates.RemoveAll(DeadBehaviour);
        _fixedUpdates.RemoveAll(DeadBehaviour);
        _guis.RemoveAll(DeadBehaviour);
        _allAwoken.RemoveAll(DeadBehaviour);
        _pendingStart.RemoveAll(DeadBehaviour);
    }

    // ---- scenes ----

    public void RequestScene(string name)
    {
        if (SceneManager.BuilderOf(name) is null)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return;
        }
        // Only the name is stored, so the last request in a frame wins. Loading at once from a
        // script would compact the update lists while RunUpdates is indexing them.
        _requestedScene = name;
    }

    public string? PendingScene => _requestedScene;

    public void ProcessSceneChange()
    {
        if (_requestedScene is null) return;
        var name = _requestedScene;
        // Cleared before loading, so a request made while the new scene is being built survives
        // until the next frame.
        _requestedScene = null;
        LoadSceneNow(name);
    }

    /// <summary>Destroys the active scene (objects kept across loads stay), builds the named one and wakes it.</summary>
    public void LoadSceneNow(string name)
    {
        var builder = SceneManager.BuilderOf(name);
        if (builder is null) { Debug.LogError($"Scene '{name}' is not registered."); return; }
        SceneManager.PrefetchPictures(name);
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) DestroyObject(root.gameObject);
        old.Roots.Clear();
        old.isLoaded = false;
        // Drops queue entries that went with the old scene; pending requests for kept objects
        // remain.
        _destroyQueue.RemoveAll(o => o.IsDestroyed);
        Compact();
        var scene = new Scene(name);
        // The new scene becomes the active one before its builder runs. Systems are told of it
        // next, and outside listeners last, when everything is in place.
        ActiveScene = scene;
        Build(builder, scene);
        foreach (var s in Systems) s.OnSceneLoaded(scene);
        SceneManager.RaiseLoaded(scene);
    }

    /// <summary>Destroys every object of every scene, kept ones included (used when a host shuts down).</summary>
    public void DestroyEverything()
    {
        foreach (var scene in new[] { ActiveScene, _keptScene })
            foreach (var root in scene.Roots.ToArray())
                if (!root.IsDestroyed) DestroyObject(root.gameObject);
        Compact();
    }

    public void Quit()
    {
        // Goes over a copy, since a handler may wake or destroy others. Nothing is destroyed here;
        // that is left to DestroyEverything.
        foreach (var b in _allAwoken.ToArray())
            if (!b.IsDestroyed)
                try { b.OnApplicationQuit(); } catch (Exception e) { Safe.Report(e, b); }
    }

    public void ReportError(Exception e, object? context)
    {
        var where = context is EngineObject o ? $" (in {o.GetType().Name} on '{SafeName(o)}')" : "";
        _errorReport.Add(e, where);
    }

    private static string SafeName(EngineObject o)
    {
        // Reading the name may itself throw, and reporting one error must not raise another.
        try { return o.name; } catch { return "?"; }
    }
}
