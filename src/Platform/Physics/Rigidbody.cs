namespace CasualQuiz.Platform;

/// <summary>
/// A body moved by the physics step. Bodies move in the x–y plane and turn about z: the world is a plane,
/// so z of position and the turns about x and y stay as they were set.
/// </summary>
public class Rigidbody : Component
{
    [SerializeField] private float m_Mass = 1f;
    [SerializeField] private float m_Drag;
    [SerializeField] private float m_AngularDrag = 0.05f;
    [SerializeField] private bool m_UseGravity = true;
    [SerializeField] private bool m_IsKinematic;
    [SerializeField] private RigidbodyConstraints m_Constraints;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _velocitySet;

    public float mass { get => m_Mass; set => m_Mass = MathF.Max(1e-4f, value); }
    public float drag { get => m_Drag; set => m_Drag = MathF.Max(0f, value); }
    public float angularDrag { get => m_AngularDrag; set => m_AngularDrag = MathF.Max(0f, value); }
    public bool useGravity { get => m_UseGravity; set => m_UseGravity = value; }
    public bool isKinematic { get => m_IsKinematic; set => m_IsKinematic = value; }
    public RigidbodyConstraints constraints { get => m_Constraints; set => m_Constraints = value; }
    public Vector3 velocity { get => _velocity; set { _velocity = value; _velocitySet = true; } }

    /// <summary>Degrees per second about each axis; only the turn about z moves the body.</summary>
    public Vector3 angularVelocity { get => _angularVelocity; set { _angularVelocity = value; _velocitySet = true; } }

    /// <summary>Velocities set by game code since the last step, for the body to take over.</summary>
    internal bool TakeVelocityChange(out Vector3 linear, out Vector3 angular)
    {
        linear = _velocity;
        angular = _angularVelocity;
        bool set = _velocitySet;
        _velocitySet = false;
        return set;
    }

    internal void SetFromSimulation(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
    }
}
