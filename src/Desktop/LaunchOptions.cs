using System.CommandLine;
using System.Globalization;

namespace CasualQuiz.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The scene the app opens with when none is named.</summary>
    public const string DefaultScene = "Inicio";

    public string Scene { get; init; } = DefaultScene;
    public string? DataDir { get; init; }
    public string? CacheDir { get; init; }
    public int? Seed { get; init; }
    public (int Width, int Height)? Window { get; init; }
    public string? Screenshot { get; init; }
    public float After { get; init; } = 1f;
    public bool Stats { get; init; }
    public float StatsAfter { get; init; } = 1f;
    public bool Uncapped { get; init; }
    public string? Script { get; init; }
    public bool AdsOffline { get; init; }
    public string? ContentUrl { get; init; }
    public string? Pack { get; init; }

    /// <summary>Builds the command whose action receives the parsed options.</summary>
    public static RootCommand CreateCommand(Func<LaunchOptions, int> run)
    {
        var scene = new Option<string>("--scene") { Description = "Scene to open", DefaultValueFactory = _ => DefaultScene };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for stored settings, the log and saved games", CustomParser = LaunchChecks.Folder };
        var cacheDir = new Option<string?>("--cache-dir") { Description = "Folder for downloaded and temporary files", CustomParser = LaunchChecks.Folder };
        var seed = new Option<int?>("--seed") { Description = "Seed of the random generator, for replayable runs", CustomParser = LaunchChecks.WholeNumber };
        var window = new Option<string?>("--window") { Description = "Window size in pixels, as WIDTHxHEIGHT (e.g. 540x960)" };
        window.Validators.Add(r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (ParseSize(text) is null) r.AddError($"--window wants WIDTHxHEIGHT with sizes from 100 to 8192, not '{text}'");
        });
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window to this file, then quit", CustomParser = LaunchChecks.PictureFile };
        var after = new Option<float>("--after") { Description = "Seconds of game time before the screenshot", DefaultValueFactory = _ => 1f, CustomParser = LaunchChecks.Seconds };
        var stats = new Option<bool>("--stats") { Description = "Print frame time percentiles, bytes allocated per frame, start-up time and peak memory on exit" };
        var statsAfter = new Option<float>("--stats-after") { Description = "Seconds of game time before frames count for --stats", DefaultValueFactory = _ => 1f, CustomParser = LaunchChecks.Seconds };
        var uncapped = new Option<bool>("--uncapped") { Description = "No 60 frames per second cap and no vertical sync (for measuring)" };
        var script = new Option<string?>("--script") { Description = "Run the steps of this script file (wait, tap, tap-on, scroll, drag, key, type, shot, dump, quit); a failed step makes the exit code 1" };

        var ads = new Option<string>("--ads") { Description = "online: the simulated ad network serves ads; offline: every ad fails to load", DefaultValueFactory = _ => "online" };
        ads.AcceptOnlyFromAmong("online", "offline");

        var contentUrl = new Option<string?>("--content-url") { Description = "Address of the server the online and hybrid quizzes download from (default: the local one of tools/content-server)" };
        contentUrl.Validators.Add(r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                r.AddError($"--content-url wants an http or https address, not '{text}'");
        });

        var pack = new Option<string?>("--pack") { Description = "Add this question pack (an XML file), as if it were dropped onto the window" };

        var root = new RootCommand("Casual Quiz") { scene, dataDir, cacheDir, seed, window, screenshot, after, stats, statsAfter, uncapped, script, ads, contentUrl, pack };
        root.SetAction(result => run(new LaunchOptions
        {
            Scene = result.GetValue(scene) ?? DefaultScene,
            DataDir = result.GetValue(dataDir),
            CacheDir = result.GetValue(cacheDir),
            Seed = result.GetValue(seed),
            Window = ParseSize(result.GetValue(window)),
            Screenshot = result.GetValue(screenshot),
            After = result.GetValue(after),
            Stats = result.GetValue(stats),
            StatsAfter = result.GetValue(statsAfter),
            Uncapped = result.GetValue(uncapped),
            Script = result.GetValue(script),
            AdsOffline = result.GetValue(ads) == "offline",
            ContentUrl = result.GetValue(contentUrl),
            Pack = result.GetValue(pack),
        }));
        return root;
    }

    /// <summary>"540x960" → (540, 960); null for anything else.</summary>
    public static (int, int)? ParseSize(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        return w is >= 100 and <= 8192 && h is >= 100 and <= 8192 ? (w, h) : null;
    }
}
