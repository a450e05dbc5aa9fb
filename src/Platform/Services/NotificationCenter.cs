using System.Reflection;

namespace CasualQuiz.Platform;

/// <summary>
/// Named messages between components. Posting a name calls, at once and in the order they
/// registered, the method of that name on every live observer of the name, passing the
/// <see cref="Notification"/> (or nothing, when the method takes no argument). Destroyed observers
/// are skipped and dropped.
/// </summary>
public class NotificationCenter
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, List<Component>> _observers = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type, string), Receiver?> _methods = new();

    /// <summary>The method a message calls on one type of observer, and whether it takes the notification.</summary>
    private sealed record Receiver(MethodInfo Method, bool TakesNotification);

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

    public void PostNotification(Component sender, string name, object? data = null) =>
        PostNotification(new Notification(sender, name, data));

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
        var args = receiver.TakesNotification ? new object[] { notification } : null;
        // A failing observer is reported like any failing game code, and the others still get the message.
        try { receiver.Method.Invoke(observer, args); }
        catch (Exception e) { Safe.Report(e, observer); }
    }

    private Receiver? Find(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var cached)) return cached;
        var method = Lookup(type, name);
        var receiver = method is null ? null : new Receiver(method, method.GetParameters().Length == 1);
        _methods[(type, name)] = receiver;
        if (method is null)
            Debug.LogWarning($"NotificationCenter: {type.Name} has no method {name}(Notification) for the message \"{name}\"");
        return receiver;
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
