/*
 * Parses the big-endian tables of a font file once, in Read, and then answers lookups from memory.
 * Read walks the table directory, taking the metrics from head and hhea and handing cmap to
 * ReadCmap, which picks one subtable and fills the codepoint-to-glyph map through ReadFormat12 or
 * ReadFormat4. Has, GlyphCount and AdvanceEm all depend on that map, where glyph 0 is never
 * stored. Reading past the end throws, and Read then returns whatever was filled so far.
 */
using System.Buffers.Binary;

namespace CasualQuiz.Desktop;

/// <summary>
/// What the drawing needs to know of a TrueType/OpenType file before rasterising it: which
/// codepoints it has glyphs for (its character map) and its vertical metrics.
/// </summary>
internal sealed class FontFileInfo
{
    private readonly Dictionary<int, int> _glyphOf = new();
    private ushort[] _advances = [];

    /// <summary>
    /// These defaults stand when head or hhea is not reached; they give a baseline share of 0.8 and
    /// a height of 1 em.
    /// </summary>
    public int UnitsPerEm { get; private set; } = 1000;
    public int Ascender { get; private set; } = 800;
    public int Descender { get; private set; } = -200;
    public int LineGap { get; private set; }

    /// <summary>Where the baseline sits, as a share of the rasterised height (ascender − descender).</summary>
    public float BaselineShare => Ascender / (float)(Ascender - Descender);

    /// <summary>Rasterised height (ascender − descender) per unit of em size.</summary>
    public float HeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    public int GlyphCount => _glyphOf.Count;

    public bool Has(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>How far the pen moves after the codepoint, in ems (0 for a codepoint the file lacks).</summary>
    public float AdvanceEm(int codepoint)
    {
        if (!_glyphOf.TryGetValue(codepoint, out var glyph) || _advances.Length == 0) return 0f;
        // Glyphs past the last metric share its advance: with 3 metrics, glyph 10 uses entry 2.
        return _advances[Math.Min(glyph, _advances.Length - 1)] / (float)UnitsPerEm;
    }

    public static FontFileInfo Read(ReadOnlySpan<byte> file)
    {
        var info = new FontFileInfo();
        try
        {
            int tables = U16(file, 4);
            // The hmtx position is only noted in the loop, because its entry count comes from
            // hhea; reading it afterwards makes the directory order irrelevant.
            int hmtx = -1, metricCount = 0;
            for (int i = 0; i < tables; i++)
            {
                // Records of 16 bytes follow a 12-byte header, so table 2 starts at byte 44; its
                // offset field is 8 bytes in.
                int rec = 12 + i * 16;
                var tag = System.Text.Encoding.ASCII.GetString(file.Slice(rec, 4));
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(rec + 8)..]);
                switch (tag)
                {
                    case "head": info.UnitsPerEm = U16(file, offset + 18); break;
                    case "hhea":
                        info.Ascender = S16(file, offset + 4);
                        info.Descender = S16(file, offset + 6);
                        info.LineGap = S16(file, offset + 8);
                        metricCount = U16(file, offset + 34);
                        break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": info.ReadCmap(file, offset); break;
                }
            }
            if (hmtx >= 0) info.ReadAdvances(file, hmtx, metricCount);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A truncated file keeps what was read; the font loader reports the file itself.
        }
        return info;
    }

    private void ReadAdvances(ReadOnlySpan<byte> f, int hmtx, int count)
    {
        // Each entry is 4 bytes, of which only the leading advance is kept. If the file ends
        // midway, the remaining advances stay 0.
        _advances = new ushort[count];
        for (int i = 0; i < count; i++) _advances[i] = (ushort)U16(f, hmtx + i * 4);
    }

    private void ReadCmap(ReadOnlySpan<byte> f, int cmap)
    {
        int count = U16(f, cmap + 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(f, rec), encoding = U16(f, rec + 2);
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(f[(rec + 4)..]);
            int format = U16(f, sub);
            // Format 12 ranks highest since it reaches codepoints above 0xFFFF. Rank 0 is never
            // chosen, and the first of equal ranks wins.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank) { bestRank = rank; best = sub; }
        }
        // The map stays empty here, so GlyphCount is 0 and FontFace.Load refuses the font.
        if (best < 0) return;
        if (U16(f, best) == 12) ReadFormat12(f, best);
        else ReadFormat4(f, best);
    }

    private void ReadFormat12(ReadOnlySpan<byte> f, int sub)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(f[(sub + 12)..]);
        for (int g = 0; g < groups; g++)
        {
            int rec = sub + 16 + g * 12;
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(f[rec..]);
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(f[(rec + 4)..]);
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(f[(rec + 8)..]);
            // Glyphs run in step with codepoints: start 0x4E00 with glyph 100 gives 0x4E02 glyph
            // 102. The upper bound stops a corrupt end from running on.
            for (int cp = start; cp <= end && cp <= 0x10FFFF; cp++)
                if (glyph + (cp - start) != 0) _glyphOf[cp] = glyph + (cp - start);
        }
    }

    private void ReadFormat4(ReadOnlySpan<byte> f, int sub)
    {
        int segs = U16(f, sub + 6) / 2;
        // Four parallel arrays, with 2 padding bytes after the first: 2 segments put them at 14,
        // 20, 24 and 28 from the subtable.
        int ends = sub + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2;
        for (int s = 0; s < segs; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            int delta = S16(f, deltas + s * 2), rangeAt = ranges + s * 2, range = U16(f, rangeAt);
            for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
                int glyph = range == 0 ? (cp + delta) & 0xFFFF : GlyphFromRange(f, rangeAt, range, cp - start, delta);
                if (glyph != 0) _glyphOf[cp] = glyph;
            }
        }
    }

    private static int GlyphFromRange(ReadOnlySpan<byte> f, int rangeAt, int range, int index, int delta)
    {
        // The range counts bytes from its own position in the file: rangeAt 100, range 8 and index
        // 3 read byte 114. A 0 there means no glyph, so delta is not added.
        int g = U16(f, rangeAt + range + index * 2);
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f[at..]);
    private static int S16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadInt16BigEndian(f[at..]);
}
