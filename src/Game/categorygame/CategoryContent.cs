using System.Reflection;
using System.Text.Json;

namespace CasualQuiz.Game;

/// <summary>
/// Reads the designer data of the category game (assets/content/categories.json): the values shared
/// by every category and the category records with their questions. A missing or broken file is
/// logged and gives no categories, so the menus still come up.
/// </summary>
public sealed class CategoryContent
{
    public const int FormatVersion = 1;

    /// <summary>Values for the fields of <see cref="ControlaJuego"/>, by field name.</summary>
    public Dictionary<string, JsonElement> Controller { get; } = new(StringComparer.Ordinal);

    public List<Entry> Categories { get; } = new();

    /// <summary>A category record with the id of its icon and its questions.</summary>
    public sealed record Entry(string Id, string IconId, ItemCategoria Record, List<ItemPregunta> Questions);

    public static CategoryContent Load(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(SafeFile.ReadAllText(path, SafeFile.SmallFile));
            return Parse(doc.RootElement, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException)
        {
            Debug.LogError($"Categorias: no se pudo leer {path} ({e.Message}); el juego queda sin categorias");
            return new CategoryContent();
        }
    }

    private static CategoryContent Parse(JsonElement root, string path)
    {
        var content = new CategoryContent();
        int version = root.TryGetProperty("formatVersion", out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : -1;
        if (version != FormatVersion)
        {
            Debug.LogError($"Categorias: {path} tiene la version {version}, se esperaba {FormatVersion}; el juego queda sin categorias");
            return content;
        }
        if (root.TryGetProperty("controlaJuego", out var cj) && cj.ValueKind == JsonValueKind.Object)
            foreach (var p in cj.EnumerateObject()) content.Controller[p.Name] = p.Value.Clone();
        if (root.TryGetProperty("categoriaDatos", out var lista) && lista.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (var c in lista.EnumerateArray())
                if (Record(path, "categoria", index++, c, ParseCategory) is { } entry) content.Categories.Add(entry);
        }
        return content;
    }

    private static Entry ParseCategory(JsonElement c)
    {
        var record = new ItemCategoria();
        SetFields(record, c);
        record.elBotonEs = ParseEnum<ItemCategoria.BOTON_DE>(Str(c, "elBotonEs"));
        record.colorBotonCat = ParseColor(Str(c, "colorBotonCat"));
        var questions = new List<ItemPregunta>();
        string id = Str(c, "id");
        if (c.TryGetProperty("preguntasNuevas", out var qs) && qs.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (var q in qs.EnumerateArray())
                if (Record(id, "pregunta", index++, q, ParseQuestion) is { } item) questions.Add(item);
        }
        return new Entry(id, Str(c, "iconoBotonCat"), record, questions);
    }

    private static ItemPregunta ParseQuestion(JsonElement q)
    {
        var item = new ItemPregunta();
        SetFields(item, q);
        item.valoracionPregunta = ParseEnum<ItemPregunta.VALOR_COINCIDENCIA>(Str(q, "valoracionPregunta"));
        return item;
    }

    /// <summary>One record read; a bad one is left out with a log line naming it, and the others stay.</summary>
    private static T? Record<T>(string where, string what, int index, JsonElement element, Func<JsonElement, T> parse) where T : class
    {
        try
        {
            if (element.ValueKind != JsonValueKind.Object) throw new FormatException("it is not an object");
            return parse(element);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or OverflowException)
        {
            Debug.LogError($"Categorias: {where}: se omite la {what} {index} ({e.Message})");
            return null;
        }
    }

    /// <summary>A member of <typeparamref name="T"/> by its exact name; anything else is a format error.</summary>
    private static T ParseEnum<T>(string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !char.IsDigit(name.FirstOrDefault()) && !name.StartsWith('-')
            ? value
            : throw new FormatException($"'{name}' is not a {typeof(T).Name}");

    /// <summary>Writes the shared values into the controller's fields of the same names.</summary>
    public void ApplyTo(ControlaJuego controller) => SetFields(controller, Controller);

    /// <summary>"#RRGGBB" (or "#RRGGBBAA") as a colour; anything else is a format error.</summary>
    public static Color32 ParseColor(string hex)
    {
        if (hex.Length is not (7 or 9) || hex[0] != '#') throw new FormatException($"colour {hex}");
        byte At(int i) => Convert.ToByte(hex.Substring(i, 2), 16);
        return new Color32(At(1), At(3), At(5), hex.Length == 9 ? At(7) : (byte)255);
    }

    private static string Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    private static void SetFields(object target, JsonElement source)
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in source.EnumerateObject()) values[p.Name] = p.Value;
        SetFields(target, values);
    }

    /// <summary>Sets the public string, int, float and bool fields whose names appear in the values.</summary>
    private static void SetFields(object target, IReadOnlyDictionary<string, JsonElement> values)
    {
        foreach (var f in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!values.TryGetValue(f.Name, out var v)) continue;
            object? value = (f.FieldType, v.ValueKind) switch
            {
                (var t, JsonValueKind.String) when t == typeof(string) => v.GetString(),
                (var t, JsonValueKind.Number) when t == typeof(int) => v.GetInt32(),
                (var t, JsonValueKind.Number) when t == typeof(float) => v.GetSingle(),
                (var t, JsonValueKind.True or JsonValueKind.False) when t == typeof(bool) => v.GetBoolean(),
                _ => null,
            };
            if (value is not null) f.SetValue(target, value);
        }
    }
}
