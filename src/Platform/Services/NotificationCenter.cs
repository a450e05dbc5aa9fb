using System.Reflection;

namespace CasualQuiz.Platform;

/// <summary>
/// Named messages between components. Posting a name calls, at once and in the order they
/// registered, the method of that name on every live observer of the name, passing the
/// <see cref="Notification"/> (or nothing, when the method takes no argument). Destroyed observers
/// are skipped and dropped. Once each observer type's method has been found, a post allocates
/// nothing: methods are called through delegates made once, the notification of a post by sender,
/// name and data is lent to the observers for the call (it is emptied afterwards, so an observer keeps
/// its fields, not the object), and small whole numbers travel as data in boxes made once.
/// </summary>
public class NotificationCenter
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, List<Component>> _observers = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type, string), Receiver?> _methods = new();

    // One lent notification per depth of posts made from inside an observer.
    private readonly List<Notification> _lent = new();
    private int _depth;

    // Whole numbers 0 to 255 as data, boxed once (a question's id, a count).
    private static readonly object[] SmallNumbers = Enumerable.Range(0, 256).Select(static i => (object)i).ToArray();

    /// <summary>The method a message calls on one type of observer, and whether it takes the notification.</summary>
    private sealed record Receiver(MethodInfo Method, bool TakesNotification, Action<Component, Notification>? Call);

    /// <summary>The centre the game uses.</summary>
    public static NotificationCenter DefaultCenter { get; private set; } = new();

    /// <summary>Gives the game a fresh, empty centre (a new world in tests).</summary>
    public static void ResetDefault() => DefaultCenter = new NotificationCenter();

    /// <summary>Registers the observer for the name; a second registration of the same pair changes nothing.</summary>
    /// <param name="sender">Accepted for the callers that pass it; messages reach the observer from any sender.</param>
    public void AddObserver(Component observer, string name, object? sender = null)
    {
        if (observer is null || string.IsNullOrEmpty(name))
        {
            Debug.LogWarning($"NotificationCenter: ignored a registration without {(observer is null ? "observer" : "message name")}");
            return;
        }
        if (!_observers.TryGetValue(name, out var list)) _observers[name] = list = new List<Component>();
        if (!Contains(list, observer)) list.Add(observer);
    }

    public void RemoveObserver(Component observer, string name)
    {
        if (observer is null || name is null || !_observers.TryGetValue(name, out var list)) return;
        var index = list.FindIndex(o => ReferenceEquals(o, observer));
        if (index >= 0) list.RemoveAt(index);
    }

    public void PostNotification(Component sender, string name, object? data = null)
    {
        if (_depth == _lent.Count) _lent.Add(new Notification(sender, name, data));
        var lent = _lent[_depth];
        (lent.sender, lent.name, lent.data) = (sender, name, data);
        _depth++;
        try { PostNotification(lent); }
        finally
        {
            _depth--;
            (lent.sender, lent.name, lent.data) = (null!, "", null);
        }
    }

    /// <summary>Posts a whole number as the data, without boxing it anew when it is small.</summary>
    public void PostNotification(Component sender, string name, int data) =>
        PostNotification(sender, name, data is >= 0 and < 256 ? SmallNumbers[data] : data);

    public void PostNotification(Notification notification)
    {
        if (string.IsNullOrEmpty(notification.name))
        {
            Debug.LogWarning("NotificationCenter: ignored a message without a name");
            return;
        }
        if (!_observers.TryGetValue(notification.name, out var list)) return;
        list.RemoveAll(static o => o == null);
        // Observers added while the message travels wait for the next one; removed ones are not called.
        // The copy is pooled: an observer may post again, and each post gets its own.
        using var copy = new PooledCopy<Component>(list);
        for (int i = 0; i < copy.Count; i++)
        {
            var observer = copy[i];
            if (observer == null || !Contains(list, observer)) continue;
            Deliver(observer, notification);
        }
    }

    private void Deliver(Component observer, Notification notification)
    {
        var receiver = Find(observer.GetType(), notification.name);
        if (receiver is null) return;
        // A failing observer is reported like any failing game code, and the others still get the message.
        try
        {
            if (receiver.Call is { } call) call(observer, notification);
            else receiver.Method.Invoke(observer, receiver.TakesNotification ? new object[] { notification } : null);
        }
        catch (Exception e) { Safe.Report(e, observer); }
    }

    private Receiver? Find(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var cached)) return cached;
        var method = Lookup(type, name);
        var receiver = method is null ? null : Receive(method);
        _methods[(type, name)] = receiver;
        if (method is null)
            Debug.LogWarning($"NotificationCenter: {type.Name} has no method {name}(Notification) for the message \"{name}\"");
        return receiver;
    }

    private static Receiver Receive(MethodInfo method)
    {
        bool takes = method.GetParameters().Length == 1;
        return new Receiver(method, takes, Bind(method, takes));
    }

    /// <summary>A delegate calling the method on an observer; none for a method returning a value (it is invoked).</summary>
    private static Action<Component, Notification>? Bind(MethodInfo method, bool takesNotification)
    {
        if (method.ReturnType != typeof(void) || method.DeclaringType is not { IsValueType: false } owner || owner.ContainsGenericParameters) return null;
        try
        {
            var make = typeof(NotificationCenter).GetMethod(takesNotification ? nameof(Taking) : nameof(NotTaking), BindingFlags.Static | BindingFlags.NonPublic)!;
            return (Action<Component, Notification>)make.MakeGenericMethod(owner).Invoke(null, new object[] { method })!;
        }
        catch (Exception e) when (e is ArgumentException or TargetInvocationException or NotSupportedException)
        {
            return null;
        }
    }

    private static Action<Component, Notification> Taking<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, Notification>>();
        return (observer, notification) => call((T)(object)observer, notification);
    }

    private static Action<Component, Notification> NotTaking<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return (observer, _) => call((T)(object)observer);
    }

    // A method taking the notification wins over one taking nothing; a subclass's method over its base's.
    private static MethodInfo? Lookup(Type type, string name)
    {
        MethodInfo? parameterless = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceMethods))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(typeof(Notification))) return m;
                if (ps.Length == 0) parameterless ??= m;
            }
        }
        return parameterless;
    }

    private static bool Contains(List<Component> list, Component observer)
    {
        foreach (var o in list)
            if (ReferenceEquals(o, observer)) return true;
        return false;
    }
}
