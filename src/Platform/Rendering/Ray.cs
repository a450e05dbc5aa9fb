/*
 * Pairs a start point with a direction that the constructor and the setter both normalise.
 */
namespace CasualQuiz.Platform;

/// <summary>A half line: an origin and a (normalised) direction.</summary>
public struct Ray
{
    private Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = direction.normalized;
    }

    public Vector3 origin;

    public Vector3 direction
    {
        get => _direction;
        set => _direction = value.normalized;
    }

    /// <summary>
    /// With a unit direction, distance is true length: from (0,0,0) along (0,0,5), distance 2 gives
    /// (0,0,2).
    /// </summary>
    public Vector3 GetPoint(float distance) => origin + _direction * distance;

    public override string ToString() => $"Origin: {origin}, Dir: {_direction}";
}
