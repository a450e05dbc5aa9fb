using System.Text;

namespace CasualQuiz.Desktop;

/// <summary>
/// The faces one text draws with, in the order they are tried for each character: the text's own font
/// (its bold face when the text is bold), the font's fallbacks, then Noto Sans SC and Noto Sans. So a
/// line may mix faces, glyph by glyph, and Chinese shows in any font. A face may be read only when a
/// character first needs it (the large Chinese face, in a session without Chinese, never is).
/// </summary>
internal sealed class FaceChain
{
    private readonly Lazy<FontFace?>[] _faces;
    private readonly bool _bold;

    /// <summary>
    /// Faces in the order tried, each read when first asked for (the first usable one at once);
    /// <paramref name="bold"/>: glyphs from a face without a bold cut are thickened.
    /// </summary>
    public FaceChain(IEnumerable<Lazy<FontFace?>> faces, bool bold)
    {
        _faces = faces.ToArray();
        _bold = bold;
        Primary = Array.Find(_faces, f => f.Value is not null)?.Value;
    }

    // How far the second stroke of a thickened glyph is shifted, in ems.
    private const float SyntheticBoldShiftEm = 0.035f;

    /// <summary>The face whose metrics set line heights and baselines.</summary>
    public FontFace? Primary { get; }

    /// <summary>The first face that has the codepoint, else the primary (which draws a box).</summary>
    public FontFace? FaceFor(int codepoint)
    {
        foreach (var slot in _faces)
            if (slot.Value is { } f && f.Info.Has(codepoint)) return f;
        return Primary;
    }

    /// <summary>Pen advance of one codepoint, in ems; a character no face has takes half an em (its box).</summary>
    public float AdvanceEm(int codepoint)
    {
        if (codepoint is '\n' or '\r') return 0f;
        var face = FaceFor(codepoint);
        if (face is null || !face.Info.Has(codepoint)) return 0.5f;
        return face.Info.AdvanceEm(codepoint);
    }

    /// <summary>Width of a piece of text on one line, in ems.</summary>
    public float WidthEm(ReadOnlySpan<char> text)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes()) w += AdvanceEm(rune.Value);
        return w;
    }

    /// <summary>Distance from one baseline to the next at line spacing 1, in ems.</summary>
    public float LineHeightEm => Primary?.Info is { } i ? (i.Ascender - i.Descender + i.LineGap) / (float)i.UnitsPerEm : 1.2f;

    /// <summary>Distance from the top of a line to its baseline, in ems.</summary>
    public float AscentEm => Primary?.Info is { } i ? i.Ascender / (float)i.UnitsPerEm : 0.9f;

    /// <summary>
    /// Draws one line in a local plane (units, y up) mapped to the window by <paramref name="m"/>: pen from
    /// <paramref name="x"/>, baseline at <paramref name="baseline"/>, <paramref name="em"/> units per em.
    /// </summary>
    public void DrawLine(ReadOnlySpan<char> text, Affine2D m, float x, float baseline, float em, Raylib_cs.Color tint)
    {
        float pixelsPerUnit = m.Scale;
        if (em * pixelsPerUnit < 0.5f || tint.A == 0) return;
        RequireGlyphs(text, em * pixelsPerUnit);
        float pen = x;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            var face = FaceFor(cp);
            if (face is not null && cp > ' ' && face.Info.Has(cp))
            {
                float height = em * face.Info.HeightPerEm;
                float top = baseline + face.Info.BaselineShare * height;
                var atlas = face.AtlasFor(height * pixelsPerUnit);
                atlas.Draw(cp, m, pen, top, height, tint);
                // Chinese has no bold cut: a bold text draws its hanzi twice, a hair apart.
                if (_bold && !face.IsBold) atlas.Draw(cp, m, pen + em * SyntheticBoldShiftEm, top, height, tint);
            }
            else if (cp > ' ' && !Rune.IsWhiteSpace(rune)) DrawMissing(m, pen, baseline, em, tint);
            pen += AdvanceEm(cp) * em;
        }
    }

    // The atlases a line has new glyphs for, kept between lines so adding glyphs makes no garbage.
    private readonly List<GlyphAtlas> _wanting = new();

    /// <summary>Adds the glyphs a line needs to the atlases it draws from, each atlas rasterising at most once.</summary>
    private void RequireGlyphs(ReadOnlySpan<char> text, float emPixels)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp <= ' ') continue;
            var face = FaceFor(cp);
            if (face is null || !face.Info.Has(cp)) continue;
            var atlas = face.AtlasFor(emPixels * face.Info.HeightPerEm);
            if (atlas.Want(cp) && !_wanting.Contains(atlas)) _wanting.Add(atlas);
        }
        if (_wanting.Count == 0) return;
        foreach (var atlas in _wanting) atlas.Flush();
        _wanting.Clear();
    }

    /// <summary>A hollow box for a character no font has.</summary>
    private static void DrawMissing(Affine2D m, float pen, float baseline, float em, Raylib_cs.Color tint)
    {
        float x0 = pen + em * 0.06f, x1 = x0 + em * 0.38f, y0 = baseline, y1 = baseline + em * 0.7f, t = em * 0.05f;
        Primitives.Quad(0, m, x0, y0, x1, y0 + t, 0, 0, 1, 1, tint);
        Primitives.Quad(0, m, x0, y1 - t, x1, y1, 0, 0, 1, 1, tint);
        Primitives.Quad(0, m, x0, y0, x0 + t, y1, 0, 0, 1, 1, tint);
        Primitives.Quad(0, m, x1 - t, y0, x1, y1, 0, 0, 1, 1, tint);
    }
}
