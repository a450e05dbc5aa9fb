using System.Text;

namespace CasualQuiz.Platform;

/// <summary>
/// Breaks a text into lines for its rectangle: paragraphs at newlines, wrapping at spaces (and between the
/// characters of scripts written without spaces), words longer than a line broken by characters, alignment per
/// line and for the block, lines below the rectangle dropped when truncating, best fit by trying sizes.
/// </summary>
public static class TextLayout
{
    /// <summary>One line: its text and where it starts, from the rectangle's top left (y grows downwards), in units.</summary>
    public readonly record struct Line(string Text, float X, float Y, float Width);

    /// <summary>The lines at the size used, and the block's height.</summary>
    public sealed record Result(float FontSize, float LineHeight, IReadOnlyList<Line> Lines, float Height);

    private static readonly string[] RichTagNames = ["b", "i", "size", "color", "material", "quad"];

    /// <summary>
    /// The text without its rich-text tags (&lt;b&gt;, &lt;/i&gt;, &lt;size=40&gt;, &lt;color=#fff&gt;, &lt;material=…&gt;,
    /// &lt;quad …&gt;, any case); any other '&lt;' stays as it is.
    /// </summary>
    public static string StripTags(string text)
    {
        int first = text.IndexOf('<');
        if (first < 0) return text;
        var plain = new System.Text.StringBuilder(text.Length);
        plain.Append(text, 0, first);
        for (int i = first; i < text.Length;)
        {
            int tagEnd = text[i] == '<' ? RichTagEnd(text, i) : -1;
            if (tagEnd > 0) { i = tagEnd; continue; }
            plain.Append(text[i++]);
        }
        return plain.ToString();
    }

    /// <summary>Where the rich-text tag opening at <paramref name="start"/> ends (just past its '&gt;'), or −1 when none opens there.</summary>
    private static int RichTagEnd(string text, int start)
    {
        int i = start + 1;
        if (i < text.Length && text[i] == '/') i++;
        foreach (var name in RichTagNames)
        {
            if (string.Compare(text, i, name, 0, name.Length, StringComparison.OrdinalIgnoreCase) != 0 || i + name.Length > text.Length) continue;
            int after = i + name.Length;
            if (after < text.Length && text[after] == '>') return after + 1;
            if (after < text.Length && text[after] == '=')
            {
                int close = text.IndexOf('>', after);
                return close < 0 ? -1 : close + 1;
            }
        }
        return -1;
    }

    internal static float PreferredWidth(string text, Font font, float size, FontStyle style)
    {
        var m = TextMetrics.Measurer;
        float w = 0f;
        foreach (var para in text.Split('\n')) w = MathF.Max(w, m.MeasureWidth(font, para, size, style));
        return w;
    }

    /// <summary>The layout of a UI text as it draws now.</summary>
    internal static Result Layout(Text t)
    {
        var size = t.rectTransform.rect.size;
        if (!t.resizeTextForBestFit) return Build(t, size, t.fontSize);
        int lo = Math.Max(1, t.resizeTextMinSize), hi = Math.Max(lo, t.resizeTextMaxSize);
        var best = Build(t, size, lo);
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var r = Build(t, size, mid, truncate: false);
            bool wraps = t.horizontalOverflow == HorizontalWrapMode.Wrap;
            if (Fits(r, size, wraps) && (!wraps || WordsFit(t, size.x, mid))) { best = Build(t, size, mid); lo = mid + 1; }
            else hi = mid - 1;
        }
        return best;
    }

    /// <summary>
    /// True when no word of the text is wider than a line at <paramref name="fontSize"/>: best fit shrinks
    /// the text rather than breaking a word across lines, as long as its smallest size allows.
    /// </summary>
    private static bool WordsFit(Text t, float width, float fontSize)
    {
        var m = TextMetrics.Measurer;
        foreach (var para in t.PlainText.Split('\n'))
            foreach (var token in Tokens(para))
                if (m.MeasureWidth(t.usedFont, token.Trim(), fontSize, t.fontStyle) > width + 0.01f) return false;
        return true;
    }

    private static bool Fits(Result r, Vector2 size, bool wraps)
    {
        if (r.Height > size.y + 0.01f) return false;
        foreach (var l in r.Lines) if (l.Width > size.x + 0.01f) return false;
        return true;
    }

    internal static Result Build(Text t, Vector2 size, float fontSize, bool truncate = true)
        => Build(t.PlainText, t.usedFont, fontSize, t.fontStyle, size, t.alignment, t.horizontalOverflow == HorizontalWrapMode.Wrap,
                 truncate && t.verticalOverflow == VerticalWrapMode.Truncate, t.lineSpacing);

    /// <summary>Lays out plain text in a box of <paramref name="size"/> units.</summary>
    public static Result Build(string text, Font font, float fontSize, FontStyle style, Vector2 size, TextAnchor alignment, bool wrap, bool truncate, float lineSpacing)
    {
        var m = TextMetrics.Measurer;
        float lineHeight = m.LineHeight(font, fontSize) * (lineSpacing == 0 ? 1f : MathF.Abs(lineSpacing));
        var rawLines = new List<(string text, float width)>();
        foreach (var para in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || size.x <= 0f) { rawLines.Add((para, m.MeasureWidth(font, para, fontSize, style))); continue; }
            Wrap(para, font, fontSize, style, size.x, rawLines);
        }
        if (truncate)
        {
            int fit = Math.Max(0, (int)MathF.Floor((size.y + 0.01f) / lineHeight));
            if (rawLines.Count > fit) rawLines.RemoveRange(fit, rawLines.Count - fit);
        }
        float height = rawLines.Count * lineHeight;
        float h = ((int)alignment % 3) * 0.5f;
        float v = ((int)alignment / 3) * 0.5f;
        float top = (size.y - height) * v;
        var lines = new List<Line>(rawLines.Count);
        for (int i = 0; i < rawLines.Count; i++)
        {
            var (s, w) = rawLines[i];
            lines.Add(new Line(s, (size.x - w) * h, top + i * lineHeight, w));
        }
        return new Result(fontSize, lineHeight, lines, height);
    }

    private static void Wrap(string para, Font font, float fontSize, FontStyle style, float maxWidth, List<(string, float)> output)
    {
        var m = TextMetrics.Measurer;
        var line = new StringBuilder();
        float lineWidth = 0f;
        foreach (var token in Tokens(para))
        {
            var candidate = line.ToString() + token;
            float w = m.MeasureWidth(font, candidate.TrimEnd(), fontSize, style);
            if (w <= maxWidth + 0.01f || line.Length == 0 && token.Trim().Length == 0)
            {
                line.Append(token);
                lineWidth = w;
                continue;
            }
            if (line.Length > 0 && line.ToString().Trim().Length > 0)
            {
                var done = line.ToString().TrimEnd();
                output.Add((done, m.MeasureWidth(font, done, fontSize, style)));
                line.Clear();
            }
            var word = token.TrimStart();
            if (m.MeasureWidth(font, word.TrimEnd(), fontSize, style) <= maxWidth + 0.01f)
            {
                line.Append(word);
                lineWidth = m.MeasureWidth(font, word.TrimEnd(), fontSize, style);
                continue;
            }
            // A word longer than the line: break it by characters.
            foreach (var ch in Graphemes(word))
            {
                float cw = m.MeasureWidth(font, line.ToString() + ch, fontSize, style);
                if (cw > maxWidth + 0.01f && line.Length > 0)
                {
                    var done = line.ToString();
                    output.Add((done, m.MeasureWidth(font, done, fontSize, style)));
                    line.Clear();
                }
                line.Append(ch);
            }
            lineWidth = m.MeasureWidth(font, line.ToString(), fontSize, style);
        }
        var rest = line.ToString().TrimEnd();
        output.Add((rest, m.MeasureWidth(font, rest, fontSize, style)));
    }

    /// <summary>Words with their trailing spaces; each character of a script without spaces is its own word.</summary>
    private static IEnumerable<string> Tokens(string para)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < para.Length; i++)
        {
            char c = para[i];
            if (IsWide(c))
            {
                if (sb.Length > 0) { yield return sb.ToString(); sb.Clear(); }
                // Closing punctuation (。，！？…) never starts a line: it goes with the character before it.
                int n = i + 1 < para.Length && NoLineStart.Contains(para[i + 1]) ? 2 : 1;
                yield return para.Substring(i, n);
                i += n - 1;
                continue;
            }
            if (c == ' ' )
            {
                sb.Append(c);
                if (i + 1 >= para.Length || para[i + 1] != ' ') { yield return sb.ToString(); sb.Clear(); }
                continue;
            }
            sb.Append(c);
        }
        if (sb.Length > 0) yield return sb.ToString();
    }

    private const string NoLineStart = "。，、．！？：；）」』】〉》”’%!),.:;?";

    private static bool IsWide(char c) => c >= 0x2E80 && !char.IsSurrogate(c);

    private static IEnumerable<string> Graphemes(string s)
    {
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) yield return (string)e.Current;
    }
}
