namespace CasualQuiz.Platform;

/// <summary>Measures text in a font at a pixel size; the desktop host measures with the real glyphs.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a run of text on one line.</summary>
    float MeasureWidth(Font font, string text, float fontSize, FontStyle style);

    /// <summary>The height of one line (before line spacing).</summary>
    float LineHeight(Font font, float fontSize);
}

/// <summary>The measurer texts use; headless an approximation (Latin ~0.55 em, wide scripts 1 em, lines 1.15 em).</summary>
public static class TextMetrics
{
    private static ITextMeasurer? _measurer;

    public static ITextMeasurer Measurer
    {
        get => _measurer ??= new ApproximateTextMeasurer();
        set => _measurer = value ?? new ApproximateTextMeasurer();
    }
}

/// <summary>Text widths without font files: fixed fractions of the size per character class.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(Font font, string text, float fontSize, FontStyle style)
    {
        float w = 0f;
        foreach (var ch in text) w += Advance(ch);
        if (style is FontStyle.Bold or FontStyle.BoldAndItalic) w *= 1.05f;
        return w * fontSize;
    }

    public float LineHeight(Font font, float fontSize) => fontSize * 1.15f;

    private static float Advance(char ch)
    {
        if (ch == ' ') return 0.28f;
        if (char.IsHighSurrogate(ch)) return 1f;
        if (char.IsLowSurrogate(ch)) return 0f;
        if (ch >= 0x2E80) return 1f;
        if (ch is 'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';') return 0.28f;
        if (ch is 'm' or 'w' or 'M' or 'W') return 0.85f;
        if (char.IsUpper(ch)) return 0.65f;
        return 0.55f;
    }
}
