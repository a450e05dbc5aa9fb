namespace CasualQuiz.Platform;

/// <summary>Ray casts against the running colliders of the current world.</summary>
public static class Physics
{
    public const int DefaultRaycastLayers = ~4;
    public const int AllLayers = ~0;

    private static World? _world;
    private static readonly List<Collider> _colliders = new();

    private static List<Collider> Colliders
    {
        get
        {
            if (!ReferenceEquals(_world, World.Current)) { _colliders.Clear(); _world = World.Current; }
            return _colliders;
        }
    }

    /// <summary>Gravity of the current world's physics (only x and y act: bodies move in the x–y plane).</summary>
    public static Vector3 gravity
    {
        get => PhysicsSystem.Current.Gravity;
        set => PhysicsSystem.Current.Gravity = value;
    }

    internal static void Register(Collider c) { if (!Colliders.Contains(c)) Colliders.Add(c); }
    internal static void Unregister(Collider c) => Colliders.Remove(c);

    /// <summary>The nearest running collider the ray hits within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hitInfo = default;
        bool found = false;
        // No copy of the list: a ray cast changes no collider (a world button asks every pointer move).
        var colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (c.Raycast(ray, out var hit, maxDistance) && (!found || hit.distance < hitInfo.distance))
            {
                hitInfo = hit;
                found = true;
            }
        }
        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity) => Raycast(ray, out _, maxDistance);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity)
        => Raycast(new Ray(origin, direction), out hitInfo, maxDistance);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity)
        => Raycast(new Ray(origin, direction), out _, maxDistance);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in Colliders.ToArray())
        {
            if (c.IsDestroyed || !c.isActiveAndEnabled || (layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (c.Raycast(ray, out var hit, maxDistance)) hits.Add(hit);
        }
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }
}
