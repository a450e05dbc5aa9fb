/*
 * Gives a box collider its world bounds and its ray hit, both derived on demand from the local
 * centre and size and the transform's matrices. The base class's Raycast calls RaycastShape and
 * applies the maximum distance.
 */
namespace CasualQuiz.Platform;

/// <summary>A box of <see cref="size"/> around <see cref="center"/> in the object's local space (rotation and scale apply).</summary>
public class BoxCollider : Collider
{
    [SerializeField] private Vector3 m_Center = Vector3.zero;
    [SerializeField] private Vector3 m_Size = Vector3.one;

    public Vector3 center { get => m_Center; set => m_Center = value; }
    public Vector3 size { get => m_Size; set => m_Size = value; }

    public override Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var local = new Bounds(m_Center, m_Size);
            // Starts at the transformed centre with no size, so the result holds only points of
            // this box.
            var b = new Bounds(m.MultiplyPoint3x4(m_Center), Vector3.zero);
            for (int i = 0; i < 8; i++)
            {
                // The bits of i pick min or max for x, y and z: i = 5 takes max x, min y, max z.
                var corner = new Vector3((i & 1) == 0 ? local.min.x : local.max.x, (i & 2) == 0 ? local.min.y : local.max.y, (i & 4) == 0 ? local.min.z : local.max.z);
                b.Encapsulate(m.MultiplyPoint3x4(corner));
            }
            return b;
        }
    }

    protected override bool RaycastShape(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.zero;
        // Into the box's local space, where it is axis aligned.
        var toLocal = transform.worldToLocalMatrix;
        var o = toLocal.MultiplyPoint3x4(ray.origin);
        var d = toLocal.MultiplyVector(ray.direction);
        float scale = d.magnitude;
        if (scale < 1e-8f) return false;
        var localRay = new Ray(o, d);
        if (!new Bounds(m_Center, m_Size).IntersectRay(localRay, out float localDistance)) return false;
        var localPoint = localRay.GetPoint(localDistance);
        var world = transform.TransformPoint(localPoint);
        // Measured again in world space, because scaling makes the local distance differ from the
        // world one.
        distance = Vector3.Distance(ray.origin, world);
        var rel = localPoint - m_Center;
        var half = m_Size * 0.5f;
        int axis = 0;
        float best = -1f;
        for (int i = 0; i < 3; i++)
        {
            // Dividing by the half size makes faces comparable: with half sizes (4, 1, 1), an
            // offset of (2, 1, 0) gives 0.5, 1 and 0, so y wins.
            float f = half[i] > 0 ? MathF.Abs(rel[i]) / half[i] : 0f;
            if (f > best) { best = f; axis = i; }
        }
        var n = Vector3.zero;
        n[axis] = MathF.Sign(rel[axis]);
        normal = transform.TransformDirection(n).normalized;
        return true;
    }
}
