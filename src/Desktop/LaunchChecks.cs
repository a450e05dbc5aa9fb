using System.Globalization;

namespace CasualQuiz.Desktop;

/// <summary>
/// Reading the command line's values: each bad value gives one plain sentence saying what is
/// expected, and the run stops with a non-zero code before anything is opened.
/// </summary>
internal static class LaunchChecks
{
    /// <summary>The exit code of a command line that asks for something impossible.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Reads the arguments and runs the app with them, or prints each error on one line and returns
    /// <see cref="UsageError"/>; --help (-h, -?) prints the options and returns 0.
    /// </summary>
    public static int Run(string[] args, Func<LaunchOptions, int> run, TextWriter? error = null)
    {
        if (Array.Exists(args, a => a is "--help" or "-h" or "-?"))
        {
            Console.Out.Write(Help());
            return 0;
        }
        var (options, errors) = Parse(args);
        if (errors.Count == 0) return run(options);
        error ??= Console.Error;
        foreach (var e in errors) error.WriteLine(e);
        error.WriteLine("See --help for the options.");
        return UsageError;
    }

    /// <summary>The options the arguments ask for, and one sentence for each argument that cannot be used.</summary>
    public static (LaunchOptions Options, List<string> Errors) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var errors = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            int equals = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
            var name = equals > 0 ? arg[..equals] : arg;
            var option = Array.Find(LaunchOptions.All, o => o.Name == name);
            if (option is null)
            {
                errors.Add($"Unrecognized command-line argument '{arg}'");
                // The word after an unknown option is most likely its value: one mistake, one sentence.
                if (equals < 0 && arg.StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Count && !args[i + 1].StartsWith('-')) i++;
                continue;
            }
            string value;
            if (equals > 0) value = arg[(equals + 1)..];
            else if (!option.TakesValue) value = "";
            else if (i + 1 < args.Count && !IsOptionName(args[i + 1])) value = args[++i];
            else
            {
                errors.Add($"{name} wants a value after it");
                continue;
            }
            if (!option.TakesValue && equals > 0)
            {
                errors.Add($"{name} takes no value, not '{value}'");
                continue;
            }
            var (changed, problem) = option.Apply(options, value);
            if (problem is null) options = changed;
            else errors.Add($"{name} {problem}");
        }
        return (options, errors);
    }

    private static bool IsOptionName(string arg) =>
        Array.Exists(LaunchOptions.All, o => arg == o.Name || arg.StartsWith(o.Name + "=", StringComparison.Ordinal));

    /// <summary>The usage text: one line per option.</summary>
    public static string Help()
    {
        var text = new System.Text.StringBuilder("Casual Quiz\n\nOptions:\n");
        foreach (var o in LaunchOptions.All)
            text.Append("  ").Append((o.TakesValue ? o.Name + " <value>" : o.Name).PadRight(26)).Append(o.Description).Append('\n');
        text.Append("  ").Append("-h, --help".PadRight(26)).Append("Show these options\n");
        return text.ToString();
    }

    /// <summary>Null for a number of seconds (zero or more, finite, plain decimal notation), else why not.</summary>
    public static string? Seconds(string text, out float seconds)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds >= 0 && float.IsFinite(seconds)) return null;
        return $"wants a number of seconds, zero or more (e.g. 2.5), not '{text}'";
    }

    /// <summary>Null for a whole number that fits in 32 bits, else why not.</summary>
    public static string? WholeNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)
            ? null
            : $"wants a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'";

    /// <summary>Null for a folder path that is not empty and does not name an existing file, else why not.</summary>
    public static string? Folder(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return $"wants a folder, not an empty name";
        if (text.Contains('\0') || File.Exists(text)) return $"wants a folder, and '{text}' is not one";
        return null;
    }

    /// <summary>Null for a file to write a picture to (not empty, not an existing folder), else why not.</summary>
    public static string? PictureFile(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0')) return $"wants a file name, not '{text}'";
        if (Directory.Exists(text) || text.EndsWith('/') || text.EndsWith(Path.DirectorySeparatorChar))
            return $"wants a file name, and '{text}' is a folder";
        return null;
    }

    /// <summary>Null for an absolute http or https address, else why not.</summary>
    public static string? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? null
            : $"wants an http or https address, not '{text}'";

    /// <summary>
    /// Why the cache folder cannot be used, or null. The picture cache empties its folder of files, so
    /// a cache folder that is the data folder would take the settings, saved games and log with it.
    /// </summary>
    public static string? CacheProblem(string dataFolder, string cacheFolder)
    {
        static string Full(string p) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(p));
        return Full(dataFolder) == Full(cacheFolder)
            ? $"The cache folder {cacheFolder} is the data folder; the cache is emptied at times, so give --cache-dir another folder."
            : null;
    }
}
