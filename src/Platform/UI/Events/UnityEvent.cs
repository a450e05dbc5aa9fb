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
        InvokePersistent(null, false);
        foreach (var l in _listeners.ToArray()) Guard(l);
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

    public void Invoke(T0 arg0)
    {
        InvokePersistent(arg0, true);
        foreach (var l in _listeners.ToArray()) Guard(() => l(arg0));
    }
}
