namespace CasualQuiz.Platform;

/// <summary>
/// The fluent settings of a tween. Each returns the tween itself with its own type, so a chain keeps
/// working on a <see cref="Sequence"/> or a value tween: <c>Tween.Sequence().SetLoops(-1).Append(...)</c>.
/// </summary>
public static class TweenerSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tweener { t.EaseType = ease; return t; }

    /// <summary>Waits this long before starting (only before the first loop).</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tweener { t.Delay = Math.Max(0f, seconds); return t; }

    /// <summary>Plays <paramref name="loops"/> times in all; −1 loops forever.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tweener
    {
        t.Loops = loops == 0 ? 1 : Math.Max(-1, loops);
        t.LoopKind = type;
        return t;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time, ignoring the time scale (menus while paused).</summary>
    public static T SetUpdate<T>(this T t, bool unscaled) where T : Tweener { t.Unscaled = unscaled; return t; }

    public static T SetId<T>(this T t, object id) where T : Tweener { t.Id = id; return t; }

    /// <summary>Ties the tween to an object: it ends quietly once the object is destroyed, and Kill(target) finds it.</summary>
    public static T SetTarget<T>(this T t, EngineObject target) where T : Tweener { t.Target = target; return t; }

    public static T OnStart<T>(this T t, Action action) where T : Tweener { t.StartCallback += action; return t; }
    public static T OnUpdate<T>(this T t, Action action) where T : Tweener { t.UpdateCallback += action; return t; }
    public static T OnComplete<T>(this T t, Action action) where T : Tweener { t.CompleteCallback += action; return t; }
    public static T OnStepComplete<T>(this T t, Action action) where T : Tweener { t.StepCompleteCallback += action; return t; }
    public static T OnKill<T>(this T t, Action action) where T : Tweener { t.KillCallback += action; return t; }
}
