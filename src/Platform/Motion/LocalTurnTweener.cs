namespace CasualQuiz.Platform;

/// <summary>
/// A turn of a transform's local rotation that nobody holds a handle to (see
/// <see cref="TransformTweens.LocalRotateToAndForget"/>). It plays exactly as a local rotation tween, but
/// only the tween system ever sees it, so once it is over the system keeps the object for the next turn:
/// many objects turning often make no garbage.
/// </summary>
internal sealed class LocalTurnTweener : Tweener
{
    private Transform _transform = null!;
    private Vector3 _euler, _from, _to;
    private RotateMode _mode;

    /// <summary>Sets the tween up as new: turning <paramref name="transform"/> to <paramref name="euler"/>.</summary>
    internal LocalTurnTweener Reset(Transform transform, Vector3 euler, float duration, Ease ease, RotateMode mode)
    {
        ResetTweener();
        _transform = transform;
        _euler = _to = euler;
        _from = default;
        _mode = mode;
        Duration = Math.Max(0f, duration);
        Target = transform;
        EaseType = ease;
        return this;
    }

    /// <summary>Lets go of the transform before the object waits for its next use.</summary>
    internal void Clear()
    {
        ResetTweener();
        _transform = null!;
    }

    // The start angles are read when the turn begins, and the shortest way is worked out from there.
    protected override void Begin()
    {
        _from = _transform.localEulerAngles;
        _to = _mode == RotateMode.Fast ? TransformTweens.Goal(_from, _euler, _mode) : _euler;
    }

    protected override void Apply(float eased) => _transform.localEulerAngles = Vector3.LerpUnclamped(_from, _to, eased);
}
