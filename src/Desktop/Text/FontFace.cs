namespace CasualQuiz.Desktop;

/// <summary>One font file held in memory, with its metrics and its atlases per size bucket.</summary>
internal sealed class FontFace
{
    // Rasterised sizes: a text is drawn from the smallest bucket at least as tall as it, scaled down.
    private static readonly int[] Buckets = [10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192];

    private readonly Dictionary<int, GlyphAtlas> _atlases = new();

    private readonly GlyphPages _pages;

    private FontFace(string name, string fileType, byte[] data, GlyphPages pages)
    {
        _pages = pages;
        Name = name;
        FileType = fileType;
        Data = data;
        Info = FontFileInfo.Read(data);
    }

    public string Name { get; }

    /// <summary>A bold cut of its family (judged by the file name, as the packaged fonts are named).</summary>
    public bool IsBold => Name.Contains("Bold", StringComparison.OrdinalIgnoreCase);
    public string FileType { get; }
    public byte[] Data { get; }
    public FontFileInfo Info { get; }

    /// <summary>The font file at <paramref name="path"/>, its glyphs going onto <paramref name="pages"/>; null (and one log line) when it cannot be used.</summary>
    public static FontFace? Load(string path, GlyphPages pages)
    {
        try
        {
            var data = SafeFile.ReadAllBytes(path, SafeFile.LargeFile);
            var face = new FontFace(Path.GetFileNameWithoutExtension(path), Path.GetExtension(path).ToLowerInvariant(), data, pages);
            if (face.Info.GlyphCount > 0) return face;
            Debug.LogError($"The font {path} has no character map; it is not used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not read the font {path} ({e.Message}).");
        }
        return null;
    }

    /// <summary>The atlas to draw text whose rasterised height is <paramref name="pixelHeight"/> pixels.</summary>
    public GlyphAtlas AtlasFor(float pixelHeight)
    {
        int bucket = Buckets[^1];
        foreach (var b in Buckets)
            if (b >= pixelHeight - 0.5f) { bucket = b; break; }
        if (!_atlases.TryGetValue(bucket, out var atlas))
            _atlases[bucket] = atlas = new GlyphAtlas(this, bucket, _pages);
        return atlas;
    }
}
