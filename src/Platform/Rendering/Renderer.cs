namespace CasualQuiz.Platform;

/// <summary>Base of world objects the cameras draw. Higher <see cref="sortingOrder"/> draws on top.</summary>
public abstract class Renderer : Behaviour
{
    [SerializeField] private int m_SortingOrder;
    [SerializeField] private string m_SortingLayerName = "Default";
    [SerializeField] private Material? m_SharedMaterial;

    private bool _ownsMaterial;

    public int sortingOrder { get => m_SortingOrder; set => m_SortingOrder = value; }
    public string sortingLayerName { get => m_SortingLayerName; set => m_SortingLayerName = value ?? "Default"; }
    public int sortingLayerID { get; set; }
    public bool isVisible => isActiveAndEnabled;

    /// <summary>The material shared with other renderers (changing it changes them all).</summary>
    public Material? sharedMaterial
    {
        get => m_SharedMaterial;
        set { m_SharedMaterial = value; _ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: the first access copies the shared one, so changes stay here.</summary>
    public Material material
    {
        get
        {
            if (!_ownsMaterial || m_SharedMaterial is null)
            {
                m_SharedMaterial = m_SharedMaterial is null ? new Material(Shader.Find("Standard")) : new Material(m_SharedMaterial);
                _ownsMaterial = true;
            }
            return m_SharedMaterial;
        }
        set => sharedMaterial = value;
    }

    public Material[] materials { get => new[] { material }; set => material = value.FirstOrDefault() ?? material; }
    public Material[] sharedMaterials { get => m_SharedMaterial is null ? Array.Empty<Material>() : new[] { m_SharedMaterial }; set => sharedMaterial = value.FirstOrDefault(); }

    public abstract Bounds bounds { get; }

    public override void OnEnable() => WorldDrawables.Add(this);
    public override void OnDisable() => WorldDrawables.Remove(this);
}
