namespace CasualQuiz.Platform;

/// <summary>A shape that ray casts from the camera can hit (taps on world objects). Only running colliders are hit.</summary>
public abstract class Collider : Behaviour
{
    [SerializeField] private bool m_IsTrigger;

    public bool isTrigger { get => m_IsTrigger; set => m_IsTrigger = value; }

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Casts the ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!RaycastShape(ray, out var distance, out var normal) || distance > maxDistance) return false;
        hitInfo = new RaycastHit { collider = this, distance = distance, point = ray.GetPoint(distance), normal = normal };
        return true;
    }

    /// <summary>Intersects the shape in world space; distance along the ray and surface normal.</summary>
    protected abstract bool RaycastShape(Ray ray, out float distance, out Vector3 normal);

    public override void OnEnable()
    {
        Physics.Register(this);
        PhysicsSystem.Current.Add(this);
    }

    public override void OnDisable()
    {
        Physics.Unregister(this);
        PhysicsSystem.Current.Remove(this);
    }

    public Vector3 ClosestPoint(Vector3 position)
    {
        var b = bounds;
        return Vector3.Max(b.min, Vector3.Min(b.max, position));
    }
}
