/*
 * Turns the JSON manifests sounds.json, pictures.json and ballthemes.json into tables and answers
 * the scenes' requests from them. Access goes through Data, which reads all three under a lock on
 * first use and keeps the result until the assets folder changes or Reload is called. Sounds and
 * icons are found by id; cards, flags and logos by position. A failed lookup logs a warning and
 * gives an empty string, while a failed read logs an error and leaves the tables with whatever was
 * read before it.
 */
using System.Text.Json;

namespace CasualQuiz.Game;

/// <summary>
/// Names every packaged asset the scenes use, read from the manifests under assets/content. Paths are
/// relative to the assets folder, with their extension. A scene asks here instead of spelling paths,
/// so a missing file shows up in a test, not in front of a player.
/// </summary>
public static class AssetCatalog
{
    public sealed record BallPicture(string File, string Es, string En, string QuestionEs, string QuestionEn);
    /// <summary>
    /// Theme holds the Id of a BallTheme. The levels of all themes sit in one flat list, so this
    /// value is what ties a level to its theme.
    /// </summary>
    public sealed record BallLevel(string Theme, int Level, IReadOnlyList<BallPicture> Pictures);
    public sealed record BallTheme(string Id, string Es, string En, string Icon);

    public static readonly string[] Fonts =
    {
        "fonts/NotoSans-Regular.ttf",
        "fonts/NotoSans-Bold.ttf",
        "fonts/NotoSansSC-Regular.otf",
    };

    private static Manifest? _manifest;
    private static string? _manifestRoot;
    private static readonly object Gate = new();

    private sealed class Manifest
    {
        public readonly Dictionary<string, string> Sounds = new();
        public readonly Dictionary<string, string> Ui = new();
        public readonly Dictionary<string, string> Categories = new();
        public readonly List<string> Cards = new();
        public readonly List<string> Flags = new();
        public readonly List<string> Logos = new();
        /// <summary>
        /// Files that only AllFiles reports; no lookup by id or number reads this list.
        /// </summary>
        public readonly List<string> Other = new();
        public readonly List<BallLevel> BallLevels = new();
        public readonly List<BallTheme> BallThemes = new();
    }

    /// <summary>
    /// Read finishes filling a manifest before it is stored here, and the members that use it later
    /// only read it, so they can do so after the lock is released.
    /// </summary>
    private static Manifest Data
    {
        get
        {
            lock (Gate)
            {
                // Read again when the assets folder changed (tests point it at fixtures).
                if (_manifest is null || _manifestRoot != Application.assetsPath)
                {
                    // The root is stored first and Read returns a manifest even on failure, so a
                    // broken file is reported once rather than on each access. Reload or a
                    // different folder leads to another try.
                    _manifestRoot = Application.assetsPath;
                    _manifest = Read();
                }
                return _manifest;
            }
        }
    }

    /// <summary>Forgets the manifests (after the assets folder changed).</summary>
    public static void Reload()
    {
        // Only drops the tables; the next access to Data reads them again. This is how edited
        // manifests are picked up when the folder path stays the same.
        lock (Gate) _manifest = null;
    }

    public static string Sound(string id) => Lookup(Data.Sounds, id, "sound");
    public static string Icon(string id) => Lookup(Data.Ui, id, "icon");
    public static string CategoryIcon(string id) => Lookup(Data.Categories, id, "category icon");
    /// <summary>
    /// Card numbers start at 1 and list indexes at 0: card 1 is index 0, and card 0 becomes -1,
    /// which Pick clamps to the first card.
    /// </summary>
    public static string Card(int number) => Pick(Data.Cards, number - 1, "card");
    public static string Flag(int language) => Pick(Data.Flags, language, "flag");
    public static string Logo(int language) => Pick(Data.Logos, language, "logo");
    public static IReadOnlyList<BallLevel> BallLevels => Data.BallLevels;
    public static IReadOnlyList<BallTheme> BallThemes => Data.BallThemes;
    public static IReadOnlyList<string> SoundIds => Data.Sounds.Keys.ToArray();

    /// <summary>The path without its extension, as the resource loader takes it.</summary>
    public static string ResourcePath(string path) => Path.ChangeExtension(path, null)!.Replace('\\', '/');

    /// <summary>The interface icons, category icons, flags and logos, as resource paths.</summary>
    public static IReadOnlyList<string> InterfacePictures()
    {
        var d = Data;
        return d.Ui.Values.Concat(d.Categories.Values).Concat(d.Flags).Concat(d.Logos).Distinct().Select(ResourcePath).ToArray();
    }

    /// <summary>Every file the manifests name, fonts included, without repeats.</summary>
    public static IReadOnlyList<string> AllFiles()
    {
        var d = Data;
        return d.Sounds.Values.Concat(d.Ui.Values).Concat(d.Categories.Values).Concat(d.Cards).Concat(d.Flags)
            .Concat(d.Logos).Concat(d.Other).Concat(d.BallLevels.SelectMany(l => l.Pictures.Select(p => p.File)))
            .Concat(Fonts).Distinct().ToArray();
    }

    private static string Pick(List<string> list, int index, string what)
    {
        // An index out of range gives the nearest entry: with 3 flags, index 5 gives the third.
        // The count is checked first because Math.Clamp throws when its maximum, -1 for an empty
        // list, is below its minimum.
        if (list.Count > 0) return list[Math.Clamp(index, 0, list.Count - 1)];
        Debug.LogWarning($"No {what} pictures in the asset manifests");
        return "";
    }

    private static string Lookup(Dictionary<string, string> table, string id, string what)
    {
        if (table.TryGetValue(id, out var path)) return path;
        Debug.LogWarning($"No {what} named '{id}' in the asset manifests");
        return "";
    }

    private static Manifest Read()
    {
        var m = new Manifest();
        try
        {
            // Both readers fill the same manifest in turn, so a failure in pictures.json keeps the
            // sounds usable, while a failure in sounds.json leaves out the pictures as well.
            ReadSounds(m);
            ReadPictures(m);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            Debug.LogError($"Asset manifests could not be read: {e.Message}");
        }
        return m;
    }

    private static JsonElement Open(string name)
    {
        using var doc = JsonDocument.Parse(SafeFile.ReadAllText(Path.Combine(Application.assetsPath, "content", name), SafeFile.SmallFile));
        // The clone outlives the document, which is disposed on return; without it callers would
        // get an ObjectDisposedException when reading the element.
        return doc.RootElement.Clone();
    }

    private static void ReadSounds(Manifest m)
    {
        foreach (var p in Open("sounds.json").EnumerateObject())
            m.Sounds[p.Name] = p.Value.GetProperty("file").GetString()!;
    }

    private static void ReadPictures(Manifest m)
    {
        var root = Open("pictures.json");
        foreach (var lang in root.GetProperty("languages").EnumerateArray())
        {
            // Flag and logo are added in the same pass, so one language index selects a matching
            // pair. The order in the manifest defines that index.
            m.Flags.Add(lang.GetProperty("flag").GetString()!);
            m.Logos.Add(lang.GetProperty("logo").GetString()!);
        }
        m.Other.Add(root.GetProperty("logo").GetString()!);
        foreach (var p in root.GetProperty("ui").EnumerateObject())
            m.Ui[p.Name] = p.Value.GetProperty("file").GetString()!;
        foreach (var c in root.GetProperty("categories").EnumerateArray())
            m.Categories[c.GetProperty("id").GetString()!] = c.GetProperty("file").GetString()!;
        foreach (var c in root.GetProperty("cards").EnumerateArray())
            m.Cards.Add(c.GetProperty("file").GetString()!);
        foreach (var list in new[] { "quizCategories", "avatars", "catalogueLinks", "catalogueVideos", "trivia" })
            foreach (var e in root.GetProperty(list).EnumerateArray())
                m.Other.Add(e.GetProperty("file").GetString()!);
        foreach (var app in root.GetProperty("catalogue").EnumerateArray())
        {
            m.Other.Add(app.GetProperty("icon").GetString()!);
            m.Other.Add(app.GetProperty("banner").GetString()!);
        }
        foreach (var badge in root.GetProperty("ageBadges").EnumerateObject())
            m.Other.Add(badge.Value.GetString()!);
        ReadBallThemes(m);
    }

    private static void ReadBallThemes(Manifest m)
    {
        foreach (var theme in Open("ballthemes.json").GetProperty("themes").EnumerateArray())
        {
            string id = theme.GetProperty("id").GetString()!;
            m.Other.Add(theme.GetProperty("icon").GetString()!);
            m.BallThemes.Add(new BallTheme(id, theme.GetProperty("es").GetString()!, theme.GetProperty("en").GetString()!, theme.GetProperty("icon").GetString()!));
            foreach (var level in theme.GetProperty("levels").EnumerateArray())
            {
                // ToArray runs the query now, so a missing property throws inside the try in Read
                // rather than later, when a scene walks the pictures.
                var pictures = level.GetProperty("pictures").EnumerateArray().Select(p => new BallPicture(
                    p.GetProperty("file").GetString()!, p.GetProperty("es").GetString()!, p.GetProperty("en").GetString()!,
                    p.GetProperty("questionEs").GetString()!, p.GetProperty("questionEn").GetString()!)).ToArray();
                m.BallLevels.Add(new BallLevel(id, level.GetProperty("level").GetInt32(), pictures));
            }
        }
    }
}
