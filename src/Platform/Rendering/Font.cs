namespace CasualQuiz.Platform;

/// <summary>
/// A font file (TTF/OTF) and its name. Measuring and drawing are the host's (<see cref="TextMetrics.Measurer"/>);
/// <see cref="Default"/> is the font texts use when they name none.
/// </summary>
public class Font : EngineObject
{
    private static Font? _default;

    public Font() : this("Default", null) { }

    public Font(string name) : this(name, null) { }

    public Font(string name, string? path)
    {
        this.name = name;
        this.path = path;
    }

    /// <summary>The font file, or null for the host's built-in face.</summary>
    public string? path { get; }

    public bool dynamic => true;

    /// <summary>Faces to try, in order, for characters this font lacks (the host fills it, e.g. a CJK face).</summary>
    public List<Font> fallbacks { get; } = new();

    /// <summary>The font of texts without one: the host sets it (the packaged Noto Sans); headless a nameless face.</summary>
    public static Font Default
    {
        get => _default ??= new Font("Default", null);
        set => _default = value;
    }

    public static Font CreateDynamicFontFromOSFont(string fontname, int size) => new(fontname, null);

    public bool HasCharacter(char c) => true;

    public override string ToString() => $"{name} ({path ?? "built-in"})";
}
