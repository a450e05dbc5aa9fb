namespace CasualQuiz.Platform;

/// <summary>Clips its children (drawing and taps) to its rectangle, with no graphic of its own needed.</summary>
public class RectMask2D : Behaviour
{
    [SerializeField] private Vector4 m_Padding;

    /// <summary>Insets of the clipping rectangle: left, bottom, right, top.</summary>
    public Vector4 padding { get => m_Padding; set => m_Padding = value; }

    public RectTransform rectTransform => UiUtil.EnsureRectTransform(gameObject);

    internal override void OnAttached() => UiUtil.EnsureRectTransform(gameObject);
}
