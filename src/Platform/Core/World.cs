/*
 * Holds the app's objects and turns changes of hierarchy, activation and enabled state into Awake,
 * OnEnable and OnDisable calls. Waking goes from WakeTree through WakeComponent to EnableIfNeeded,
 * which also queues a behaviour for its start; SleepTree takes the enabling back. While
 * _buildDepth is above zero waking is held back, and the outermost Build then wakes the finished
 * trees. An object with a null OwnerScene is a template, kept out of _objects and the scene roots.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Every object, behaviour, clock, timer and routine of the running app, and the frame loop that drives them.
/// There is one current world per process; hosts (desktop window, headless tests) create and step it.
/// </summary>
internal sealed partial class World
{
    private static World? _current;

    public static World Current
    {
        get => _current ??= new World();
        set => _current = value;
    }

    public readonly FrameClock Clock = new();
    public readonly InputState Input = new();
    public readonly InvokeTimers Timers;
    public readonly CoroutineScheduler Coroutines;
    public readonly List<EngineSystem> Systems = new();
    public readonly List<Exception> Errors = new();
    private readonly ErrorReport _errorReport;

    private readonly List<GameObject> _objects = new();
    private readonly List<Behaviour> _updates = new();
    private readonly List<Behaviour> _lateUpdates = new();
    private readonly List<Behaviour> _fixedUpdates = new();
    private readonly List<Behaviour> _guis = new();
    private readonly List<Behaviour> _allAwoken = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _startScratch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject obj, double at)> _delayedDestroy = new();
    private readonly Scene _keptScene = new("DontDestroyOnLoad");
    private long _serial;
    private bool _needsCompaction;
    private string? _requestedScene;
    private int _buildDepth;
    private Scene? _buildingScene;

    public World()
    {
        _errorReport = new ErrorReport(Errors);
        Timers = new InvokeTimers(this);
        Coroutines = new CoroutineScheduler(this);
        ActiveScene = new Scene("Untitled");
    }

    public Scene ActiveScene { get; private set; }

    public Scene KeptScene => _keptScene;

    /// <summary>
    /// A nested Build that names no scene keeps the target of the one around it.
    /// </summary>
    public Scene ActiveSceneForNewObjects => _buildingScene ?? ActiveScene;

    public bool IsBuilding => _buildDepth > 0;

    public bool QuitRequested { get; set; }

    public IReadOnlyList<GameObject> Objects => _objects;

    // ---- registration ----

    public void Register(GameObject go, Scene? scene)
    {
        // Templates take a serial too, so the numbers follow the order of registration: 1, 2, 3.
        go.Serial = ++_serial;
        go.OwnerScene = scene;
        if (scene is null) return;
        scene.Roots.Add(go.transform);
        _objects.Add(go);
    }

    public void ComponentAdded(Component c)
    {
        var go = c.gameObject;
        if (_buildDepth > 0 || !go.RunsInWorld) return;
        WakeComponent(c);
    }

    // ---- activation ----

    public void ActivationChanged(GameObject go, bool nowActive)
    {
        if (go.OwnerScene is null) return;
        if (nowActive)
        {
            // Building holds back waking only; switching an object off takes effect at once.
            if (_buildDepth == 0) WakeTree(go);
        }
        else SleepTree(go);
    }

    /// <summary>Awake + OnEnable for every component of the subtree that runs, parent before children.</summary>
    public void WakeTree(GameObject go)
    {
        if (!go.RunsInWorld) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Asked again before each component, because an earlier Awake or OnEnable may have
            // switched the object off; the rest then stay unwoken.
            if (!go.RunsInWorld) return;
            WakeComponent(comps[i]);
        }
        var children = go.transform.Children;
        // Indexed with the count read on each pass, since woken code may add children and a
        // foreach would throw on the changed list.
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeSelf) WakeTree(child);
        }
    }

    private void WakeComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is not Behaviour b)
        {
            c.OnHierarchyActiveChanged(true);
            return;
        }
        if (!b.Awoken)
        {
            // Set before the call, so Awake runs once even if it throws or leads back here.
            b.Awoken = true;
            Track(b);
            try { b.Awake(); } catch (Exception e) { Safe.Report(e, b); }
        }
        EnableIfNeeded(b);
    }

    private void EnableIfNeeded(Behaviour b)
    {
        // Awake may have disabled or destroyed the behaviour, so its state is read afresh here.
        if (b.IsDestroyed || b.EnabledCalled || !b.enabled || !b.gameObject.RunsInWorld) return;
        // Set before OnEnable, so that disabling from inside it is still answered by OnDisable.
        b.EnabledCalled = true;
        try { b.OnEnable(); } catch (Exception e) { Safe.Report(e, b); }
        // StartQueued survives a disable, so switching off and on again before the start does not
        // queue the behaviour twice.
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStart.Add(b);
        }
    }

    private void DisableIfNeeded(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        try { b.OnDisable(); } catch (Exception e) { Safe.Report(e, b); }
    }

    private void SleepTree(GameObject go)
    {
        // Walks a copy, as OnDisable may add or remove components.
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b) DisableIfNeeded(b);
            else c.OnHierarchyActiveChanged(false);
        }
        Coroutines.StopAllOn(go);
        foreach (var child in go.transform.Children.ToArray())
            if (child.gameObject.activeSelf) SleepTree(child.gameObject);
    }

    public void EnabledChanged(Behaviour b)
    {
        // Before Awake a change of enabled needs no call; WakeComponent reads the value when the
        // time comes.
        if (b.Owner is null || b.IsDestroyed || !b.Awoken) return;
        if (b.enabled) EnableIfNeeded(b);
        else DisableIfNeeded(b);
    }

    private void Track(Behaviour b)
    {
        _allAwoken.Add(b);
        if (b.Hooks.Update) _updates.Add(b);
        if (b.Hooks.LateUpdate) _lateUpdates.Add(b);
        if (b.Hooks.FixedUpdate) _fixedUpdates.Add(b);
        if (b.Hooks.OnGUI) _guis.Add(b);
    }

    // ---- building (scene builders, fixtures, copies) ----

    /// <summary>Runs <paramref name="build"/> with waking held back, then wakes what it made, in hierarchy order.</summary>
    public void Build(Action build, Scene? into = null)
    {
        // Remembered so that a nested build hands the outer target back, also when it throws.
        var previous = _buildingScene;
        if (into is not null) _buildingScene = into;
        _buildDepth++;
        try { build(); }
        finally
        {
            _buildDepth--;
            _buildingScene = previous;
        }
        // With two nested builds the depth goes 2, 1, 0 and only the step to 0 wakes anything. If
        // the build throws, this line is not reached.
        if (_buildDepth == 0) WakeAll();
    }

    /// <summary>
    /// Each call needs a matching EndCopyWithoutWake, or waking stays held back for the whole
    /// world.
    /// </summary>
    public void BeginCopy() => _buildDepth++;

    public void EndCopyWithoutWake() => _buildDepth--;

    public void WakeCopy(GameObject copyRoot)
    {
        // Inside a build this does nothing, leaving the copy to the waking at the end of that
        // build.
        if (_buildDepth == 0 && copyRoot.RunsInWorld) WakeTree(copyRoot);
    }

    private void WakeAll()
    {
        // Trees already awake are walked again, but the Awoken and EnabledCalled flags keep their
        // behaviours from repeating calls.
        foreach (var scene in new[] { _keptScene, ActiveScene })
            foreach (var root in scene.Roots.ToArray())
                if (!root.IsDestroyed && root.gameObject.activeSelf) WakeTree(root.gameObject);
    }

    // ---- hierarchy ----

    public void Reparent(Transform t, Transform? newParent)
    {
        var go = t.gameObject;
        // Read before relinking, because the comparison at the end needs the state under the old
        // parent.
        bool wasRunning = go.RunsInWorld;
        var oldScene = go.OwnerScene;
        if (t.parent is null) oldScene?.Roots.Remove(t);
        t.LinkParent(newParent);
        // Under a parent, the parent's scene decides, so moving below a template takes the object
        // out of the world. Without one, the object keeps its scene; if it had none, a template
        // root stays outside and anything else joins the active scene.
        var newScene = newParent is null ? (oldScene ?? (go.isTemplate ? null : ActiveScene)) : newParent.gameObject.OwnerScene;
        if (newParent is null) newScene?.Roots.Add(t);
        if (!ReferenceEquals(newScene, oldScene)) MoveToScene(go, newScene);
        bool nowRunning = go.RunsInWorld;
        // Moving between two running parents changes nothing here, so no OnEnable or OnDisable is
        // called.
        if (wasRunning && !nowRunning) SleepTree(go);
        else if (!wasRunning && nowRunning && _buildDepth == 0) WakeTree(go);
    }

    private void MoveToScene(GameObject go, Scene? scene)
    {
        bool wasTemplate = go.OwnerScene is null;
        go.OwnerScene = scene;
        // The object list changes only on crossing between template and scene; a move from one
        // scene to another leaves it alone.
        if (wasTemplate && scene is not null) _objects.Add(go);
        else if (!wasTemplate && scene is null) _objects.Remove(go);
        foreach (var child in go.transform.Children) MoveToScene(child.gameObject, scene);
    }

    public void KeepAcrossLoads(GameObject root)
    {
        // Expects a root object: its transform joins the kept roots without being unlinked from a
        // parent.
        if (root.OwnerScene is null || ReferenceEquals(root.OwnerScene, _keptScene)) return;
        root.OwnerScene.Roots.Remove(root.transform);
        _keptScene.Roots.Add(root.transform);
        MoveToScene(root, _keptScene);
    }

    public int RootIndex(Transform t) => t.gameObject.OwnerScene?.Roots.IndexOf(t) ?? 0;

    public void SetRootIndex(Transform t, int index)
    {
        var roots = t.gameObject.OwnerScene?.Roots;
        if (roots is null) return;
        roots.Remove(t);
        // The count is taken after the removal: with three roots, int.MaxValue clamps to 2, the
        // last place.
        roots.Insert(Math.Clamp(index, 0, roots.Count), t);
    }

    public Transform SwapTransform(GameObject go, Type type)
    {
        var old = go.transform;
        // Compares exact types, so a derived transform is also replaced when its base type is
        // asked for.
        if (old.GetType() == type) return old;
        var fresh = (Transform)Activator.CreateInstance(type)!;
        fresh.Attach(go);
        fresh.CopyFrom(old);
        var parent = old.parent;
        if (parent is not null)
        {
            int idx = parent.Children.IndexOf(old);
            // Overwriting the slot keeps the sibling order, which removing and adding would lose.
            parent.Children[idx] = fresh;
        }
        else if (go.OwnerScene is { } scene)
        {
            int idx = scene.Roots.IndexOf(old);
            if (idx >= 0) scene.Roots[idx] = fresh;
        }
        // Must follow the slot replacement: it clears the old transform's parent and children as
        // it takes them over.
        fresh.AdoptFrom(old);
        go.ReplaceTransform(fresh);
        old.IsDestroyed = true;
        // Runs last, when the new transform is linked and in place on its object.
        fresh.OnAttached();
        return fresh;
    }
}
