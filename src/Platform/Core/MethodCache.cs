using System.Collections.Concurrent;
using System.Reflection;

namespace CasualQuiz.Platform;

/// <summary>Finds methods of behaviours by name (delayed calls, messages), cached per type.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    private static MethodInfo[] Lookup(Type type, string name) => Cache.GetOrAdd((type, name), key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    found.Add(m);
        return found.ToArray();
    });

    /// <summary>The parameterless method of that name, for delayed calls.</summary>
    public static MethodInfo? Parameterless(Type type, string name)
    {
        foreach (var m in Lookup(type, name))
            if (m.GetParameters().Length == 0) return m;
        return null;
    }

    /// <summary>Calls the method with the argument if it takes one that fits, else without. False if none exists.</summary>
    public static bool TryCall(object target, string name, object? arg)
    {
        var methods = Lookup(target.GetType(), name);
        if (methods.Length == 0) return false;
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (ps.Length == 1 && (arg is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(arg)))
            {
                Safe.Run(() => m.Invoke(target, new[] { arg }), target);
                return true;
            }
        }
        foreach (var m in methods)
            if (m.GetParameters().Length == 0)
            {
                Safe.Run(() => m.Invoke(target, null), target);
                return true;
            }
        return false;
    }
}
