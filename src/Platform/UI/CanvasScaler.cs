namespace CasualQuiz.Platform;

/// <summary>
/// Says which reference resolution the canvas lays out in. The reference screen is letterboxed into the window,
/// so the canvas keeps its reference size whatever the window; <see cref="matchWidthOrHeight"/> is kept for
/// builders that set it and only matters when the window's shape equals the reference's (then both agree).
/// </summary>
public class CanvasScaler : Behaviour
{
    public enum ScaleMode { ConstantPixelSize = 0, ScaleWithScreenSize = 1, ConstantPhysicalSize = 2 }
    public enum ScreenMatchMode { MatchWidthOrHeight = 0, Expand = 1, Shrink = 2 }

    [SerializeField] private ScaleMode m_UiScaleMode = ScaleMode.ScaleWithScreenSize;
    [SerializeField] private Vector2 m_ReferenceResolution = new(Screen.ReferenceWidth, Screen.ReferenceHeight);
    [SerializeField] private ScreenMatchMode m_ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    [SerializeField] private float m_MatchWidthOrHeight = 0.5f;
    [SerializeField] private float m_ReferencePixelsPerUnit = 100f;

    public ScaleMode uiScaleMode { get => m_UiScaleMode; set => m_UiScaleMode = value; }

    public Vector2 referenceResolution
    {
        get => m_ReferenceResolution;
        set
        {
            m_ReferenceResolution = new Vector2(MathF.Max(1f, value.x), MathF.Max(1f, value.y));
            Transform.InvalidateAll();
        }
    }

    public ScreenMatchMode screenMatchMode { get => m_ScreenMatchMode; set => m_ScreenMatchMode = value; }
    public float matchWidthOrHeight { get => m_MatchWidthOrHeight; set => m_MatchWidthOrHeight = Mathf.Clamp01(value); }
    public float referencePixelsPerUnit { get => m_ReferencePixelsPerUnit; set => m_ReferencePixelsPerUnit = value; }

    // The reference resolution sizes and scales the canvas, so every cached rectangle depends on it.
    internal override void OnAttached()
    {
        UiUtil.EnsureRectTransform(gameObject);
        Transform.InvalidateAll();
    }

    internal override void AfterCopy(Component original, IReadOnlyDictionary<EngineObject, EngineObject> map) => Transform.InvalidateAll();

    internal override void OnDetached() => Transform.InvalidateAll();
}
