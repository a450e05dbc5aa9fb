using Raylib_cs;

namespace CasualQuiz.Desktop;

/// <summary>
/// The glyphs of one font file rasterised at one pixel size, packed row by row into pages (textures).
/// A codepoint is rasterised once, the first time a text needs it; a full page is followed by a new one,
/// so a long session in Chinese grows the atlas page by page instead of rasterising everything again.
/// Adding glyphs makes no garbage once the atlas has seen a few: a clock showing a digit for the first
/// time allocates nothing.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    // Transparent pixels kept around every glyph, so bilinear sampling never bleeds from a neighbour.
    private const int Pad = 2;

    private readonly FontFace _face;
    private readonly Dictionary<int, Glyph> _glyphs = new(64);
    private readonly List<Raylib_cs.Texture2D> _pages = new();
    private readonly List<int> _missing = new();
    private readonly int _pageSide;
    private int _x, _y, _rowHeight;
    private bool _failureLogged;

    // Grey + alpha pixels of the glyph being uploaded (it grows only for a glyph larger than all before).
    private static byte[] _upload = new byte[64 * 1024];

    public GlyphAtlas(FontFace face, int pixelSize)
    {
        _face = face;
        PixelSize = pixelSize;
        // Pages of 128 to 512 pixels a side, a few dozen glyphs each: a screen uses a handful of glyphs of
        // each size, and a page fills before the next is made. (One page shared by all sizes would take
        // less memory still, but draws markedly slower with the software renderer.)
        _pageSide = Math.Clamp((int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(pixelSize * 4)), 128, 512);
    }

    /// <summary>The size (ascender to descender, in pixels) the glyphs are rasterised at.</summary>
    public int PixelSize { get; }

    private readonly record struct Glyph(int Page, Rectangle Rec, int OffsetX, int OffsetY);

    /// <summary>Notes a codepoint the next <see cref="Flush"/> rasterises, unless it is here already; true when it was noted.</summary>
    public bool Want(int cp)
    {
        if (cp <= ' ' || _glyphs.ContainsKey(cp) || !_face.Info.Has(cp) || _missing.Contains(cp)) return false;
        _missing.Add(cp);
        return true;
    }

    /// <summary>Rasterises the codepoints noted since the last call, all in one pass.</summary>
    public void Flush()
    {
        if (_missing.Count > 0) Rasterise(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_missing));
        _missing.Clear();
    }

    private void Rasterise(ReadOnlySpan<int> cps)
    {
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

    /// <summary>Copies one rasterised glyph into the current page (starting a new row or page when it does not fit).</summary>
    private Glyph Place(GlyphInfo info)
    {
        var image = info.Image;
        int w = image.Width, h = image.Height;
        if (w <= 0 || h <= 0 || image.Data == null) return new Glyph(-1, default, info.OffsetX, info.OffsetY);
        int cellW = w + 2 * Pad, cellH = h + 2 * Pad;
        if (cellW > _pageSide || cellH > _pageSide) return new Glyph(-1, default, info.OffsetX, info.OffsetY);
        if (_pages.Count == 0 || _x + cellW > _pageSide) { _x = 0; _y += _rowHeight; _rowHeight = 0; }
        if (_pages.Count == 0 || _y + cellH > _pageSide) NewPage();
        // The page stores white with the glyph's coverage as alpha (grey + alpha), as the rasteriser's own atlases do.
        // Glyphs are added on the drawing thread only, so every atlas uploads through one buffer.
        if (_upload.Length < w * h * 2) _upload = new byte[w * h * 2];
        var pixels = _upload;
        var coverage = (byte*)image.Data;
        for (int p = 0; p < w * h; p++) { pixels[2 * p] = 255; pixels[2 * p + 1] = coverage[p]; }
        var rec = new Rectangle(_x + Pad, _y + Pad, w, h);
        fixed (byte* src = pixels) Raylib.UpdateTextureRec(_pages[^1], rec, src);
        _x += cellW;
        _rowHeight = Math.Max(_rowHeight, cellH);
        return new Glyph(_pages.Count - 1, rec, info.OffsetX, info.OffsetY);
    }

    private void NewPage()
    {
        // Made straight in grey + alpha (white, transparent): a page made in RGBA and converted would need a
        // float copy of every pixel on the way, 16 bytes a pixel, for a picture of 2.
        int bytes = _pageSide * _pageSide * 2;
        var blank = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)bytes);
        Raylib_cs.Texture2D page;
        try
        {
            for (int p = 0; p < bytes; p += 2) blank[p] = 255;
            var image = new Raylib_cs.Image { Data = blank, Width = _pageSide, Height = _pageSide, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            page = Raylib.LoadTextureFromImage(image);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(blank); }
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        _pages.Add(page);
        _x = _y = _rowHeight = 0;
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

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
        _glyphs.Clear();
    }
}
