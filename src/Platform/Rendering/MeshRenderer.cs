namespace CasualQuiz.Platform;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material's colour.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? mesh => GetComponent<MeshFilter>()?.sharedMesh;

    public override Bounds bounds
    {
        get
        {
            var local = mesh?.bounds ?? new Bounds(Vector3.zero, Vector3.one);
            var s = transform.lossyScale;
            return new Bounds(transform.TransformPoint(local.center), Vector3.Scale(local.size, new Vector3(MathF.Abs(s.x), MathF.Abs(s.y), MathF.Abs(s.z))));
        }
    }
}
