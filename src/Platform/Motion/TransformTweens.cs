namespace CasualQuiz.Platform;

/// <summary>Tweens of a transform's position, scale and rotation, and paths through waypoints.</summary>
public static class TransformTweens
{
    public static ValueTweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.position, v => t.position = v, end, duration).SetTarget(t);

    public static ValueTweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.localPosition, v => t.localPosition = v, end, duration).SetTarget(t);

    public static ValueTweener<float> MoveXTo(this Transform t, float x, float duration)
        => Tween.To(() => t.position.x, v => t.position = new Vector3(v, t.position.y, t.position.z), x, duration).SetTarget(t);

    public static ValueTweener<float> MoveYTo(this Transform t, float y, float duration)
        => Tween.To(() => t.position.y, v => t.position = new Vector3(t.position.x, v, t.position.z), y, duration).SetTarget(t);

    public static ValueTweener<float> MoveZTo(this Transform t, float z, float duration)
        => Tween.To(() => t.position.z, v => t.position = new Vector3(t.position.x, t.position.y, v), z, duration).SetTarget(t);

    public static ValueTweener<float> LocalMoveXTo(this Transform t, float x, float duration)
        => Tween.To(() => t.localPosition.x, v => t.localPosition = new Vector3(v, t.localPosition.y, t.localPosition.z), x, duration).SetTarget(t);

    public static ValueTweener<float> LocalMoveYTo(this Transform t, float y, float duration)
        => Tween.To(() => t.localPosition.y, v => t.localPosition = new Vector3(t.localPosition.x, v, t.localPosition.z), y, duration).SetTarget(t);

    public static ValueTweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration)
        => Tween.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    public static ValueTweener<Vector3> ScaleTo(this Transform t, float end, float duration)
        => t.ScaleTo(new Vector3(end, end, end), duration);

    /// <summary>Turns the world rotation to <paramref name="euler"/>, the shortest way unless told otherwise.</summary>
    public static ValueTweener<Vector3> RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
        => Turn(Tween.To(() => t.eulerAngles, v => t.eulerAngles = v, euler, duration).SetTarget(t), euler, mode);

    /// <summary>Turns the local rotation to <paramref name="euler"/>, the shortest way unless told otherwise.</summary>
    public static ValueTweener<Vector3> LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
        => Turn(Tween.To(() => t.localEulerAngles, v => t.localEulerAngles = v, euler, duration).SetTarget(t), euler, mode);

    /// <summary>
    /// <see cref="LocalRotateTo"/> with the ease given, for callers that keep no handle: nothing is returned,
    /// so the tween object is reused once the turn is over and starting turns makes no garbage.
    /// <see cref="Tween.Kill"/> and <see cref="Tween.IsTweening"/> still find it through the transform.
    /// </summary>
    public static void LocalRotateToAndForget(this Transform t, Vector3 euler, float duration, Ease ease, RotateMode mode = RotateMode.Fast)
    {
        var system = TweenSystem.Current;
        system.Add(system.RentTurn().Reset(t, euler, duration, ease, mode));
    }

    /// <summary>The start angles are read when the tween begins, so the shortest turn is worked out from there.</summary>
    private static ValueTweener<Vector3> Turn(ValueTweener<Vector3> tween, Vector3 euler, RotateMode mode)
        => mode == RotateMode.Fast ? tween.OnStart(() => tween.ChangeEndValue(Goal(tween.StartValue, euler, mode))) : tween;

    /// <summary>Angles to tween towards from <paramref name="from"/>: each axis takes the shorter way round.</summary>
    internal static Vector3 Goal(Vector3 from, Vector3 to, RotateMode mode)
    {
        if (mode == RotateMode.FastBeyond360) return to;
        return new Vector3(from.x + Mathf.DeltaAngle(from.x, to.x), from.y + Mathf.DeltaAngle(from.y, to.y), from.z + Mathf.DeltaAngle(from.z, to.z));
    }

    /// <summary>Moves through the waypoints (world space) at an even speed.</summary>
    public static PathTweener PathTo(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10)
        => Tween.Run(new PathTweener(t, path, duration, pathType, resolution, local: false));

    /// <summary>Moves through the waypoints (parent space) at an even speed.</summary>
    public static PathTweener LocalPathTo(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10)
        => Tween.Run(new PathTweener(t, path, duration, pathType, resolution, local: true));

    /// <summary>Kicks the scale by <paramref name="punch"/> and lets it spring back to where it was.</summary>
    public static ValueTweener<Vector3> PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(() => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Kicks the local position by <paramref name="punch"/> and lets it spring back.</summary>
    public static ValueTweener<Vector3> PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punch(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    private static ValueTweener<Vector3> Punch(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        int swings = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        var start = get();
        return Tween.Run(new ValueTweener<Vector3>(get, set, start, duration, (from, _, p) => from + punch * Spring(p, swings, back)))
            .SetEase(Ease.Linear);
    }

    /// <summary>A decaying swing that starts and ends at 0; the backward half-swings are scaled by <paramref name="back"/>.</summary>
    private static float Spring(float p, int swings, float back)
    {
        float s = MathF.Sin(p * MathF.PI * swings) * (1f - p);
        return s < 0f ? s * back : s;
    }
}
