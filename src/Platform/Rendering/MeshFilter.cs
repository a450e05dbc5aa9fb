namespace CasualQuiz.Platform;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public class MeshFilter : Component
{
    [SerializeField] private Mesh? m_Mesh;

    public Mesh? mesh { get => m_Mesh; set => m_Mesh = value; }
    public Mesh? sharedMesh { get => m_Mesh; set => m_Mesh = value; }
}
