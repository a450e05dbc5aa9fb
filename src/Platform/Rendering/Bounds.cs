/*
 * Answers point, growth and ray queries for a box. Only centre and size are stored; extents, min
 * and max are worked out from them at each read, so they cannot drift apart. BoxCollider uses it
 * both for its local box and for the world box it grows corner by corner.
 */
namespace CasualQuiz.Platform;

/// <summary>An axis-aligned box: centre and size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 size;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; this.size = size; }

    public Vector3 extents { get => size * 0.5f; set => size = value * 2f; }
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public bool Contains(Vector3 p)
    {
        var a = min; var b = max;
        return p.x >= a.x && p.x <= b.x && p.y >= a.y && p.y <= b.y && p.z >= a.z && p.z <= b.z;
    }

    public void Encapsulate(Vector3 p)
    {
        // Both corners are read before center and size change, since min and max depend on both
        // fields.
        var a = Vector3.Min(min, p); var b = Vector3.Max(max, p);
        center = (a + b) * 0.5f; size = b - a;
    }

    /// <summary>Distance along the ray to the box (slab test); false if it misses.</summary>
    public bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var lo = min; var hi = max;
        for (int i = 0; i < 3; i++)
        {
            float o = ray.origin[i], d = ray.direction[i];
            if (MathF.Abs(d) < 1e-8f)
            {
                // A ray parallel to this slab has no crossing to divide for, so it misses unless
                // its origin lies between the two faces.
                if (o < lo[i] || o > hi[i]) return false;
                continue;
            }
            float t1 = (lo[i] - o) / d, t2 = (hi[i] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        if (tMax < 0f) return false;
        // An origin inside the box gives 0. From x = -5 along +x to a box spanning -1..1, the slab
        // gives 4 and 6, so 4.
        distance = tMin >= 0f ? tMin : 0f;
        return true;
    }

    public bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    public bool Equals(Bounds other) => center == other.center && size == other.size;
    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(center, size);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override string ToString() => $"Center: {center}, Extents: {extents}";
}
