/*
 * Holds the curves for one animated value and writes their result to a target object. Apply picks
 * the write by Kind, and the Mix helpers blend each component from its current value towards its
 * curve. Components without a curve keep what the object already has.
 */
namespace CasualQuiz.Platform;

/// <summary>Which value of an object a clip track animates.</summary>
internal enum TrackKind { LocalPosition, AnchoredPosition, Scale, Euler, Color, Alpha, Active }

/// <summary>The curves of one value (up to four components) of one object below the animated root.</summary>
internal sealed class ClipTrack
{
    public readonly string Path;
    public readonly TrackKind Kind;
    /// <summary>
    /// Indexed by component: x, y, z for vectors, r, g, b, a for colours, and slot 0 alone for
    /// Alpha and Active.
    /// </summary>
    public readonly AnimationCurve?[] Curves = new AnimationCurve?[4];

    public ClipTrack(string path, TrackKind kind)
    {
        Path = path;
        Kind = kind;
    }

    public float Length
    {
        get
        {
            float length = 0f;
            // The longest curve decides, by the time of its last key; a track without curves has
            // length 0.
            foreach (var c in Curves) if (c is not null) length = Math.Max(length, c.duration);
            return length;
        }
    }

    /// <summary>Writes the value at <paramref name="time"/>, mixed into the current one by <paramref name="blend"/> (1 = replace).</summary>
    public void Apply(Transform target, float time, float blend)
    {
        switch (Kind)
        {
            case TrackKind.LocalPosition: target.localPosition = Mix(target.localPosition, time, blend); break;
            case TrackKind.Scale: target.localScale = Mix(target.localScale, time, blend); break;
            case TrackKind.Euler: target.localEulerAngles = Mix(target.localEulerAngles, time, blend); break;
            case TrackKind.AnchoredPosition: ApplyAnchored(target, time, blend); break;
            case TrackKind.Color: ApplyColor(target.gameObject, time, blend); break;
            case TrackKind.Alpha: ApplyAlpha(target.gameObject, time, blend); break;
            case TrackKind.Active: ApplyActive(target.gameObject, time, blend); break;
        }
    }

    private float Mix(int component, float current, float time, float blend)
    {
        var curve = Curves[component];
        // With a current value of 2, a curve value of 4 and a blend of 0.5, the result is 3. The
        // blend works on the live value, so repeated partial calls keep moving closer to the
        // curve.
        return curve is null ? current : current + (curve.Evaluate(time) - current) * blend;
    }

    private Vector3 Mix(Vector3 v, float time, float blend)
        => new(Mix(0, v.x, time, blend), Mix(1, v.y, time, blend), Mix(2, v.z, time, blend));

    private void ApplyAnchored(Transform target, float time, float blend)
    {
        if (WidgetAccess.TryGetAnchoredPosition(target, out var p))
            WidgetAccess.SetAnchoredPosition(target, new Vector2(Mix(0, p.x, time, blend), Mix(1, p.y, time, blend)));
        else
            target.localPosition = Mix(target.localPosition, time, blend);
    }

    private void ApplyColor(GameObject go, float time, float blend)
    {
        // An object without a colour is skipped silently, as ApplyAlpha does for one without an
        // alpha.
        if (!WidgetAccess.TryGetColor(go, out var c)) return;
        WidgetAccess.SetColor(go, new Color(Mix(0, c.r, time, blend), Mix(1, c.g, time, blend), Mix(2, c.b, time, blend), Mix(3, c.a, time, blend)));
    }

    private void ApplyAlpha(GameObject go, float time, float blend)
    {
        if (WidgetAccess.TryGetAlpha(go, out var a)) WidgetAccess.SetAlpha(go, Mix(0, a, time, blend));
    }

    private void ApplyActive(GameObject go, float time, float blend)
    {
        var curve = Curves[0];
        // An on/off flag cannot be mixed, so a blend below one half leaves it untouched and
        // anything higher sets it outright.
        if (curve is null || blend < 0.5f) return;
        go.SetActive(curve.Evaluate(time) >= 0.5f);
    }
}
