using Raylib_cs;

namespace CasualQuiz.Desktop;

/// <summary>
/// The glyphs of one font file rasterised at one pixel size, placed on the shared <see cref="GlyphPages"/>.
/// A codepoint is rasterised once, the first time a text needs it; the pages grow one by one, so a long
/// session in Chinese adds pages instead of rasterising everything again.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    private const int Pad = GlyphPages.Pad;

    private readonly FontFace _face;
    private readonly GlyphPages _pages;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly List<int> _missing = new();
    private bool _failureLogged;

    public GlyphAtlas(FontFace face, int pixelSize, GlyphPages pages)
    {
        _face = face;
        _pages = pages;
        PixelSize = pixelSize;
    }

    /// <summary>The size (ascender to descender, in pixels) the glyphs are rasterised at.</summary>
    public int PixelSize { get; }

    private readonly record struct Glyph(int Page, Rectangle Rec, int OffsetX, int OffsetY);

    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>Makes sure every codepoint in <paramref name="codepoints"/> has a glyph here, rasterising only the new ones.</summary>
    public void Require(IEnumerable<int> codepoints)
    {
        _missing.Clear();
        foreach (var cp in codepoints) AddIfMissing(cp);
        if (_missing.Count > 0) Rasterise(_missing);
        _missing.Clear();
    }

    private void AddIfMissing(int cp)
    {
        if (cp > ' ' && !_glyphs.ContainsKey(cp) && _face.Info.Has(cp) && !_missing.Contains(cp)) _missing.Add(cp);
    }

    private void Rasterise(List<int> codepoints)
    {
        var cps = codepoints.ToArray();
        GlyphInfo* infos;
        fixed (byte* data = _face.Data)
        fixed (int* list = cps)
            infos = Raylib.LoadFontData(data, _face.Data.Length, PixelSize, list, cps.Length, FontType.Default);
        if (infos == null)
        {
            if (!_failureLogged) Debug.LogError($"Could not rasterise {_face.Name} at {PixelSize} px.");
            _failureLogged = true;
            foreach (var cp in cps) _glyphs[cp] = new Glyph(-1, default, 0, 0);
            return;
        }
        try
        {
            for (int i = 0; i < cps.Length; i++) _glyphs[infos[i].Value] = Place(infos[i]);
        }
        finally { Raylib.UnloadFontData(infos, cps.Length); }
    }

    /// <summary>Puts one rasterised glyph on the pages (a glyph without pixels, a space say, only moves the pen).</summary>
    private Glyph Place(GlyphInfo info)
    {
        var image = info.Image;
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null) return new Glyph(-1, default, info.OffsetX, info.OffsetY);
        var (page, rec) = _pages.Place((byte*)image.Data, image.Width, image.Height);
        return new Glyph(page, rec, info.OffsetX, info.OffsetY);
    }

    /// <summary>
    /// Draws the glyph in a local plane (y up) mapped to the window by <paramref name="m"/>: pen at
    /// <paramref name="penX"/>, top of the line at <paramref name="lineTop"/>, the rasterised height
    /// (ascender to descender) scaled to <paramref name="height"/> local units.
    /// </summary>
    public void Draw(int codepoint, Affine2D m, float penX, float lineTop, float height, Raylib_cs.Color tint)
    {
        if (!_glyphs.TryGetValue(codepoint, out var glyph) || glyph.Page < 0) return;
        var rec = glyph.Rec;
        var page = _pages[glyph.Page];
        float scale = height / PixelSize, pad = Pad;
        float texW = page.Width, texH = page.Height;
        float x0 = penX + (glyph.OffsetX - pad) * scale;
        float top = lineTop - (glyph.OffsetY - pad) * scale;
        float w = (rec.Width + 2 * pad) * scale, h = (rec.Height + 2 * pad) * scale;
        Primitives.Quad(page.Id, m, x0, top - h, x0 + w, top,
            (rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH, tint);
    }
}
