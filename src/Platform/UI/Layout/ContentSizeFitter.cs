/*
 * Sets an element's width, height or both to what LayoutRebuilder.PreferredSize reports, skipping
 * an axis left Unconstrained. LayoutRebuilder runs fitters from the deepest child upwards, so a
 * parent measures children that are already fitted.
 */
namespace CasualQuiz.Platform;

/// <summary>Sizes its element to what its layout group or text needs (preferred size), per axis.</summary>
public class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

    [SerializeField] private FitMode m_HorizontalFit = FitMode.Unconstrained;
    [SerializeField] private FitMode m_VerticalFit = FitMode.Unconstrained;

    public FitMode horizontalFit { get => m_HorizontalFit; set => m_HorizontalFit = value; }
    public FitMode verticalFit { get => m_VerticalFit; set => m_VerticalFit = value; }

    /// <summary>
    /// SetLayout casts the transform to RectTransform, which relies on this call.
    /// </summary>
    internal override void OnAttached() => UiUtil.EnsureRectTransform(gameObject);

    /// <summary>Resizes the element now.</summary>
    public void SetLayout()
    {
        var rt = (RectTransform)transform;
        for (int axis = 0; axis < 2; axis++)
        {
            var mode = axis == 0 ? m_HorizontalFit : m_VerticalFit;
            if (mode == FitMode.Unconstrained) continue;
            // Null means no content asks for a size, and the axis keeps its current one.
            if (LayoutRebuilder.PreferredSize(rt, axis) is { } size)
                rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
        }
    }
}
