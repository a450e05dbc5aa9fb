namespace CasualQuiz.Platform;

/// <summary>A contact reported to <see cref="Behaviour.OnCollisionEnter"/>.</summary>
public sealed class Collision
{
    public Collision(GameObject other, Vector3 relativeVelocity, Vector3 point)
    {
        gameObject = other;
        this.relativeVelocity = relativeVelocity;
        this.point = point;
    }

    /// <summary>The other object of the contact.</summary>
    public GameObject gameObject { get; }
    public Transform transform => gameObject.transform;
    public Vector3 relativeVelocity { get; }
    public Vector3 point { get; }
}
