using System.Reflection;

namespace CasualQuiz.Platform;

/// <summary>
/// A stored call made ready to run: the method it resolved to and a delegate that calls it on the target
/// without boxing its argument or making an argument array. It holds while the call keeps its target,
/// method name, mode and kind of argument; a method the delegates cannot reach (one returning a value,
/// one taking a wider or narrower type than the argument) is invoked through reflection instead.
/// </summary>
internal sealed class PersistentCallBinding
{
    /// <summary>Where the method's argument comes from.</summary>
    public enum Source { None, Event, Fixed }

    private enum How { Nothing, Plain, Event, Int, Float, String, Bool, Reflect }

    private readonly EngineObject _target;
    private readonly string _methodName;
    private readonly PersistentListenerMode _mode;
    private readonly Type? _argumentType;
    private readonly MethodInfo? _method;
    private readonly Source _source;
    private readonly How _how;
    private readonly Delegate? _call;

    /// <param name="argumentType">The kind of argument the method was chosen for (null: none, or a null value).</param>
    public PersistentCallBinding(PersistentCall call, Type? argumentType, MethodInfo? method, Source source, Type eventType)
    {
        _target = call.target!;
        _methodName = call.methodName;
        _mode = call.mode;
        _argumentType = argumentType;
        _method = method;
        _source = source;
        (_how, _call) = method is null ? (How.Nothing, null) : Make(method, source, call.mode, eventType, _target);
    }

    /// <summary>True while the call still names what this binding was made for.</summary>
    public bool Fits(PersistentCall call, Type? argumentType) =>
        ReferenceEquals(_target, call.target) && _methodName == call.methodName && _mode == call.mode && _argumentType == argumentType;

    /// <summary>Runs the call with the event's argument (ignored when the method does not take it).</summary>
    public void Run<T>(PersistentCall call, T eventArgument)
    {
        switch (_how)
        {
            case How.Nothing: return;
            case How.Plain: ((Action)_call!)(); return;
            case How.Event: ((Action<T>)_call!)(eventArgument); return;
            case How.Int: ((Action<int>)_call!)(call.intArgument); return;
            case How.Float: ((Action<float>)_call!)(call.floatArgument); return;
            case How.String: ((Action<string>)_call!)(call.stringArgument); return;
            case How.Bool: ((Action<bool>)_call!)(call.boolArgument); return;
            default:
                object? argument = _source switch { Source.Event => eventArgument, Source.Fixed => FixedArgument(call), _ => null };
                _method!.Invoke(_target, _source == Source.None ? null : new[] { argument });
                return;
        }
    }

    /// <summary>The call's own argument, by its mode; none for the modes that take the event's.</summary>
    public static object? FixedArgument(PersistentCall call) => call.mode switch
    {
        PersistentListenerMode.Int => call.intArgument,
        PersistentListenerMode.Float => call.floatArgument,
        PersistentListenerMode.String => call.stringArgument,
        PersistentListenerMode.Bool => call.boolArgument,
        PersistentListenerMode.Object => call.objectArgument,
        _ => null,
    };

    private static (How, Delegate?) Make(MethodInfo method, Source source, PersistentListenerMode mode, Type eventType, object target)
    {
        var parameters = method.GetParameters();
        // A one-parameter method reached without an argument fails when run, as it always has.
        if (source == Source.None && parameters.Length != 0) return (How.Reflect, null);
        if (method.ReturnType != typeof(void)) return (How.Reflect, null);
        var parameter = parameters.Length == 1 ? parameters[0].ParameterType : null;
        var (how, delegateType) = source switch
        {
            Source.None => (How.Plain, typeof(Action)),
            Source.Event when parameter == eventType || (!eventType.IsValueType && !parameter!.IsValueType && parameter.IsAssignableFrom(eventType)) =>
                (How.Event, typeof(Action<>).MakeGenericType(eventType)),
            Source.Fixed when mode == PersistentListenerMode.Int && parameter == typeof(int) => (How.Int, typeof(Action<int>)),
            Source.Fixed when mode == PersistentListenerMode.Float && parameter == typeof(float) => (How.Float, typeof(Action<float>)),
            Source.Fixed when mode == PersistentListenerMode.String && parameter == typeof(string) => (How.String, typeof(Action<string>)),
            Source.Fixed when mode == PersistentListenerMode.Bool && parameter == typeof(bool) => (How.Bool, typeof(Action<bool>)),
            _ => (How.Reflect, null),
        };
        if (delegateType is null) return (how, null);
        try { return (how, method.CreateDelegate(delegateType, target)); }
        catch (ArgumentException) { return (How.Reflect, null); }
    }
}
