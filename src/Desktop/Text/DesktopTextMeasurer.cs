namespace CasualQuiz.Desktop;

/// <summary>Measures texts with the real advance widths and line heights of the fonts the window draws with.</summary>
internal sealed class DesktopTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public float MeasureWidth(Font font, string text, float fontSize, FontStyle style) =>
        fonts.ChainFor(font, style).WidthEm(text) * fontSize;

    public float LineHeight(Font font, float fontSize) => fonts.ChainFor(font, FontStyle.Normal).LineHeightEm * fontSize;
}
