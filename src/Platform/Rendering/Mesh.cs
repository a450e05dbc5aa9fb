namespace CasualQuiz.Platform;

/// <summary>A shape to draw. The engine draws primitive shapes (cube, sphere, cylinder, quad...) of unit size.</summary>
public class Mesh : EngineObject
{
    public Mesh() { }

    public Mesh(PrimitiveType primitive)
    {
        this.primitive = primitive;
        name = primitive.ToString();
    }

    /// <summary>The primitive shape, or null for a custom mesh (not drawn).</summary>
    public PrimitiveType? primitive { get; }

    public Bounds bounds => primitive switch
    {
        PrimitiveType.Quad => new Bounds(Vector3.zero, new Vector3(1f, 1f, 0f)),
        PrimitiveType.Plane => new Bounds(Vector3.zero, new Vector3(10f, 0f, 10f)),
        PrimitiveType.Capsule or PrimitiveType.Cylinder => new Bounds(Vector3.zero, new Vector3(1f, 2f, 1f)),
        _ => new Bounds(Vector3.zero, Vector3.one),
    };
}
