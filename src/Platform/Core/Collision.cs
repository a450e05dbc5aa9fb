namespace CasualQuiz.Platform;

/// <summary>
/// A contact reported to <see cref="Behaviour.OnCollisionEnter"/>. A value, so reporting the contacts of
/// a shaken pile makes no garbage, and a handler that keeps one keeps its own copy.
/// </summary>
public readonly struct Collision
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
