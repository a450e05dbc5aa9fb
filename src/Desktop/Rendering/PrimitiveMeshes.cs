/*
 * Builds unit primitives as arrays of four-cornered faces, with positions and normals in the
 * shape's own space. A request enters through Of, which answers from a shared cache or has Build
 * choose the generator and its dimensions. The generators cut round shapes into slices and rings,
 * repeating a corner where a triangle is needed, and a capsule is joined from an open cylinder and
 * a split sphere.
 */
namespace CasualQuiz.Desktop;

/// <summary>One face of a unit primitive: four corners (counter-clockwise seen from outside) and their normals.</summary>
internal readonly record struct MeshFace(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Vector3 NA, Vector3 NB, Vector3 NC, Vector3 ND);

/// <summary>The engine's unit primitives (cube, sphere, cylinder, capsule, quad, plane) as lists of four-cornered faces.</summary>
internal static class PrimitiveMeshes
{
    private static readonly Dictionary<PrimitiveType, MeshFace[]> Cache = new();

    /// <summary>
    /// Hands out the cached array itself, so a caller that writes to it changes the shape for later
    /// callers. Building inside the lock means two threads asking for a new type at once build it a
    /// single time.
    /// </summary>
    public static MeshFace[] Of(PrimitiveType type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var faces)) Cache[type] = faces = Build(type);
            return faces;
        }
    }

    /// <summary>
    /// The capsule's tube spans y −0.5 to 0.5 and its half spheres shift by the same 0.5, giving −1
    /// to 1 overall; both use 28 slices so their rims meet. A type without its own case becomes the
    /// unit quad.
    /// </summary>
    private static MeshFace[] Build(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(0.5f, 0f, 0f, 18, 28),
        PrimitiveType.Cylinder => Cylinder(0.5f, 1f, 28, caps: true),
        PrimitiveType.Capsule => [.. Cylinder(0.5f, 0.5f, 28, caps: false), .. Sphere(0.5f, 0.5f, -0.5f, 18, 28)],
        PrimitiveType.Plane => [Flat(5f, new Vector3(0, 1, 0))],
        _ => [Flat(0.5f, new Vector3(0, 0, -1))],
    };

    private static MeshFace Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n) => new(a, b, c, d, n, n, n, n);

    private static MeshFace[] Cube()
    {
        var faces = new List<MeshFace>();
        Vector3[] normals = [Vector3.right, Vector3.left, Vector3.up, Vector3.down, Vector3.forward, Vector3.back];
        foreach (var n in normals)
        {
            // Two axes across the face, so the corners go round it.
            var u = MathF.Abs(n.y) > 0.5f ? Vector3.right : Vector3.up;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            faces.Add(Face(c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f, n));
        }
        return faces.ToArray();
    }

    /// <summary>A quad (facing −z) or a plane (facing +y) of half-size <paramref name="h"/>.</summary>
    private static MeshFace Flat(float h, Vector3 n) => n.y > 0.5f
        ? Face(new Vector3(-h, 0, -h), new Vector3(h, 0, -h), new Vector3(h, 0, h), new Vector3(-h, 0, h), n)
        : Face(new Vector3(-h, -h, 0), new Vector3(h, -h, 0), new Vector3(h, h, 0), new Vector3(-h, h, 0), n);

    /// <summary>A sphere of radius <paramref name="r"/>; with a split, its top half moves up and its bottom half down (a capsule's ends).</summary>
    private static MeshFace[] Sphere(float r, float up, float down, int rings, int slices)
    {
        var faces = new List<MeshFace>();
        for (int i = 0; i < rings; i++)
        {
            float a0 = MathF.PI * i / rings - MathF.PI / 2, a1 = MathF.PI * (i + 1) / rings - MathF.PI / 2;
            // The ring's middle latitude picks its half: with 18 rings of 10°, ring 8 (−10° to 0°)
            // moves down and ring 9 (0° to 10°) up. An odd count would leave one ring straddling
            // the equator.
            float shift = (a0 + a1) * 0.5f >= 0 ? up : down;
            for (int j = 0; j < slices; j++)
            {
                float b0 = MathF.Tau * j / slices, b1 = MathF.Tau * (j + 1) / slices;
                var n00 = Unit(a0, b0); var n01 = Unit(a0, b1); var n11 = Unit(a1, b1); var n10 = Unit(a1, b0);
                var s = new Vector3(0, shift, 0);
                faces.Add(new MeshFace(n00 * r + s, n01 * r + s, n11 * r + s, n10 * r + s, n00, n01, n11, n10));
            }
        }
        return faces.ToArray();
    }

    private static Vector3 Unit(float lat, float lon) => new(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));

    private static MeshFace[] Cylinder(float r, float halfHeight, int slices, bool caps)
    {
        var faces = new List<MeshFace>();
        for (int j = 0; j < slices; j++)
        {
            float b0 = MathF.Tau * j / slices, b1 = MathF.Tau * (j + 1) / slices;
            var n0 = new Vector3(MathF.Cos(b0), 0, MathF.Sin(b0));
            var n1 = new Vector3(MathF.Cos(b1), 0, MathF.Sin(b1));
            var lo = new Vector3(0, -halfHeight, 0); var hi = new Vector3(0, halfHeight, 0);
            faces.Add(new MeshFace(n0 * r + lo, n1 * r + lo, n1 * r + hi, n0 * r + hi, n0, n1, n1, n0));
            if (!caps) continue;
            // A cap slice is a triangle with the centre given twice; the rim order flips between
            // top and bottom because they face opposite ways.
            faces.Add(Face(hi, hi, n1 * r + hi, n0 * r + hi, Vector3.up));
            faces.Add(Face(lo, lo, n0 * r + lo, n1 * r + lo, Vector3.down));
        }
        return faces.ToArray();
    }
}
