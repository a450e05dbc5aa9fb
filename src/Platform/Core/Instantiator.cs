/*
 * Copies a GameObject with its whole subtree, also when the caller passes only one of its
 * components. CopyTree first builds the new objects and records each source and its counterpart in
 * a map; CopyFields then fills the components, with Map redirecting references through that map.
 * The order matters, because a field may point to an object that comes later in the tree. World's
 * BeginCopy and EndCopyWithoutWake bracket this work, and WakeCopy follows once fields, parent and
 * position are set.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace CasualQuiz.Platform;

/// <summary>
/// Deep copies of objects. Public and [SerializeField] fields are copied; references into the copied
/// hierarchy are remapped to the copy, others kept; [Serializable] records and lists of them are cloned;
/// every other field keeps the value a new component starts with.
/// </summary>
internal static class Instantiator
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Reflection results per type, so that repeated copies of the same kind of object don't scan
    /// its fields again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Copy<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays = false) where T : EngineObject
    {
        if (original is null || original.IsDestroyed) throw new ArgumentException("The object to copy is null or destroyed.");
        GameObject source = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}."),
        };
        var world = World.Current;
        // Compares by reference because EngineObject's own equality treats two destroyed objects
        // as equal.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        world.BeginCopy();
        GameObject copy;
        try
        {
            copy = CopyTree(source, map, world);
            copy.name = source.name + "(Clone)";
            // Transforms are left out, as CopyTree has already copied them through CopyFrom. The
            // map is being enumerated here, so AfterCopy must not add entries to it.
            foreach (var pair in map)
                if (pair.Key is Component from && pair.Key is not Transform)
                    CopyFields(from, pair.Value, map);
            var ct = copy.transform;
            if (parent is not null) ct.SetParent(parent, worldPositionStays);
            // Set after parenting, so a given position or rotation has the last word over what
            // SetParent left.
            if (position is { } p) ct.position = p;
            if (rotation is { } r) ct.rotation = r;
        }
        finally
        {
            world.EndCopyWithoutWake();
        }
        world.WakeCopy(copy);
        // Gives back the counterpart of what was passed in: the new GameObject, or the matching
        // component on it.
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map, World world)
    {
        var dst = new GameObject(src.name, world.ActiveSceneForNewObjects, src.transform.GetType());
        dst.tag = src.tag;
        dst.layer = src.layer;
        // Sets the flag without the activation notice that SetActive would send to the world for a
        // half-built object.
        dst.SetActiveSilently(src.activeSelf);
        dst.transform.CopyFrom(src.transform);
        map[src] = dst;
        map[src.transform] = dst.transform;
        // Slot 0 holds the transform, which the GameObject constructor has already created with
        // the right type.
        for (int i = 1; i < src.Components.Count; i++)
        {
            var c = src.Components[i];
            if (c.IsDestroyed) continue;
            var nc = (Component)Activator.CreateInstance(c.GetType())!;
            nc.Attach(dst);
            // Added directly instead of through AddComponent, which would also report the
            // component to the world before its fields are filled.
            dst.Components.Add(nc);
            nc.OnAttached();
            map[c] = nc;
        }
        foreach (var child in src.transform.Children)
        {
            var cc = CopyTree(child.gameObject, map, world);
            world.Reparent(cc.transform, dst.transform);
        }
        return dst;
    }

    private static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, Map(f.GetValue(from), map, 0));
        // Runs after the field loop, so a component's own copy step sees its fields already set.
        if (from is Component cf && to is Component ct) ct.AfterCopy(cf, map);
    }

    /// <summary>Copied fields of a type: public or [SerializeField], not static, not [NonSerialized], of a copyable type.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        // Climbs the base classes one at a time because reflection doesn't return a base class's
        // private fields from the derived type. It stops at the engine's base types, whose state
        // is set up by attaching.
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(object) && cur != typeof(EngineObject); cur = cur.BaseType)
            foreach (var f in cur.GetFields(InstanceFields))
            {
                if (f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute)) || f.IsDefined(typeof(NonSerializedFieldAttribute))) continue;
                // Skips the hidden backing fields of auto-properties.
                if (f.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))) continue;
                if (!Copyable(f.FieldType)) continue;
                list.Add(f);
            }
        return list.ToArray();
    });

    /// <summary>
    /// Judges the declared type, and containers by their element: List&lt;int[]&gt; passes because
    /// int does, while a list of delegates is refused.
    /// </summary>
    private static bool Copyable(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return true;
        if (t.IsValueType) return true;
        if (typeof(EngineObject).IsAssignableFrom(t)) return true;
        if (typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t.IsArray) return Copyable(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return Copyable(t.GetGenericArguments()[0]);
        return IsRecord(t);
    }

    /// <summary>
    /// Accepts classes marked [Serializable] and C# record classes, which are recognised by their
    /// clone method.
    /// </summary>
    private static bool IsRecord(Type t) =>
        t.IsClass && !typeof(Delegate).IsAssignableFrom(t) && !typeof(EngineObject).IsAssignableFrom(t)
        && (t.IsDefined(typeof(SerializableAttribute), false) || t.GetMethod("<Clone>$") is not null);

    private static object? Map(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            // A reference to a child inside the copied tree becomes the copied child; a shared
            // sprite or an object elsewhere in the scene stays the same instance.
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        // Ends the recursion when records refer to each other in a circle; from depth 33 on, the
        // source's own instance is used. No record is remembered, so two fields sharing one record
        // get two separate clones.
        if (depth > 32) return value;
        if (value is Array arr)
        {
            // Uses the element type of the actual array, so the result fits the field even when
            // that is declared with a base type.
            var copy = Array.CreateInstance(type.GetElementType()!, arr.Length);
            for (int i = 0; i < arr.Length; i++) copy.SetValue(Map(arr.GetValue(i), map, depth + 1), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // The count is passed as capacity, so the new list doesn't have to grow while it is
            // filled.
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list) copy.Add(Map(item, map, depth + 1));
            return copy;
        }
        if (IsRecord(type))
        {
            var copy = CreateRecord(type);
            foreach (var f in FieldsOf(type)) f.SetValue(copy, Map(f.GetValue(value), map, depth + 1));
            return copy;
        }
        return value;
    }

    private static object CreateRecord(Type type)
    {
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // With a parameterless constructor, fields that aren't copied get their usual starting
        // values. Without one, neither constructor nor initialisers run, and those fields stay
        // zero or null.
        return ctor is not null ? ctor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
    }
}
