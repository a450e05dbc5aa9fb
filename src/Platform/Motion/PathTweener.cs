/*
 * Turns waypoints into a polyline and moves a transform along it by distance travelled, not by
 * waypoint index. Begin reads the transform's position, builds the points and their running
 * lengths; Apply then maps the eased value to a distance and writes the interpolated point back.
 * Both use the same space, chosen by the local flag, so the waypoints must be given in that space
 * too.
 */
namespace CasualQuiz.Platform;

/// <summary>Moves a transform through waypoints, in world or local space, at an even speed along the path.</summary>
public sealed class PathTweener : Tweener
{
    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private readonly bool _local;
    private Vector3[] _points = Array.Empty<Vector3>();
    /// <summary>
    /// Runs parallel to _points: entry i is the distance from the start to point i, so it never
    /// decreases, which the binary search in PointAt needs.
    /// </summary>
    private float[] _lengths = Array.Empty<float>();

    public PathTweener(Transform transform, Vector3[] waypoints, float duration, PathType type, int resolution, bool local)
    {
        _transform = transform;
        // Copied so that later changes to the caller's array don't alter the path.
        _waypoints = waypoints.ToArray();
        _type = type;
        _resolution = Math.Max(1, resolution);
        _local = local;
        Duration = Math.Max(0f, duration);
        Target = transform;
        EaseType = Ease.Linear;
    }

    /// <summary>The sampled polyline the tween follows (start point included).</summary>
    public IReadOnlyList<Vector3> Points => _points;

    protected override void Begin()
    {
        var start = _local ? _transform.localPosition : _transform.position;
        var all = new List<Vector3> { start };
        all.AddRange(_waypoints);
        _points = _type == PathType.CatmullRom ? SampleCatmullRom(all, _resolution) : all.ToArray();
        _lengths = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    protected override void Apply(float eased)
    {
        var p = PointAt(eased);
        if (_local) _transform.localPosition = p; else _transform.position = p;
    }

    private Vector3 PointAt(float t)
    {
        // Without points, as before Begin, the transform's own position comes back and Apply
        // leaves it in place.
        if (_points.Length == 0) return _local ? _transform.localPosition : _transform.position;
        if (_points.Length == 1) return _points[0];
        float total = _lengths[^1];
        if (total <= 0f) return _points[^1];
        // Overshooting eases stop at the ends of the path.
        float d = Math.Clamp(t, 0f, 1f) * total;
        int i = Array.BinarySearch(_lengths, d);
        if (i >= 0) return _points[i];
        // A miss returns the complement of the first larger entry. With lengths 0, 3, 7 and t =
        // 5/7, d is 5, i becomes 2 and u is (5 - 3) / 4 = 0.5.
        i = ~i;
        if (i >= _points.Length) return _points[^1];
        float seg = _lengths[i] - _lengths[i - 1];
        float u = seg <= 0f ? 0f : (d - _lengths[i - 1]) / seg;
        return Vector3.Lerp(_points[i - 1], _points[i], u);
    }

    /// <summary>Catmull-Rom through every point, <paramref name="resolution"/> samples per segment.</summary>
    internal static Vector3[] SampleCatmullRom(IReadOnlyList<Vector3> pts, int resolution)
    {
        if (pts.Count < 2) return pts.ToArray();
        var result = new List<Vector3> { pts[0] };
        for (int i = 0; i < pts.Count - 1; i++)
        {
            // The curve needs a neighbour on each side, so the end segments mirror one: points 0
            // and 2 give -2 before the start.
            var p0 = i == 0 ? pts[0] - (pts[1] - pts[0]) : pts[i - 1];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = i + 2 < pts.Count ? pts[i + 2] : p2 + (p2 - p1);
            // Starts at 1 because the segment's first point is already in the list; three points
            // at resolution 10 give 21 samples.
            for (int s = 1; s <= resolution; s++)
                result.Add(CatmullRom(p0, p1, p2, p3, s / (float)resolution));
        }
        return result.ToArray();
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (-1f * p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-1f * p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }
}
