/*
 * Uses reflection to find which hooks a behaviour type overrides, and shares the answer through a
 * static, thread-safe cache. The Behaviour constructor asks for its own concrete type, so later
 * instances skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CasualQuiz.Platform;

/// <summary>Which per-frame hooks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool OnGUI { get; private init; }
    public bool OnCollisionEnter { get; private init; }

    public static BehaviourHooks For(Type type) => Cache.GetOrAdd(type, t => new BehaviourHooks
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        OnGUI = Overrides(t, nameof(Behaviour.OnGUI)),
        OnCollisionEnter = Overrides(t, nameof(Behaviour.OnCollisionEnter), typeof(Collision)),
    });

    private static bool Overrides(Type t, string name, params Type[] parameters)
    {
        // The lookup needs an exact parameter match and returns the most derived method. An
        // override inherited from a class between the type and Behaviour therefore counts too.
        var m = t.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, parameters);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
