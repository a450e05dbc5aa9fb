using System.CommandLine;
using System.CommandLine.Parsing;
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

    /// <summary>Parses the arguments and runs the app, or prints each error on one line and returns <see cref="UsageError"/>.</summary>
    public static int Run(RootCommand command, string[] args, TextWriter? error = null)
    {
        var result = command.Parse(args);
        if (result.Errors.Count == 0) return result.Invoke();
        error ??= Console.Error;
        foreach (var e in result.Errors) error.WriteLine(e.Message);
        error.WriteLine("See --help for the options.");
        return UsageError;
    }

    /// <summary>A number of seconds: zero or more, finite, in plain decimal notation.</summary>
    public static float Seconds(ArgumentResult r)
    {
        var text = Token(r);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && float.IsFinite(v)) return v;
        r.AddError($"{OptionName(r)} wants a number of seconds, zero or more (e.g. 2.5), not '{text}'");
        return 0;
    }

    /// <summary>A whole number that fits in 32 bits.</summary>
    public static int? WholeNumber(ArgumentResult r)
    {
        var text = Token(r);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        r.AddError($"{OptionName(r)} wants a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'");
        return null;
    }

    /// <summary>A folder path that is not empty and does not name an existing file.</summary>
    public static string? Folder(ArgumentResult r)
    {
        var text = Token(r);
        if (string.IsNullOrWhiteSpace(text)) r.AddError($"{OptionName(r)} wants a folder, not an empty name");
        else if (text.Contains('\0') || File.Exists(text)) r.AddError($"{OptionName(r)} wants a folder, and '{text}' is not one");
        return text;
    }

    /// <summary>A file to write a picture to: not empty and not an existing folder.</summary>
    public static string? PictureFile(ArgumentResult r)
    {
        var text = Token(r);
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0')) r.AddError($"{OptionName(r)} wants a file name, not '{text}'");
        else if (Directory.Exists(text) || text.EndsWith('/') || text.EndsWith(Path.DirectorySeparatorChar))
            r.AddError($"{OptionName(r)} wants a file name, and '{text}' is a folder");
        return text;
    }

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

    private static string Token(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";

    private static string OptionName(ArgumentResult r) => r.Parent is OptionResult o ? o.Option.Name : "the value";
}
