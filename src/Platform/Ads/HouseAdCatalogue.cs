/*
 * Turns the JSON catalogue of apps into the adverts that the simulated network rotates through.
 * All caches the result of Load for the current assets folder under a lock. Load passes each array
 * item to Read, which builds one ad with the help of the text, picture and colour helpers and
 * drops items it cannot use. When no ad results, Plain logs the reason and supplies Fallback, so
 * the list that Load returns holds at least one ad.
 */
using System.Globalization;
using System.Text.Json;

namespace CasualQuiz.Platform;

/// <summary>
/// The house ads: one per app of the catalogue ("catalogue" in content/pictures.json, pictures under
/// the assets folder). A missing or broken file is logged once and leaves a single plain ad.
/// </summary>
public static class HouseAdCatalogue
{
    private const string StorePrefix = "market://details?id=";
    private const string PackagePrefix = "com.casualquiz.";

    /// <summary>
    /// Guards _ads and _loadedFrom, which must change together.
    /// </summary>
    private static readonly object Gate = new();
    private static IReadOnlyList<HouseAd>? _ads;
    private static string? _loadedFrom;

    public static HouseAd Fallback { get; } = new("casual_quiz", "Casual Quiz", "More quizzes every week · Free",
        new Color(0.16f, 0.46f, 0.85f, 1f), null, null, StorePrefix + "com.casualquiz.app");

    /// <summary>The house ads of the app's assets folder, read once.</summary>
    public static IReadOnlyList<HouseAd> All
    {
        get
        {
            string assets;
            try { assets = Application.assetsPath; }
            catch (Exception) { assets = ""; }
            lock (Gate)
            {
                // A changed assets folder forces a new read. The plain list of a failed read is
                // cached too, so its warning is not repeated at each access.
                if (_ads is null || _loadedFrom != assets)
                {
                    _ads = Load(assets);
                    _loadedFrom = assets;
                }
                return _ads;
            }
        }
    }

    /// <summary>Reads the catalogue under <paramref name="assetsFolder"/>; never fails.</summary>
    public static IReadOnlyList<HouseAd> Load(string assetsFolder)
    {
        var file = Path.Combine(assetsFolder, "content", "pictures.json");
        try
        {
            if (!File.Exists(file)) return Plain($"House ads: {file} not found; showing a plain ad");
            using var doc = JsonDocument.Parse(SafeFile.ReadAllText(file, SafeFile.SmallFile));
            // A root that is not an object makes TryGetProperty throw InvalidOperationException,
            // which the catch below turns into the plain ad.
            if (!doc.RootElement.TryGetProperty("catalogue", out var list) || list.ValueKind != JsonValueKind.Array)
                return Plain($"House ads: no catalogue in {file}; showing a plain ad");
            var ads = new List<HouseAd>();
            foreach (var item in list.EnumerateArray())
                if (Read(item, assetsFolder) is { } ad) ads.Add(ad);
            // SimulatedAdNetwork takes an index modulo Count, so an empty list would make it
            // divide by zero.
            return ads.Count > 0 ? ads : Plain($"House ads: the catalogue in {file} is empty; showing a plain ad");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return Plain($"House ads: cannot read {file} ({e.Message}); showing a plain ad");
        }
    }

    private static IReadOnlyList<HouseAd> Plain(string why)
    {
        Debug.LogWarning(why);
        return new[] { Fallback };
    }

    private static HouseAd? Read(JsonElement item, string assets)
    {
        if (item.ValueKind != JsonValueKind.Object) return null;
        var id = Text(item, "id");
        var name = Text(item, "name");
        if (string.IsNullOrWhiteSpace(id) || string.IsNullOrWhiteSpace(name)) return null;
        // Without a package, id "math" gives "com.casualquiz.math".
        var package = Text(item, "package") is { Length: > 0 } p ? p : PackagePrefix + id;
        return new HouseAd(id, name, LineOf(item), ColourOf(Text(item, "colour")),
            Picture(assets, Text(item, "icon")), Picture(assets, Text(item, "banner")), StorePrefix + package);
    }

    /// <summary>
    /// Category "Quiz", free true and rating 4.5 give "Quiz · Free · ★ 4.5"; a part that is absent
    /// or of another JSON type is left out.
    /// </summary>
    private static string LineOf(JsonElement item)
    {
        var parts = new List<string>();
        if (Text(item, "category") is { Length: > 0 } category) parts.Add(category);
        if (item.TryGetProperty("free", out var free) && free.ValueKind is JsonValueKind.True or JsonValueKind.False)
            parts.Add(free.GetBoolean() ? "Free" : "Paid");
        if (item.TryGetProperty("rating", out var rating) && rating.ValueKind == JsonValueKind.Number)
            parts.Add("★ " + rating.GetDouble().ToString("0.0", CultureInfo.InvariantCulture));
        return parts.Count > 0 ? string.Join(" · ", parts) : "Play now";
    }

    /// <summary>
    /// The item must be a JSON object, which Read checks first. A missing or non-string value reads
    /// as empty.
    /// </summary>
    private static string Text(JsonElement item, string key) =>
        item.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>The resource path of a picture inside the assets folder that exists; anything else gives none.</summary>
    private static string? Picture(string assets, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative)) return null;
        var root = Path.GetFullPath(assets);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        // The separator after root keeps a sibling folder such as "assets2" from passing as
        // "assets"; ".." is already resolved in full.
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(full)) return null;
        // "icons\math.png" becomes "icons/math".
        return Path.ChangeExtension(Path.GetRelativePath(root, full), null)!.Replace('\\', '/');
    }

    private static Color ColourOf(string hex)
    {
        var h = hex.TrimStart('#');
        // "#FF8000" gives red 1, green 128/255 (about 0.5) and blue 0; any other length or a
        // non-hex digit gives the fallback's colour.
        if (h.Length == 6 && int.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb))
            return new Color(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);
        return Fallback.Colour;
    }
}
