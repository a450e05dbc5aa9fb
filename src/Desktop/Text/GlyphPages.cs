using Raylib_cs;

namespace CasualQuiz.Desktop;

/// <summary>
/// The textures every glyph atlas packs its glyphs into, shared by all fonts and sizes: a screen's few
/// dozen glyphs at a dozen sizes fill part of one page instead of a page each (<see cref="ShelfPacker"/>
/// says where). Pages are grey + alpha: white with the glyph's coverage as alpha.
/// </summary>
internal sealed unsafe class GlyphPages : IDisposable
{
    /// <summary>Transparent pixels kept around every glyph, so bilinear sampling never bleeds from a neighbour.</summary>
    public const int Pad = 2;

    private readonly List<Raylib_cs.Texture2D> _pages = new();
    private readonly ShelfPacker _packer;

    public GlyphPages(int pageSide = 512) => _packer = new ShelfPacker(pageSide);

    /// <summary>Width and height of every page, in pixels.</summary>
    public int PageSide => _packer.PageSide;

    /// <summary>How many pages (textures) the glyphs fill so far.</summary>
    public int Count => _pages.Count;

    public Raylib_cs.Texture2D this[int page] => _pages[page];

    /// <summary>
    /// Copies a glyph's coverage (<paramref name="w"/> × <paramref name="h"/>, one byte a pixel) onto a page;
    /// the page and the glyph's rectangle on it, or page −1 when the glyph is larger than a page.
    /// </summary>
    public (int Page, Rectangle Rec) Place(byte* coverage, int w, int h)
    {
        var (page, x, y) = _packer.Place(w + 2 * Pad, h + 2 * Pad, out bool newPage);
        if (page < 0) return (-1, default);
        if (newPage) NewPage();
        var rec = new Rectangle(x + Pad, y + Pad, w, h);
        Upload(coverage, w, h, rec);
        return (page, rec);
    }

    private void Upload(byte* coverage, int w, int h, Rectangle rec)
    {
        var pixels = new byte[w * h * 2];
        for (int p = 0; p < w * h; p++) { pixels[2 * p] = 255; pixels[2 * p + 1] = coverage[p]; }
        fixed (byte* src = pixels) Raylib.UpdateTextureRec(_pages[^1], rec, src);
    }

    private void NewPage()
    {
        // Made straight in grey + alpha (white, transparent): a page made in RGBA and converted would need a
        // float copy of every pixel on the way, 16 bytes a pixel, for a picture of 2.
        int bytes = PageSide * PageSide * 2;
        var blank = (byte*)System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)bytes);
        Raylib_cs.Texture2D page;
        try
        {
            for (int p = 0; p < bytes; p += 2) blank[p] = 255;
            var image = new Raylib_cs.Image { Data = blank, Width = PageSide, Height = PageSide, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            page = Raylib.LoadTextureFromImage(image);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(blank); }
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        _pages.Add(page);
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
    }
}
