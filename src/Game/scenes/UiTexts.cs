using System.Text.Json;

namespace CasualQuiz.Game;

/// <summary>The menu texts of assets/content/texts.json: six strings (language order) per id.</summary>
internal static class UiTexts
{
    private static Dictionary<string, string[]>? _texts;
    private static readonly object Gate = new();

    /// <summary>Six empty strings, for texts that are filled in later.</summary>
    public static string[] Empty => new[] { "", "", "", "", "", "" };

    /// <summary>The six strings of an id; the id itself in every language when it is unknown.</summary>
    public static string[] Get(string id)
    {
        lock (Gate) _texts ??= Read();
        if (_texts.TryGetValue(id, out var six)) return six;
        Debug.LogWarning($"Texto '{id}' no encontrado en texts.json");
        return Enumerable.Repeat(id, 6).ToArray();
    }

    /// <summary>Each of the six strings formatted with the arguments ("{0}" placeholders).</summary>
    /// <summary>The text in the player's current language.</summary>
    public static string Now(string id) => Get(id)[Math.Clamp(idioma.IdiomaActual, 0, 5)];

    public static string[] Format(string id, params object[] args) => Get(id).Select(s => string.Format(s, args)).ToArray();

    /// <summary>texts.json, then every "texts-*.json" beside it (the texts of one part of the app each).</summary>
    private static Dictionary<string, string[]> Read()
    {
        var result = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string folder = Path.Combine(Application.assetsPath, "content");
        ReadInto(result, Path.Combine(folder, "texts.json"));
        string[] more;
        try { more = Directory.GetFiles(folder, "texts-*.json"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { more = Array.Empty<string>(); }
        Array.Sort(more, StringComparer.Ordinal);
        foreach (var path in more) ReadInto(result, path);
        return result;
    }

    private static void ReadInto(Dictionary<string, string[]> result, string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(SafeFile.ReadAllText(path, SafeFile.SmallFile));
            foreach (var p in doc.RootElement.GetProperty("texts").EnumerateObject())
                result[p.Name] = new[] { "TextoSpain", "TextoIngles", "TextoFrances", "TextoAleman", "TextoChino", "TextoItaliano" }
                    .Select(k => p.Value.TryGetProperty(k, out var v) ? v.GetString() ?? "" : "").ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Debug.LogError($"Textos: no se pudo leer {path} ({e.Message})");
        }
    }
}
