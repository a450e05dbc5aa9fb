namespace CasualQuiz.Platform;

/// <summary>
/// Delayed calls of parameterless methods by name, in scaled time. They survive disabling and die with the
/// component. Entries never leave this class, so a finished one is kept for the next call: scheduling a call
/// on every contact makes no garbage.
/// </summary>
internal sealed class InvokeTimers
{
    private const double Epsilon = 1e-6;
    private readonly World _world;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private readonly Stack<Entry> _spare = new();
    private long _order;

    private sealed class Entry
    {
        public Behaviour Target = null!;
        public string Method = "";
        public double DueAt;
        public float Repeat;
        public long Order;
        public bool Cancelled;
    }

    public InvokeTimers(World world) => _world = world;

    public void Add(Behaviour target, string method, float delay, float repeat)
    {
        if (target.IsDestroyed) return;
        var e = _spare.TryPop(out var kept) ? kept : new Entry();
        e.Target = target;
        e.Method = method;
        e.DueAt = _world.Clock.Time + Math.Max(0f, delay);
        e.Repeat = repeat;
        e.Order = _order++;
        e.Cancelled = false;
        _entries.Add(e);
    }

    public void Cancel(Behaviour target, string? method)
    {
        foreach (var e in _entries)
            if (ReferenceEquals(e.Target, target) && (method is null || e.Method == method)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour target, string? method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (method is null || e.Method == method)) return true;
        return false;
    }

    /// <summary>Fires every call whose time has come, in the order of their due times.</summary>
    public void Run()
    {
        if (_entries.Count == 0) return;
        double now = _world.Clock.Time + Epsilon;
        _due.Clear();
        foreach (var e in _entries)
            if (!e.Cancelled && e.DueAt <= now) _due.Add(e);
        if (_due.Count > 1) _due.Sort((a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Order.CompareTo(b.Order));
        foreach (var e in _due)
        {
            if (e.Cancelled) continue;
            if (e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Repeat > 0) e.DueAt += e.Repeat; else e.Cancelled = true;
            Fire(e);
        }
        _due.Clear();
        RemoveFinished();
    }

    /// <summary>Drops cancelled calls and calls of destroyed components, keeping the order of the rest; their entries are kept for reuse.</summary>
    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Target.IsDestroyed)
            {
                e.Target = null!;
                e.Method = "";
                _spare.Push(e);
            }
            else _entries[kept++] = e;
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    private static void Fire(Entry e)
    {
        var m = MethodCache.Parameterless(e.Target.GetType(), e.Method);
        if (m is null)
        {
            Debug.LogWarning($"Trying to Invoke method: {e.Target.GetType().Name}.{e.Method} couldn't be called.");
            return;
        }
        try { m.Invoke(e.Target, null); }
        catch (Exception ex) { Safe.Report(ex, e.Target); }
    }

    public void Forget(Behaviour target) => Cancel(target, null);
}
