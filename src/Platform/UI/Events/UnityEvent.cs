namespace CasualQuiz.Platform;

/// <summary>An event without argument (a button's click).</summary>
[Serializable]
public class UnityEvent : UnityEventBase
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action call) { if (call is not null) _listeners.Add(call); }
    public void RemoveListener(Action call) => _listeners.Remove(call);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of run-time listeners.</summary>
    public int ListenerCount => _listeners.Count;

    public void Invoke()
    {
        if (HasPersistentCalls) InvokePersistent();
        // Over a pooled copy: a listener may add or remove listeners.
        using var copy = new PooledCopy<Action>(_listeners);
        for (int i = 0; i < copy.Count; i++) Guard(copy[i]);
    }
}

/// <summary>An event with one argument (a toggle's state, a slider's value, a field's text).</summary>
[Serializable]
public class UnityEvent<T0> : UnityEventBase
{
    private readonly List<Action<T0>> _listeners = new();

    public void AddListener(Action<T0> call) { if (call is not null) _listeners.Add(call); }
    public void RemoveListener(Action<T0> call) => _listeners.Remove(call);
    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount => _listeners.Count;

    /// <summary>Calls the stored calls, then the listeners; once warm nothing is allocated (a list scrolling every frame).</summary>
    public void Invoke(T0 arg0)
    {
        if (HasPersistentCalls) InvokePersistent(arg0);
        using var copy = new PooledCopy<Action<T0>>(_listeners);
        for (int i = 0; i < copy.Count; i++)
        {
            try { copy[i](arg0); }
            catch (Exception e) { Safe.Report(e, null); }
        }
    }
}
