namespace CasualQuiz.Platform;

/// <summary>Clips its children (drawing and taps) to its rectangle; its own graphic shows only if asked.</summary>
public class Mask : Behaviour
{
    [SerializeField] private bool m_ShowMaskGraphic = true;

    public bool showMaskGraphic { get => m_ShowMaskGraphic; set => m_ShowMaskGraphic = value; }

    public RectTransform rectTransform => UiUtil.EnsureRectTransform(gameObject);

    public Graphic? graphic => GetComponent<Graphic>();

    internal override void OnAttached() => UiUtil.EnsureRectTransform(gameObject);

    public bool MaskEnabled() => isActiveAndEnabled;
}
