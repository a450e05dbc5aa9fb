/*
 * Turns the text of a script into a list of typed commands without running any of them. Parse
 * splits the text into lines, and ParseLine picks the command by its first word and passes the
 * rest to small helpers that check numbers, keys and required text. The first bad line throws a
 * ScriptSyntaxException carrying its number, so a caller gets either the complete list or nothing.
 */
using System.Globalization;

namespace CasualQuiz.Platform;

/// <summary>A script line that is not a known step, or a step with bad arguments.</summary>
public sealed class ScriptSyntaxException(int line, string message) : FormatException($"line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// Reads a script: one step per line (<c>wait S</c>, <c>tap X Y</c>, <c>tap-on NAME</c>,
/// <c>scroll X Y DY</c>, <c>drag X1 Y1 X2 Y2 S</c>, <c>key K</c>, <c>type TEXT</c>, <c>shot FILE</c>,
/// <c>dump FILE</c>, <c>quit</c>); blank lines and lines starting with <c>#</c> are skipped.
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptCommand> ParseFile(string path) => Parse(SafeFile.ReadAllText(path, SafeFile.SmallFile));

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var steps = new List<ScriptCommand>();
        // Line endings are unified first, so scripts saved on any platform split alike.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Numbers count from 1 and include blank and comment lines, so they agree with what an
            // editor shows.
            steps.Add(ParseLine(i + 1, line));
        }
        return steps;
    }

    private static ScriptCommand ParseLine(int n, string line)
    {
        // Only the first space or tab splits the line, so "type Hello big world" keeps its inner
        // spaces. Those at the ends are lost to trimming. The verb is case-sensitive.
        int space = line.IndexOfAny([' ', '\t']);
        string verb = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        return verb switch
        {
            "wait" => new WaitCommand(n, NonNegative(n, Number(n, rest, "seconds"))),
            "tap" => ParseTap(n, rest),
            "scroll" => ParseScroll(n, rest),
            "drag" => ParseDrag(n, rest),
            "tap-on" => new TapOnCommand(n, Required(n, rest, "an object name or path")),
            "key" => new KeyCommand(n, ParseKey(n, rest)),
            "type" => new TypeCommand(n, Required(n, rest, "text")),
            "shot" => new ShotCommand(n, Required(n, rest, "a file name")),
            "dump" => new DumpCommand(n, Required(n, rest, "a file name")),
            "quit" when rest.Length == 0 => new QuitCommand(n),
            "quit" => throw new ScriptSyntaxException(n, "quit takes no arguments"),
            _ => throw new ScriptSyntaxException(n, $"unknown command '{verb}'"),
        };
    }

    private static TapCommand ParseTap(int n, string rest)
    {
        var v = Numbers(n, rest, "tap", "X Y");
        return new TapCommand(n, v[0], v[1]);
    }

    private static ScrollCommand ParseScroll(int n, string rest)
    {
        var v = Numbers(n, rest, "scroll", "X Y DY");
        return new ScrollCommand(n, v[0], v[1], v[2]);
    }

    private static DragCommand ParseDrag(int n, string rest)
    {
        var v = Numbers(n, rest, "drag", "X1 Y1 X2 Y2 SECONDS");
        return new DragCommand(n, v[0], v[1], v[2], v[3], NonNegative(n, v[4]));
    }

    /// <summary>As many numbers as <paramref name="names"/> lists, in that order.</summary>
    private static float[] Numbers(int n, string rest, string verb, string names)
    {
        // Runs of spaces count as one separator. The number of names sets how many values are
        // required, so a remark after the numbers is rejected as extra arguments.
        var parts = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var wanted = names.Split(' ');
        if (parts.Length != wanted.Length) throw new ScriptSyntaxException(n, $"{verb} needs {wanted.Length} numbers: {names}");
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++) values[i] = Number(n, parts[i], wanted[i]);
        return values;
    }

    private static KeyCode ParseKey(int n, string rest)
    {
        // Key names ignore case, unlike verbs.
        var key = rest.ToLowerInvariant();
        switch (key)
        {
            case "back": return KeyCode.Escape;
            case "enter": return KeyCode.Return;
            case "f11": return KeyCode.F11;
            case "left": return KeyCode.LeftArrow;
            case "right": return KeyCode.RightArrow;
            case "up": return KeyCode.UpArrow;
            case "down": return KeyCode.DownArrow;
        }
        // Relies on the letter members of KeyCode being consecutive: "c" gives A + 2. The digits
        // below work the same way, so "7" gives Alpha0 + 7.
        if (key.Length == 1 && key[0] is >= 'a' and <= 'z') return KeyCode.A + (key[0] - 'a');
        if (key.Length == 1 && key[0] is >= '0' and <= '9') return KeyCode.Alpha0 + (key[0] - '0');
        throw new ScriptSyntaxException(n, $"unknown key '{rest}' (back, enter, f11, an arrow or a letter)");
    }

    private static float Number(int n, string text, string what)
    {
        // The invariant culture makes "0.5" mean the same on every machine. The finite test turns
        // away "NaN" and values too large for a float, such as "1e40", which parse without
        // failing.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw new ScriptSyntaxException(n, $"'{text}' is not a number ({what})");
    }

    /// <summary>
    /// Zero is allowed. NaN can't arrive here, because Number has already refused it.
    /// </summary>
    private static float NonNegative(int n, float v) =>
        v >= 0 ? v : throw new ScriptSyntaxException(n, "the time must be zero seconds or more");

    private static string Required(int n, string text, string what) =>
        text.Length > 0 ? text : throw new ScriptSyntaxException(n, $"missing {what}");
}
