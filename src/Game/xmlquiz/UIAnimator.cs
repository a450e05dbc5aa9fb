/*
 * Enabling starts a coroutine that tweens the scale to the minimum, then to the maximum, waiting
 * out each tween before the next; disabling stops the coroutine and kills the tween.
 */
using System.Collections;

namespace CasualQuiz.Game;

/// <summary>A gentle pulse: the object's scale breathes between a minimum and a maximum while it is enabled.</summary>
public class UIAnimator : Behaviour
{
    public Vector3 MinimumScale = new(0.8f, 0.8f, 0.8f);
    public Vector3 MaximumScale = new(1f, 1f, 1f);
    /// <summary>
    /// Length of one leg, so a full pulse takes twice this: 2 s at the default 1.
    /// </summary>
    public float DurationInSecs = 1f;
    public Coroutine? co;
    public Transform thisTransform;

    private Tweener? _tween;

    public override void OnEnable()
    {
        thisTransform = transform;
        co = StartCoroutine(Pulse());
    }

    public override void OnDisable()
    {
        if (co is not null) StopCoroutine(co);
        co = null;
        _tween?.Kill();
        _tween = null;
        // Rests at scale one, whatever MaximumScale is.
        if (thisTransform) thisTransform.localScale = Vector3.one;
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            yield return ScaleTo(MinimumScale);
            yield return ScaleTo(MaximumScale);
            if (!gameObject.activeInHierarchy) yield break;
        }
    }

    private IEnumerator ScaleTo(Vector3 target)
    {
        _tween = thisTransform.ScaleTo(target, DurationInSecs).SetEase(Ease.Linear);
        // The wait holds its own tween, since OnDisable sets the field to null.
        var tween = _tween;
        yield return new WaitWhile(() => tween.IsActive);
    }
}
