namespace CasualQuiz.Platform;

/// <summary>
/// A text drawn in its rectangle: font, size, style, colour, alignment, wrapping or overflow, and best fit
/// (the largest size between the minimum and maximum that fits). Line breaking is done here with the host's
/// text measurer, so headless runs wrap as the window does.
/// </summary>
public class Text : MaskableGraphic
{
    [SerializeField] private string m_Text = "";
    [SerializeField] private Font? m_Font;
    [SerializeField] private int m_FontSize = 14;
    [SerializeField] private FontStyle m_FontStyle = FontStyle.Normal;
    [SerializeField] private TextAnchor m_Alignment = TextAnchor.UpperLeft;
    [SerializeField] private HorizontalWrapMode m_HorizontalOverflow = HorizontalWrapMode.Wrap;
    [SerializeField] private VerticalWrapMode m_VerticalOverflow = VerticalWrapMode.Truncate;
    [SerializeField] private bool m_ResizeTextForBestFit;
    [SerializeField] private int m_ResizeTextMinSize = 10;
    [SerializeField] private int m_ResizeTextMaxSize = 40;
    [SerializeField] private float m_LineSpacing = 1f;
    [SerializeField] private bool m_SupportRichText = true;
    [SerializeField] private bool m_AlignByGeometry;

    public virtual string text { get => m_Text; set => m_Text = value ?? ""; }
    public Font? font { get => m_Font; set => m_Font = value; }
    public int fontSize { get => m_FontSize; set => m_FontSize = Math.Max(0, value); }
    public FontStyle fontStyle { get => m_FontStyle; set => m_FontStyle = value; }
    public TextAnchor alignment { get => m_Alignment; set => m_Alignment = value; }
    public HorizontalWrapMode horizontalOverflow { get => m_HorizontalOverflow; set => m_HorizontalOverflow = value; }
    public VerticalWrapMode verticalOverflow { get => m_VerticalOverflow; set => m_VerticalOverflow = value; }
    public bool resizeTextForBestFit { get => m_ResizeTextForBestFit; set => m_ResizeTextForBestFit = value; }
    public int resizeTextMinSize { get => m_ResizeTextMinSize; set => m_ResizeTextMinSize = value; }
    public int resizeTextMaxSize { get => m_ResizeTextMaxSize; set => m_ResizeTextMaxSize = value; }
    public float lineSpacing { get => m_LineSpacing; set => m_LineSpacing = value; }
    public bool supportRichText { get => m_SupportRichText; set => m_SupportRichText = value; }
    public bool alignByGeometry { get => m_AlignByGeometry; set => m_AlignByGeometry = value; }

    /// <summary>The font drawn with: the own one, else the host's default.</summary>
    public Font usedFont => m_Font ?? Font.Default;

    /// <summary>The width the text needs on one line per paragraph, in units.</summary>
    public float preferredWidth => TextLayout.PreferredWidth(PlainText, usedFont, m_FontSize, m_FontStyle);

    /// <summary>The height the text needs wrapped to the current width, in units.</summary>
    public float preferredHeight => TextLayout.Build(this, rectTransform.rect.size, m_FontSize).Height;

    /// <summary>The text without rich-text tags.</summary>
    public string PlainText => m_SupportRichText ? TextLayout.StripTags(m_Text) : m_Text;

    /// <summary>The laid-out lines as drawn now (best fit applied), in the element's local space.</summary>
    public TextLayout.Result Layout() => TextLayout.Layout(this);
}
