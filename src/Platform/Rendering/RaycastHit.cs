/*
 * Carries one hit's result; the derived properties go through the collider, which is null after a
 * missed Physics.Raycast.
 */
namespace CasualQuiz.Platform;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    public Transform transform => collider.transform;
    public GameObject gameObject => collider.gameObject;
    public Rigidbody? rigidbody => collider.GetComponent<Rigidbody>();
}
