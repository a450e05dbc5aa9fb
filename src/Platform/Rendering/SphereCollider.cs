namespace CasualQuiz.Platform;

/// <summary>A sphere around <see cref="center"/> (local), scaled by the largest axis of the object's scale.</summary>
public class SphereCollider : Collider
{
    [SerializeField] private Vector3 m_Center = Vector3.zero;
    [SerializeField] private float m_Radius = 0.5f;

    public Vector3 center { get => m_Center; set => m_Center = value; }
    public float radius { get => m_Radius; set => m_Radius = value; }

    /// <summary>The radius in world units: the local radius times the largest axis of the object's scale.</summary>
    internal float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return m_Radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
        }
    }

    public override Bounds bounds
    {
        get
        {
            float r = WorldRadius;
            return new Bounds(transform.TransformPoint(m_Center), new Vector3(r * 2f, r * 2f, r * 2f));
        }
    }

    protected override bool RaycastShape(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.zero;
        var c = transform.TransformPoint(m_Center);
        float r = WorldRadius;
        var oc = ray.origin - c;
        float b = Vector3.Dot(oc, ray.direction);
        float q = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - q;
        if (disc < 0f) return false;
        float sq = MathF.Sqrt(disc);
        float t = -b - sq;
        if (t < 0f) t = -b + sq;
        if (t < 0f) return false;
        distance = t;
        normal = (ray.GetPoint(t) - c).normalized;
        return true;
    }
}
