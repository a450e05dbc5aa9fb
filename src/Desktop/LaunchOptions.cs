/*
 * Holds what the command line asked for as an immutable record, together with the table of options
 * that fills it. LaunchChecks.Parse starts from a record of defaults, finds each argument's entry
 * in All by exact name and calls its Apply, which gives back a copy and an error. The copy
 * replaces the current options only when the error is null, so an entry may put a value in before
 * checking it, as --data-dir does. A repeated option overwrites the earlier value. The --help text
 * is built from the same table, so a new entry is both parsed and listed.
 */
using System.Globalization;

namespace CasualQuiz.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The scene the app opens with when none is named.</summary>
    public const string DefaultScene = "Inicio";

    public string Scene { get; init; } = DefaultScene;
    /// <summary>
    /// Null keeps the path Application already has; otherwise DesktopServices.Prepare sets it
    /// before the log and the folder lock are opened there.
    /// </summary>
    public string? DataDir { get; init; }
    public string? CacheDir { get; init; }
    /// <summary>
    /// Null makes DesktopServices.Configure seed from Environment.TickCount; it logs the seed used,
    /// so that run can be repeated with --seed.
    /// </summary>
    public int? Seed { get; init; }
    public (int Width, int Height)? Window { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// From the command line this is finite and zero or more: LaunchChecks.Seconds turns down
    /// negatives, NaN and infinity.
    /// </summary>
    public float After { get; init; } = 1f;
    public bool Stats { get; init; }
    public float StatsAfter { get; init; } = 1f;
    public bool Uncapped { get; init; }
    public string? Script { get; init; }
    public bool AdsOffline { get; init; }
    /// <summary>
    /// Null falls back to OnlineContent.DefaultBaseUrl.
    /// </summary>
    public string? ContentUrl { get; init; }
    public string? Pack { get; init; }

    /// <summary>
    /// Every option the game understands, in the order --help lists them. Each one reads its value into
    /// the options, or says what it expects ("wants …"; the option's name is put before it).
    /// </summary>
    public static readonly LaunchOption[] All =
    [
        LaunchOption.Value("--scene", "Scene to open", (o, v) => (o with { Scene = v }, null)),
        LaunchOption.Value("--data-dir", "Folder for stored settings, the log and saved games",
            (o, v) => (o with { DataDir = v }, LaunchChecks.Folder(v))),
        LaunchOption.Value("--cache-dir", "Folder for downloaded and temporary files",
            (o, v) => (o with { CacheDir = v }, LaunchChecks.Folder(v))),
        LaunchOption.Value("--seed", "Seed of the random generator, for replayable runs",
            (o, v) => LaunchChecks.WholeNumber(v, out var n) is { } e ? (o, e) : (o with { Seed = n }, null)),
        LaunchOption.Value("--window", "Window size in pixels, as WIDTHxHEIGHT (e.g. 540x960)",
            (o, v) => ParseSize(v) is { } size ? (o with { Window = size }, null) : (o, $"wants WIDTHxHEIGHT with sizes from 100 to 8192, not '{v}'")),
        LaunchOption.Value("--screenshot", "Save a PNG of the window to this file, then quit",
            (o, v) => (o with { Screenshot = v }, LaunchChecks.PictureFile(v))),
        LaunchOption.Value("--after", "Seconds of game time before the screenshot",
            (o, v) => LaunchChecks.Seconds(v, out var s) is { } e ? (o, e) : (o with { After = s }, null)),
        LaunchOption.Flag("--stats", "Print frame time percentiles, bytes allocated per frame, start-up time and peak memory on exit",
            o => o with { Stats = true }),
        LaunchOption.Value("--stats-after", "Seconds of game time before frames count for --stats",
            (o, v) => LaunchChecks.Seconds(v, out var s) is { } e ? (o, e) : (o with { StatsAfter = s }, null)),
        LaunchOption.Flag("--uncapped", "No 60 frames per second cap and no vertical sync (for measuring)", o => o with { Uncapped = true }),
        LaunchOption.Value("--script", "Run the steps of this script file (wait, tap, tap-on, scroll, drag, key, type, shot, dump, quit); a failed step makes the exit code 1",
            (o, v) => (o with { Script = v }, null)),
        LaunchOption.Value("--ads", "online: the simulated ad network serves ads; offline: every ad fails to load",
            (o, v) => v is "online" or "offline" ? (o with { AdsOffline = v == "offline" }, null) : (o, $"wants online or offline, not '{v}'")),
        LaunchOption.Value("--content-url", "Address of the server the online and hybrid quizzes download from (default: the local one of tools/content-server)",
            (o, v) => (o with { ContentUrl = v }, LaunchChecks.WebAddress(v))),
        LaunchOption.Value("--pack", "Add this question pack (an XML file), as if it were dropped onto the window", (o, v) => (o with { Pack = v }, null)),
    ];

    /// <summary>"540x960" → (540, 960); null for anything else.</summary>
    public static (int, int)? ParseSize(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        // Lower-casing first lets "540X960" through as well; "540x960x2" splits into three parts
        // and is refused.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2) return null;
        // NumberStyles.None takes digits only, so "+540", "-540" and "540 x960" give null, as does
        // a number too large for an int.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        // Both limits are inclusive: "100x8192" passes, while "99x960" gives null, which the
        // --window entry turns into its error.
        return w is >= 100 and <= 8192 && h is >= 100 and <= 8192 ? (w, h) : null;
    }
}
