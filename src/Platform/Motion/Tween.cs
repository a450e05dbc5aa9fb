namespace CasualQuiz.Platform;

/// <summary>
/// The tweening facade: value tweens, sequences, delayed calls and killing. Transforms and widgets have
/// extension methods of their own (TransformTweens, WidgetTweens).
/// </summary>
public static class Tween
{
    private static readonly Func<float, float, float, float> FloatLerp = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<int, int, float, int> IntLerp = static (a, b, t) => (int)MathF.Round(a + (b - a) * t);
    private static readonly Func<Vector2, Vector2, float, Vector2> Vector2Lerp = Vector2.LerpUnclamped;
    private static readonly Func<Vector3, Vector3, float, Vector3> Vector3Lerp = Vector3.LerpUnclamped;
    private static readonly Func<Color, Color, float, Color> ColorLerp = Color.LerpUnclamped;
    private static readonly Func<float, float, float> FloatAdd = static (a, b) => a + b, FloatSub = static (a, b) => a - b;
    private static readonly Func<int, int, int> IntAdd = static (a, b) => a + b, IntSub = static (a, b) => a - b;
    private static readonly Func<Vector2, Vector2, Vector2> Vector2Add = static (a, b) => a + b, Vector2Sub = static (a, b) => a - b;
    private static readonly Func<Vector3, Vector3, Vector3> Vector3Add = static (a, b) => a + b, Vector3Sub = static (a, b) => a - b;
    private static readonly Func<Color, Color, Color> ColorAdd = static (a, b) => a + b, ColorSub = static (a, b) => a - b;

    public static ValueTweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Run(new ValueTweener<float>(getter, setter, endValue, duration, FloatLerp, FloatAdd, FloatSub));

    public static ValueTweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => Run(new ValueTweener<int>(getter, setter, endValue, duration, IntLerp, IntAdd, IntSub));

    public static ValueTweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Run(new ValueTweener<Vector2>(getter, setter, endValue, duration, Vector2Lerp, Vector2Add, Vector2Sub));

    public static ValueTweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Run(new ValueTweener<Vector3>(getter, setter, endValue, duration, Vector3Lerp, Vector3Add, Vector3Sub));

    public static ValueTweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Run(new ValueTweener<Color>(getter, setter, endValue, duration, ColorLerp, ColorAdd, ColorSub));

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing every step's value to <paramref name="onStep"/>.</summary>
    public static ValueTweener<float> Value(float from, float to, float duration, Action<float> onStep)
    {
        float current = from;
        return To(() => current, x => { current = x; onStep(x); }, to, duration).From(from);
    }

    /// <summary>Counts whole numbers from <paramref name="from"/> to <paramref name="to"/> (score counters), one call per step.</summary>
    public static ValueTweener<int> Value(int from, int to, float duration, Action<int> onStep)
    {
        int current = from;
        return To(() => current, x => { current = x; onStep(x); }, to, duration).From(from);
    }

    /// <summary>An empty sequence, running from the next frame; fill it with Append, Join, Insert and callbacks.</summary>
    public static Sequence Sequence() => Run(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> (real seconds when <paramref name="unscaled"/>).</summary>
    public static Tweener Delay(float seconds, Action callback, bool unscaled = false)
    {
        var s = Sequence().AppendInterval(seconds).SetUpdate(unscaled);
        return s.OnComplete(callback);
    }

    /// <summary>Stops every tween of <paramref name="target"/> (or of its components, for an object); the count stopped.</summary>
    public static int Kill(EngineObject target, bool complete = false)
        => target is null ? 0 : TweenSystem.Current.Kill(target, complete);

    public static void KillAll(bool complete = false) => TweenSystem.Current.KillAll(complete);

    public static bool IsTweening(EngineObject target) => target is not null && TweenSystem.Current.IsTweening(target);

    internal static T Run<T>(T tween) where T : Tweener => TweenSystem.Current.Add(tween);
}
