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
    public void RemovePersistentListeners()
    {
        m_PersistentCalls.Clear();
        _bindings?.Clear();
    }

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
        if (Choose(call, false, ArgumentKind<object?>(call, null, false), out _) is null)
            Debug.LogWarning($"Stored call {target.GetType().Name}.{methodName} has no method that fits; it will do nothing.");
        m_PersistentCalls.Add(call);
    }

    protected bool HasPersistentCalls => m_PersistentCalls.Count > 0;

    // The stored calls made ready to run, found again when a call changes what it names. Not copied with
    // the event: a copy's calls are new records and get their own.
    private Dictionary<PersistentCall, PersistentCallBinding>? _bindings;

    /// <summary>Runs the stored calls of an event without argument.</summary>
    protected void InvokePersistent() => RunStored<object?>(null, false);

    /// <summary>Runs the stored calls with the event's argument; once each call is bound nothing is allocated.</summary>
    protected void InvokePersistent<T>(T eventArgument) => RunStored(eventArgument, true);

    private void RunStored<T>(T eventArgument, bool hasArgument)
    {
        // Over a pooled copy: a call may add or remove stored calls.
        using var calls = new PooledCopy<PersistentCall>(m_PersistentCalls);
        for (int i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (!call.enabled || call.target is null || call.target.IsDestroyed) continue;
            try { Bind(call, eventArgument, hasArgument).Run(call, eventArgument); }
            catch (Exception e) { Safe.Report(e, call.target); }
        }
    }

    private PersistentCallBinding Bind<T>(PersistentCall call, T eventArgument, bool hasArgument)
    {
        var kind = ArgumentKind(call, eventArgument, hasArgument);
        _bindings ??= new Dictionary<PersistentCall, PersistentCallBinding>(ReferenceEqualityComparer.Instance);
        if (_bindings.TryGetValue(call, out var bound) && bound.Fits(call, kind)) return bound;
        var method = Choose(call, hasArgument, kind, out var source);
        return _bindings[call] = new PersistentCallBinding(call, kind, method, source, typeof(T));
    }

    /// <summary>The type of the argument a method is chosen by (null for none or a null value).</summary>
    private static Type? ArgumentKind<T>(PersistentCall call, T eventArgument, bool hasArgument)
    {
        if (call.mode == PersistentListenerMode.EventDefined)
            return !hasArgument ? null : typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null ? typeof(T) : eventArgument?.GetType();
        return call.mode switch
        {
            PersistentListenerMode.Int => typeof(int),
            PersistentListenerMode.Float => typeof(float),
            PersistentListenerMode.Bool => typeof(bool),
            PersistentListenerMode.String => call.stringArgument is null ? null : typeof(string),
            PersistentListenerMode.Object => call.objectArgument?.GetType(),
            _ => null,
        };
    }

    /// <summary>Runs one listener so that its failure is reported and the others still run.</summary>
    protected static void Guard(Action run)
    {
        try { run(); }
        catch (Exception e) { Safe.Report(e, null); }
    }

    /// <summary>
    /// The method a stored call runs, for an argument of type <paramref name="kind"/> (null: none or null):
    /// with the event's argument, the first method taking it; with a fixed argument, the first taking that;
    /// else the first taking nothing.
    /// </summary>
    private static MethodInfo? Choose(PersistentCall call, bool hasEventArgument, Type? kind, out PersistentCallBinding.Source source)
    {
        source = PersistentCallBinding.Source.None;
        var candidates = Methods.GetOrAdd((call.target!.GetType(), call.methodName), key => key.Item1
            .GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => (m.Name == key.Item2 || m.Name == "set_" + key.Item2) && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .ToArray());
        bool wantsArg = call.mode is not (PersistentListenerMode.EventDefined or PersistentListenerMode.Void);
        if (call.mode == PersistentListenerMode.EventDefined && hasEventArgument)
        {
            source = PersistentCallBinding.Source.Event;
            foreach (var m in candidates)
                if (m.GetParameters() is [var p] && Fits(p.ParameterType, kind)) return m;
        }
        if (wantsArg)
        {
            source = PersistentCallBinding.Source.Fixed;
            foreach (var m in candidates)
                if (m.GetParameters() is [var p] && Fits(p.ParameterType, kind)) return m;
            return null;
        }
        source = PersistentCallBinding.Source.None;
        foreach (var m in candidates)
            if (m.GetParameters().Length == 0) return m;
        // Checking at wiring time: an event-defined call may take the event's argument later.
        if (!hasEventArgument && call.mode == PersistentListenerMode.EventDefined)
            foreach (var m in candidates)
                if (m.GetParameters().Length == 1) return m;
        return null;
    }

    private static bool Fits(Type type, Type? value) => value is null ? !type.IsValueType : type.IsAssignableFrom(value);
}
