namespace CasualQuiz.Platform;

/// <summary>
/// A text in the world. Its height in world units is <see cref="fontSize"/> × <see cref="characterSize"/> / 10
/// per line (a font size 0 means 13); <see cref="anchor"/> says which point of the text sits at the object.
/// </summary>
public class TextMesh : Behaviour
{
    [SerializeField] private string m_Text = "";
    [SerializeField] private Font? m_Font;
    [SerializeField] private int m_FontSize;
    [SerializeField] private FontStyle m_FontStyle = FontStyle.Normal;
    [SerializeField] private float m_CharacterSize = 1f;
    [SerializeField] private float m_LineSpacing = 1f;
    [SerializeField] private float m_OffsetZ;
    [SerializeField] private TextAnchor m_Anchor = TextAnchor.UpperLeft;
    [SerializeField] private TextAlignment m_Alignment = TextAlignment.Left;
    [SerializeField] private Color m_Color = Color.white;
    [SerializeField] private bool m_RichText = true;
    [SerializeField] private int m_SortingOrder;

    public string text { get => m_Text; set => m_Text = value ?? ""; }
    public Font? font { get => m_Font; set => m_Font = value; }
    public int fontSize { get => m_FontSize; set => m_FontSize = Math.Max(0, value); }
    public FontStyle fontStyle { get => m_FontStyle; set => m_FontStyle = value; }
    public float characterSize { get => m_CharacterSize; set => m_CharacterSize = value; }
    public float lineSpacing { get => m_LineSpacing; set => m_LineSpacing = value; }
    public float offsetZ { get => m_OffsetZ; set => m_OffsetZ = value; }
    public TextAnchor anchor { get => m_Anchor; set => m_Anchor = value; }
    public TextAlignment alignment { get => m_Alignment; set => m_Alignment = value; }
    public Color color { get => m_Color; set => m_Color = value; }
    public bool richText { get => m_RichText; set => m_RichText = value; }

    /// <summary>Draw order among world renderers (a text mesh sits on its object's renderer in the engine).</summary>
    public int sortingOrder { get => m_SortingOrder; set => m_SortingOrder = value; }

    public Font usedFont => m_Font ?? Font.Default;

    /// <summary>Font pixels per world unit: the text is laid out at its font size and scaled by this.</summary>
    public float UnitsPerFontPixel => m_CharacterSize / 10f;

    public int EffectiveFontSize => m_FontSize <= 0 ? 13 : m_FontSize;

    public override void OnEnable() => WorldDrawables.Add(this);
    public override void OnDisable() => WorldDrawables.Remove(this);
}
