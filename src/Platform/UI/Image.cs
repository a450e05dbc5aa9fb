/*
 * Holds the settings of a drawn sprite and works out the rectangle it occupies; it produces no
 * triangles itself. ImageGeometry.Build reads these properties, starts from DrawRect and makes the
 * shape, so a changed setting shows in the next Build. Sprite lookups here go through
 * overrideSprite, which falls back to the plain sprite.
 */
namespace CasualQuiz.Platform;

/// <summary>
/// Draws a sprite (or a plain colour without one). Filled images show only <see cref="fillAmount"/> of the
/// sprite: a horizontal or vertical strip from the fill origin, or a pie swept around the centre.
/// </summary>
public class Image : MaskableGraphic
{
    public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }
    public enum FillMethod { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }
    public enum OriginHorizontal { Left = 0, Right = 1 }
    public enum OriginVertical { Bottom = 0, Top = 1 }
    public enum Origin90 { BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3 }
    public enum Origin180 { Bottom = 0, Left = 1, Top = 2, Right = 3 }
    public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    [SerializeField] private Sprite? m_Sprite;
    [SerializeField] private Sprite? m_OverrideSprite;
    [SerializeField] private Type m_Type = Type.Simple;
    [SerializeField] private FillMethod m_FillMethod = FillMethod.Radial360;
    /// <summary>
    /// The meaning depends on the fill method: 1 is Right for Horizontal, Top for Vertical, TopLeft
    /// for Radial90, Left for Radial180 and Right for Radial360.
    /// </summary>
    [SerializeField] private int m_FillOrigin;
    [SerializeField] private float m_FillAmount = 1f;
    [SerializeField] private bool m_FillClockwise = true;
    [SerializeField] private bool m_FillCenter = true;
    [SerializeField] private bool m_PreserveAspect;
    [SerializeField] private float m_PixelsPerUnitMultiplier = 1f;

    public Sprite? sprite { get => m_Sprite; set => m_Sprite = value; }
    /// <summary>
    /// Setting null drops the override, and the getter then returns the plain sprite again.
    /// </summary>
    public Sprite? overrideSprite { get => m_OverrideSprite ?? m_Sprite; set => m_OverrideSprite = value; }
    public Type type { get => m_Type; set => m_Type = value; }
    public FillMethod fillMethod { get => m_FillMethod; set => m_FillMethod = value; }
    public int fillOrigin { get => m_FillOrigin; set => m_FillOrigin = value; }
    public float fillAmount { get => m_FillAmount; set => m_FillAmount = Mathf.Clamp01(value); }
    public bool fillClockwise { get => m_FillClockwise; set => m_FillClockwise = value; }
    public bool fillCenter { get => m_FillCenter; set => m_FillCenter = value; }
    public bool preserveAspect { get => m_PreserveAspect; set => m_PreserveAspect = value; }
    /// <summary>
    /// The floor of 0.01 keeps the divisor that ImageGeometry.Sliced builds from this value from
    /// reaching zero through this factor.
    /// </summary>
    public float pixelsPerUnitMultiplier { get => m_PixelsPerUnitMultiplier; set => m_PixelsPerUnitMultiplier = MathF.Max(0.01f, value); }
    public float alphaHitTestMinimumThreshold { get; set; }

    public Texture2D? mainTexture => overrideSprite?.texture;
    /// <summary>
    /// Build slices only when this is true; a sliced or tiled image without a border is drawn as
    /// one stretched quad.
    /// </summary>
    public bool hasBorder => overrideSprite is { } s && s.border != Vector4.zero;

    public float preferredWidth => overrideSprite is { } s ? s.rect.width : 0f;
    public float preferredHeight => overrideSprite is { } s ? s.rect.height : 0f;

    /// <summary>Sizes the element to the sprite's pixel size.</summary>
    public override void SetNativeSize()
    {
        if (overrideSprite is not { } s) return;
        var rt = rectTransform;
        // With both anchors at one point, sizeDelta is the size itself instead of an addition to a
        // stretched parent span.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width, s.rect.height);
    }

    /// <summary>The rectangle (local space) the sprite is drawn in: the element's, or the sprite's aspect fitted inside it.</summary>
    public Rect DrawRect()
    {
        var r = rectTransform.rect;
        // Sprites without width or height leave here, before the aspect division below.
        if (!m_PreserveAspect || overrideSprite is not { } s || s.rect.width <= 0 || s.rect.height <= 0) return r;
        // Sliced and tiled images cover the whole element, so preserveAspect has no effect on
        // them.
        if (m_Type is not (Type.Simple or Type.Filled)) return r;
        return ImageGeometry.FitAspect(r, s.rect.width / s.rect.height, rectTransform.pivot);
    }
}
