using System.Collections.Concurrent;
using System.Reflection;

namespace CasualQuiz.Platform;

/// <summary>
/// An event with stored (persistent) calls and run-time listeners. Stored calls are copied with the object that
/// holds the event, their targets remapped into the copy; run-time listeners belong to the instance only.
/// Stored calls run first, then listeners in the order added. A failing call is logged and the rest still run.
/// </summary>
[Serializable]
public abstract class UnityEventBase
{
    [SerializeField] private List<PersistentCall> m_PersistentCalls = new();

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Methods = new();

    public int GetPersistentEventCount() => m_PersistentCalls.Count;
    public EngineObject? GetPersistentTarget(int index) => m_PersistentCalls[index].target;
    public string GetPersistentMethodName(int index) => m_PersistentCalls[index].methodName;
    public void SetPersistentListenerState(int index, bool on) => m_PersistentCalls[index].enabled = on;
    public void RemovePersistentListeners() => m_PersistentCalls.Clear();

    /// <summary>Stores a call of <paramref name="methodName"/> on <paramref name="target"/> (passing the event's argument if it takes one).</summary>
    public void AddPersistentListener(EngineObject target, string methodName) => Add(target, methodName, PersistentListenerMode.EventDefined, c => { });
    public void AddPersistentListener(EngineObject target, string methodName, int argument) => Add(target, methodName, PersistentListenerMode.Int, c => c.intArgument = argument);
    public void AddPersistentListener(EngineObject target, string methodName, float argument) => Add(target, methodName, PersistentListenerMode.Float, c => c.floatArgument = argument);
    public void AddPersistentListener(EngineObject target, string methodName, string argument) => Add(target, methodName, PersistentListenerMode.String, c => c.stringArgument = argument ?? "");
    public void AddPersistentListener(EngineObject target, string methodName, bool argument) => Add(target, methodName, PersistentListenerMode.Bool, c => c.boolArgument = argument);
    public void AddPersistentListener(EngineObject target, string methodName, EngineObject? argument) => Add(target, methodName, PersistentListenerMode.Object, c => c.objectArgument = argument);

    /// <summary>Stores a call that takes no argument even when the event has one.</summary>
    public void AddPersistentVoidListener(EngineObject target, string methodName) => Add(target, methodName, PersistentListenerMode.Void, c => { });

    private void Add(EngineObject target, string methodName, PersistentListenerMode mode, Action<PersistentCall> fill)
    {
        ArgumentNullException.ThrowIfNull(target);
        var call = new PersistentCall { target = target, methodName = methodName, mode = mode };
        fill(call);
        if (Resolve(call, null, out _) is null)
            Debug.LogWarning($"Stored call {target.GetType().Name}.{methodName} has no method that fits; it will do nothing.");
        m_PersistentCalls.Add(call);
    }

    protected bool HasPersistentCalls => m_PersistentCalls.Count > 0;

    /// <summary>Runs the stored calls with the event's argument (or none).</summary>
    protected void InvokePersistent(object? eventArgument, bool hasArgument)
    {
        foreach (var call in m_PersistentCalls.ToArray())
        {
            if (!call.enabled || call.target is null || call.target.IsDestroyed) continue;
            var method = Resolve(call, hasArgument ? eventArgument : null, out var args, hasArgument);
            if (method is null) continue;
            try { method.Invoke(call.target, args); }
            catch (Exception e) { Safe.Report(e, call.target); }
        }
    }

    /// <summary>Runs one listener so that its failure is reported and the others still run.</summary>
    protected static void Guard(Action run)
    {
        try { run(); }
        catch (Exception e) { Safe.Report(e, null); }
    }

    private static MethodInfo? Resolve(PersistentCall call, object? eventArgument, out object?[]? args, bool hasEventArgument = false)
    {
        args = null;
        var candidates = Methods.GetOrAdd((call.target!.GetType(), call.methodName), key => key.Item1
            .GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => (m.Name == key.Item2 || m.Name == "set_" + key.Item2) && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .ToArray());
        object? fixedArg = call.mode switch
        {
            PersistentListenerMode.Int => call.intArgument,
            PersistentListenerMode.Float => call.floatArgument,
            PersistentListenerMode.String => call.stringArgument,
            PersistentListenerMode.Bool => call.boolArgument,
            PersistentListenerMode.Object => call.objectArgument,
            _ => null,
        };
        bool wantsArg = call.mode is not (PersistentListenerMode.EventDefined or PersistentListenerMode.Void);
        if (call.mode == PersistentListenerMode.EventDefined && hasEventArgument)
        {
            foreach (var m in candidates)
                if (m.GetParameters() is [var p] && Fits(p.ParameterType, eventArgument)) { args = new[] { eventArgument }; return m; }
        }
        if (wantsArg)
        {
            foreach (var m in candidates)
                if (m.GetParameters() is [var p] && Fits(p.ParameterType, fixedArg)) { args = new[] { fixedArg }; return m; }
            return null;
        }
        foreach (var m in candidates)
            if (m.GetParameters().Length == 0) return m;
        // Checking at wiring time: an event-defined call may take the event's argument later.
        if (!hasEventArgument && call.mode == PersistentListenerMode.EventDefined)
            foreach (var m in candidates)
                if (m.GetParameters().Length == 1) return m;
        return null;
    }

    private static bool Fits(Type type, object? value) => value is null ? !type.IsValueType : type.IsInstanceOfType(value);
}
