using System.Collections.Concurrent;
using System.Reflection;

namespace CasualQuiz.Platform;

/// <summary>Finds methods of behaviours by name (delayed calls, messages), cached per type.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>A method found by name, with the type of its one parameter (null when it takes none), read once.</summary>
    private readonly record struct Candidate(MethodInfo Method, Type? Parameter);

    private static readonly ConcurrentDictionary<(Type, string), Candidate[]> Cache = new();

    // The one-argument array handed to reflection, kept between calls; a call made from inside a call finds it taken and makes its own.
    [ThreadStatic] private static object?[]? _spareArgument;

    private static Candidate[] Lookup(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        var found = new List<Candidate>();
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length <= 1) found.Add(new Candidate(m, ps.Length == 1 ? ps[0].ParameterType : null));
            }
        return found.ToArray();
    });

    /// <summary>The parameterless method of that name, for delayed calls.</summary>
    public static MethodInfo? Parameterless(Type type, string name)
    {
        foreach (var c in Lookup(type, name))
            if (c.Parameter is null) return c.Method;
        return null;
    }

    /// <summary>Calls the method with the argument if it takes one that fits, else without. False if none exists.</summary>
    public static bool TryCall(object target, string name, object? arg)
    {
        var methods = Lookup(target.GetType(), name);
        if (methods.Length == 0) return false;
        foreach (var c in methods)
            if (c.Parameter is { } p && (arg is null ? !p.IsValueType : p.IsInstanceOfType(arg)))
            {
                CallWith(c.Method, target, arg);
                return true;
            }
        foreach (var c in methods)
            if (c.Parameter is null)
            {
                Call(c.Method, target, null);
                return true;
            }
        return false;
    }

    private static void CallWith(MethodInfo method, object target, object? arg)
    {
        var args = _spareArgument ?? new object?[1];
        _spareArgument = null;
        args[0] = arg;
        try { Call(method, target, args); }
        finally
        {
            args[0] = null;
            _spareArgument = args;
        }
    }

    private static void Call(MethodInfo method, object target, object?[]? args)
    {
        try { method.Invoke(target, args); }
        catch (Exception e) { Safe.Report(e, target); }
    }
}
