using Raylib_cs;

namespace CasualQuiz.Desktop;

/// <summary>
/// The glyphs of one font file rasterised at one pixel size, in one texture. A string that needs
/// codepoints not yet in the atlas makes it reload with the larger set (once per string, and the
/// face hands every codepoint it has seen to its new atlases, so the cost is paid rarely).
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly FontFace _face;
    private readonly HashSet<int> _wanted = new();
    private readonly Dictionary<int, int> _index = new();
    private Raylib_cs.Font _font;
    private bool _loaded;

    public GlyphAtlas(FontFace face, int pixelSize)
    {
        _face = face;
        PixelSize = pixelSize;
    }

    /// <summary>The size (ascender to descender, in pixels) the glyphs are rasterised at.</summary>
    public int PixelSize { get; }

    public int Reloads { get; private set; }

    /// <summary>Makes sure every codepoint in <paramref name="codepoints"/> has a glyph here.</summary>
    public void Require(IEnumerable<int> codepoints)
    {
        bool missing = false;
        foreach (var cp in codepoints)
            if (_wanted.Add(cp)) missing = true;
        if (missing || !_loaded) Reload();
    }

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    /// <summary>
    /// Draws the glyph in a local plane (y up) mapped to the window by <paramref name="m"/>: pen at
    /// <paramref name="penX"/>, top of the line at <paramref name="lineTop"/>, the rasterised height
    /// (ascender to descender) scaled to <paramref name="height"/> local units.
    /// </summary>
    public void Draw(int codepoint, Affine2D m, float penX, float lineTop, float height, Raylib_cs.Color tint)
    {
        if (!_index.TryGetValue(codepoint, out var i)) return;
        var rec = _font.Recs[i];
        if (rec.Width <= 0 || rec.Height <= 0) return;
        var glyph = _font.Glyphs[i];
        float scale = height / _font.BaseSize, pad = _font.GlyphPadding;
        float texW = _font.Texture.Width, texH = _font.Texture.Height;
        float x0 = penX + (glyph.OffsetX - pad) * scale;
        float top = lineTop - (glyph.OffsetY - pad) * scale;
        float w = (rec.Width + 2 * pad) * scale, h = (rec.Height + 2 * pad) * scale;
        Primitives.Quad(_font.Texture.Id, m, x0, top - h, x0 + w, top,
            (rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH, tint);
    }

    private void Reload()
    {
        _face.Seen.UnionWith(_wanted);
        _wanted.UnionWith(_face.Seen);
        Unload();
        var codepoints = _wanted.Concat(PrintableAscii).Where(_face.Info.Has).Distinct().Order().ToArray();
        if (codepoints.Length == 0) codepoints = [' '];
        _font = Raylib.LoadFontFromMemory(_face.FileType, _face.Data, PixelSize, codepoints, codepoints.Length);
        _loaded = true;
        Reloads++;
        if (_font.GlyphCount == 0 || _font.Texture.Id == 0)
        {
            Debug.LogError($"Could not rasterise {_face.Name} at {PixelSize} px.");
            return;
        }
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        int dropped = 0;
        for (int i = 0; i < _font.GlyphCount; i++)
        {
            if (InsideTexture(_font.Recs[i])) _index[_font.Glyphs[i].Value] = i;
            else dropped++;
        }
        if (dropped > 0) Debug.LogWarning($"{dropped} glyphs of {_face.Name} did not fit its {PixelSize} px atlas and are not drawn.");
    }

    /// <summary>
    /// Every atlas also holds the printable ASCII glyphs: the rasteriser sizes its texture from the glyphs
    /// it is given, and with only one or two wide glyphs it makes the texture too small for them.
    /// </summary>
    private static readonly int[] PrintableAscii = Enumerable.Range(0x21, 0x7E - 0x21 + 1).ToArray();

    /// <summary>A glyph the rasteriser could not place comes back with a rectangle outside its texture.</summary>
    private bool InsideTexture(Rectangle rec) =>
        float.IsFinite(rec.X) && float.IsFinite(rec.Y) && rec.Width >= 0 && rec.Height >= 0
        && rec.X >= 0 && rec.Y >= 0 && rec.X + rec.Width <= _font.Texture.Width && rec.Y + rec.Height <= _font.Texture.Height;

    private void Unload()
    {
        if (_loaded && _font.GlyphCount > 0) Raylib.UnloadFont(_font);
        _index.Clear();
        _loaded = false;
    }

    public void Dispose() => Unload();
}
