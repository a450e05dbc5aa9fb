using System.Runtime.CompilerServices;
using RColor = Raylib_cs.Color;

namespace CasualQuiz.Desktop;

/// <summary>
/// Draws texts: a canvas text line by line as the model lays it out (wrapping, alignment, best fit), a
/// text mesh as its lines around its anchor, and the GUI's labels. Layouts are kept while nothing that
/// shapes them changes.
/// </summary>
internal sealed class TextDrawer
{
    private readonly FontLibrary _fonts;
    private readonly ConditionalWeakTable<Text, CachedLayout> _layouts = new();
    private readonly ConditionalWeakTable<TextMesh, MeshLines> _meshLines = new();

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    public void DrawText(Text text, Affine2D m, RColor colour, bool caret)
    {
        var layout = LayoutOf(text);
        var r = text.rectTransform.rect;
        var chain = _fonts.ChainFor(text.usedFont, text.fontStyle);
        float size = layout.FontSize;
        float ascent = chain.AscentEm * size + (layout.LineHeight - chain.LineHeightEm * size) * 0.5f;
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
            chain.DrawLine(lines[i].Text, m, r.xMin + lines[i].X, r.yMax - lines[i].Y - ascent, size, colour);
        if (caret) DrawCaret(layout, r, m, colour, text.alignment);
    }

    private static void DrawCaret(TextLayout.Result layout, Rect r, Affine2D m, RColor colour, TextAnchor alignment)
    {
        float size = layout.FontSize, x, top;
        if (layout.Lines.Count > 0)
        {
            var last = layout.Lines[^1];
            x = r.xMin + last.X + last.Width;
            top = r.yMax - last.Y;
        }
        else
        {
            x = r.xMin + r.width * ((int)alignment % 3) * 0.5f;
            top = r.yMax - (r.height - layout.LineHeight) * ((int)alignment / 3) * 0.5f;
        }
        float w = MathF.Max(2f, size * 0.06f);
        Primitives.Quad(0, m, x + size * 0.04f, top - layout.LineHeight * 0.9f, x + size * 0.04f + w, top - layout.LineHeight * 0.1f, 0, 0, 1, 1, colour);
    }

    /// <summary>The text's layout, reused until its string, size, rectangle or settings change.</summary>
    private TextLayout.Result LayoutOf(Text t)
    {
        var key = new LayoutKey(t.text, t.rectTransform.rect.size, t.fontSize, t.fontStyle, t.usedFont, t.alignment, t.horizontalOverflow,
            t.verticalOverflow, t.resizeTextForBestFit, t.resizeTextMinSize, t.resizeTextMaxSize, t.lineSpacing, t.supportRichText);
        var cached = _layouts.GetOrCreateValue(t);
        if (cached.Result is null || cached.Key != key)
        {
            cached.Key = key;
            cached.Result = t.Layout();
        }
        return cached.Result;
    }

    /// <summary>A text mesh: lines around its anchor, each aligned left, centre or right, in its object's plane.</summary>
    public void DrawTextMesh(TextMesh mesh, Affine2D m)
    {
        var colour = Primitives.ToRaylib(mesh.color);
        if (colour.A == 0 || string.IsNullOrEmpty(mesh.text)) return;
        var chain = _fonts.ChainFor(mesh.usedFont, mesh.fontStyle);
        float em = mesh.EffectiveFontSize * mesh.UnitsPerFontPixel;
        float lineHeight = chain.LineHeightEm * em * (mesh.lineSpacing == 0 ? 1f : MathF.Abs(mesh.lineSpacing));
        var block = MeshLinesOf(mesh, chain);
        var lines = block.Lines;
        float blockWidth = block.WidestEm * em, blockHeight = lines.Length * lineHeight;
        float h = ((int)mesh.anchor % 3) * 0.5f, v = ((int)mesh.anchor / 3) * 0.5f;
        float left = -blockWidth * h, top = blockHeight * v;
        float align = mesh.alignment switch { TextAlignment.Center => 0.5f, TextAlignment.Right => 1f, _ => 0f };
        for (int i = 0; i < lines.Length; i++)
        {
            float x = left + (blockWidth - block.WidthsEm[i] * em) * align;
            chain.DrawLine(lines[i], m, x, top - i * lineHeight - chain.AscentEm * em, em, colour);
        }
    }

    /// <summary>A text mesh's lines and their widths in ems, split again only when its text or faces change.</summary>
    private MeshLines MeshLinesOf(TextMesh mesh, FaceChain chain)
    {
        var cached = _meshLines.GetOrCreateValue(mesh);
        if (!ReferenceEquals(cached.Text, mesh.text) || !ReferenceEquals(cached.Chain, chain))
        {
            cached.Text = mesh.text;
            cached.Chain = chain;
            cached.Lines = LinesOf(TextLayout.StripTags(mesh.text), cached.Lines);
            if (cached.WidthsEm.Length != cached.Lines.Length) cached.WidthsEm = new float[cached.Lines.Length];
            cached.WidestEm = 0f;
            for (int i = 0; i < cached.Lines.Length; i++)
            {
                cached.WidthsEm[i] = chain.WidthEm(cached.Lines[i]);
                cached.WidestEm = MathF.Max(cached.WidestEm, cached.WidthsEm[i]);
            }
        }
        return cached;
    }

    // A single line (a clock, a score) reuses the array it had: such a text changes often.
    private static string[] LinesOf(string text, string[] had)
    {
        if (text.Contains('\n')) return text.Replace("\r\n", "\n").Split('\n');
        if (had.Length != 1) return [text];
        had[0] = text;
        return had;
    }

    private sealed class MeshLines
    {
        public string? Text;
        public FaceChain? Chain;
        public string[] Lines = [];
        public float[] WidthsEm = [];
        public float WidestEm;
    }

    /// <summary>
    /// A label of the immediate-mode GUI in a window-pixel rectangle; <paramref name="centred"/> centres and
    /// wraps a label whose style leaves it at the upper left (the text of boxes and buttons).
    /// </summary>
    public void DrawLabel(string text, Rect windowRect, GUIStyle style, RColor colour, bool centred = false)
    {
        if (string.IsNullOrEmpty(text) || colour.A == 0) return;
        var font = style.font ?? Font.Default;
        float size = style.fontSize > 0 ? style.fontSize : 14f * Screen.scale * 2.2f;
        bool recentre = centred && style.alignment == TextAnchor.UpperLeft;
        var key = new LabelKey(text, font, size, style.fontStyle, new Vector2(windowRect.width, windowRect.height),
            recentre ? TextAnchor.MiddleCenter : style.alignment, recentre || style.wordWrap);
        var layout = LabelLayout(key);
        var chain = _fonts.ChainFor(font, style.fontStyle);
        // Window pixels are the local plane here: y down becomes y up by the mapping itself.
        var m = new Affine2D(1, 0, 0, -1, windowRect.xMin, windowRect.yMin);
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
            chain.DrawLine(lines[i].Text, m, lines[i].X, -lines[i].Y - chain.AscentEm * size, size, colour);
    }

    // GUI labels are drawn anew every frame from strings and styles: their layouts are kept by what shapes
    // them, and those unused for a while are dropped.
    private readonly Dictionary<LabelKey, (TextLayout.Result Layout, int LastUsed)> _labels = new();
    private readonly List<LabelKey> _stale = new();
    private int _labelFrame;
    private const int LabelKeepFrames = 120;

    private TextLayout.Result LabelLayout(LabelKey key)
    {
        if (_labels.TryGetValue(key, out var entry)) { _labels[key] = (entry.Layout, _labelFrame); return entry.Layout; }
        var layout = TextLayout.Build(key.Text, key.Font, key.Size, key.Style, key.Box, key.Alignment, key.Wrap, truncate: false, lineSpacing: 1f);
        _labels[key] = (layout, _labelFrame);
        return layout;
    }

    /// <summary>Once a frame: forgets the label layouts no frame has used for a while.</summary>
    public void EndFrame()
    {
        if (++_labelFrame % LabelKeepFrames != 0) return;
        foreach (var (key, entry) in _labels)
            if (_labelFrame - entry.LastUsed > LabelKeepFrames) _stale.Add(key);
        foreach (var key in _stale) _labels.Remove(key);
        _stale.Clear();
    }

    private readonly record struct LabelKey(string Text, Font Font, float Size, FontStyle Style, Vector2 Box, TextAnchor Alignment, bool Wrap);

    private sealed class CachedLayout
    {
        public LayoutKey Key;
        public TextLayout.Result? Result;
    }

    private readonly record struct LayoutKey(string Text, Vector2 Size, int FontSize, FontStyle Style, Font Font, TextAnchor Alignment,
        HorizontalWrapMode Horizontal, VerticalWrapMode Vertical, bool BestFit, int MinSize, int MaxSize, float LineSpacing, bool Rich);
}
