namespace CasualQuiz.Desktop;

/// <summary>
/// The font files the app draws with, each loaded once: the packaged Noto Sans (regular and bold) and
/// Noto Sans SC under assets/fonts, and any other font file a text names. Hands out the chain of faces
/// for a font and style.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "NotoSans-Regular.ttf";
    public const string BoldFile = "NotoSans-Bold.ttf";
    public const string ChineseFile = "NotoSansSC-Regular.otf";

    private readonly string _folder;
    private readonly Dictionary<string, FontFace?> _faces = new(StringComparer.Ordinal);
    private readonly Dictionary<(Font, bool), FaceChain> _chains = new();
    private readonly GlyphPages _pages = new();

    public FontLibrary(string folder)
    {
        _folder = folder;
        if (Face(RegularFile) is null && Face(ChineseFile) is null) Debug.LogError($"No font could be loaded from {folder}; texts are not drawn.");
    }

    /// <summary>The engine font that stands for the packaged Noto Sans (texts without a font use it).</summary>
    public Font DefaultFont() => new("NotoSans-Regular", Path.Combine(_folder, RegularFile));

    public FaceChain ChainFor(Font? font, FontStyle style)
    {
        font ??= Font.Default;
        bool bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        if (_chains.TryGetValue((font, bold), out var chain)) return chain;
        var faces = new List<FontFace>();
        if (FaceOf(font, bold) is { } own) faces.Add(own);
        foreach (var f in font.fallbacks)
            if (FaceOf(f, bold) is { } fb) faces.Add(fb);
        if (Face(bold ? BoldFile : RegularFile) is { } noto) faces.Add(noto);
        if (Face(ChineseFile) is { } sc) faces.Add(sc);
        if (Face(RegularFile) is { } regular) faces.Add(regular);
        return _chains[(font, bold)] = new FaceChain(faces, bold);
    }

    private FontFace? FaceOf(Font font, bool bold)
    {
        if (string.IsNullOrEmpty(font.path)) return null;
        var path = Path.GetFullPath(font.path);
        if (bold && Path.GetFileName(path).Contains("Regular", StringComparison.Ordinal))
        {
            var boldPath = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileName(path).Replace("Regular", "Bold"));
            if (File.Exists(boldPath) && Face(boldPath) is { } b) return b;
        }
        return Face(path);
    }

    private FontFace? Face(string fileOrPath)
    {
        var path = Path.IsPathRooted(fileOrPath) ? fileOrPath : Path.Combine(_folder, fileOrPath);
        if (_faces.TryGetValue(path, out var face)) return face;
        face = FontFace.Load(path, _pages);
        return _faces[path] = face;
    }

    public void Dispose()
    {
        _pages.Dispose();
        _faces.Clear();
        _chains.Clear();
    }
}
