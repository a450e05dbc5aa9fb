/*
 * Reads two JSON files from the content folder and turns them into in-memory lists for the
 * catalogue scenes. Load drives it: Open parses each file or returns null, then ReadApps,
 * ReadLinks and ReadVideos append to the lists of one new instance. Apps are sorted into a free
 * and a paid list, while links and videos take their texts in the language given to Load, so
 * another language needs another Load. Most missing fields become an empty text or a default value
 * instead of dropping the record.
 */
using System.Globalization;
using System.Text.Json;

namespace CasualQuiz.Game;

/// <summary>
/// The records of the catalogue scenes in the player's language: the apps (the "catalogue" of
/// pictures.json, shared with the house ads), the links and the video-shop products (catalogue.json).
/// A file that cannot be read leaves its lists empty and says so once in the log.
/// </summary>
internal sealed class CatalogueContent
{
    private const long MaxBytes = 1 << 20;
    /// <summary>
    /// Indexed by the language number, and Seis also takes index 1 as its English fallback, so the
    /// order must match the numbering the callers use.
    /// </summary>
    private static readonly string[] Campos = { "TextoSpain", "TextoIngles", "TextoFrances", "TextoAleman", "TextoChino", "TextoItaliano" };

    public List<Item> Gratis { get; } = new();
    public List<Item> Pago { get; } = new();
    public List<ItemEnlaces> Enlaces { get; } = new();
    public List<ItemTiendaVideos> Videos { get; } = new();

    public static CatalogueContent Load(string assets, int idioma)
    {
        var content = new CatalogueContent();
        var catalogo = Open(Path.Combine(assets, "content", "catalogue.json"));
        var fotos = Open(Path.Combine(assets, "content", "pictures.json"));
        // Apps need both files: the list is in pictures.json, but the link prefix and the category
        // table are in catalogue.json. Links and videos need only the latter.
        if (fotos is { } f && catalogo is { } c) content.ReadApps(f.RootElement, c.RootElement);
        if (catalogo is { } d)
        {
            content.ReadLinks(d.RootElement, idioma);
            content.ReadVideos(d.RootElement, idioma);
        }
        // JsonElement values read from their document's memory, so the documents are released only
        // after the readers have copied out their strings.
        catalogo?.Dispose();
        fotos?.Dispose();
        return content;
    }

    private void ReadApps(JsonElement fotos, JsonElement catalogo)
    {
        if (!fotos.TryGetProperty("catalogue", out var apps) || apps.ValueKind != JsonValueKind.Array) return;
        // A default element has the kind Undefined, which Texto and Categoria both check for.
        // Without an "apps" section the link is therefore the bare id and each category is CASUAL.
        var apartado = catalogo.TryGetProperty("apps", out var a) ? a : default;
        string web = Texto(apartado, "webLink");
        foreach (var app in apps.EnumerateArray())
        {
            // App goes first because it rejects entries that are not objects, on which the
            // TryGetProperty call below would throw.
            if (App(app, apartado, web) is not { } item) continue;
            // Only a literal false makes an app paid; a missing "free" counts as free. App sets
            // pago by the same test, so the two must change together.
            bool gratis = !app.TryGetProperty("free", out var free) || free.ValueKind != JsonValueKind.False;
            (gratis ? Gratis : Pago).Add(item);
        }
    }

    private static Item? App(JsonElement app, JsonElement apartado, string web)
    {
        // Texto returns "" for a non-object or a missing id, so this one check drops both kinds of
        // entry before the fields are read.
        string id = Texto(app, "id");
        if (id.Length == 0) return null;
        var item = new Item
        {
            titulo = Texto(app, "name"),
            idPackageBuild = JuegosInstalados.PaqueteDe(id),
            enlaceApp = web + id,
            icono = UiAssets.Picture(Texto(app, "icon"))!,
            bannerApp = UiAssets.Picture(Texto(app, "banner")),
            cateBoton = Categoria(apartado, Texto(app, "category")),
            pegi = Edad(app),
            valoracion = app.TryGetProperty("rating", out var r) && r.TryGetSingle(out float valor) ? valor : 0f,
        };
        item.pago = app.TryGetProperty("free", out var free) && free.ValueKind == JsonValueKind.False ? Item.TIPO_PAGO.PAID : Item.TIPO_PAGO.FREE;
        return item;
    }

    /// <summary>
    /// Goes from the app's category name, through the "categories" table, to the name of an enum
    /// member. A name missing from the table, or a member the enum lacks, gives CASUAL.
    /// </summary>
    private static Item.TIPO_CATEGORIA Categoria(JsonElement apartado, string nombre)
    {
        if (apartado.ValueKind == JsonValueKind.Object && apartado.TryGetProperty("categories", out var tabla)
            && tabla.TryGetProperty(nombre, out var miembro) && Enum.TryParse<Item.TIPO_CATEGORIA>(miembro.GetString(), out var categoria))
            return categoria;
        return Item.TIPO_CATEGORIA.CASUAL;
    }

    private static Item.EDAD Edad(JsonElement app)
    {
        int edad = app.TryGetProperty("age", out var a) && a.TryGetInt32(out int e) ? e : 3;
        // Rounds down to the nearest rating, so 10 gives PEGI_7 and 17 gives PEGI_16. The arms run
        // from the highest down because the first match wins.
        return edad switch { >= 18 => Item.EDAD.PEGI_18, >= 16 => Item.EDAD.PEGI_16, >= 12 => Item.EDAD.PEGI_12, >= 7 => Item.EDAD.PEGI_7, _ => Item.EDAD.PEGI_3 };
    }

    private void ReadLinks(JsonElement raiz, int idioma)
    {
        if (!raiz.TryGetProperty("links", out var lista) || lista.ValueKind != JsonValueKind.Array) return;
        foreach (var e in lista.EnumerateArray())
            Enlaces.Add(new ItemEnlaces
            {
                tituloJuegoEnlace = Seis(e, "title", idioma),
                explicacion = Seis(e, "explanation", idioma),
                enlaceAppLink = Texto(e, "link"),
                iconoAppEnlace = UiAssets.Picture($"catalogue/links/{Texto(e, "id")}.png")!,
            });
    }

    private void ReadVideos(JsonElement raiz, int idioma)
    {
        if (!raiz.TryGetProperty("videos", out var lista) || lista.ValueKind != JsonValueKind.Array) return;
        foreach (var e in lista.EnumerateArray())
            Videos.Add(new ItemTiendaVideos
            {
                tituloProducto = Seis(e, "title", idioma),
                explicacionProducto = Seis(e, "explanation", idioma),
                enlaceYoutubeLink = Texto(e, "video"),
                enlaceTiendaLink = Texto(e, "shop"),
                iconoProducto = UiAssets.Picture($"catalogue/videos/{Texto(e, "id")}.png")!,
            });
    }

    /// <summary>The text of the language, else the English one.</summary>
    private static string Seis(JsonElement e, string clave, int idioma)
    {
        if (!e.TryGetProperty(clave, out var textos) || textos.ValueKind != JsonValueKind.Object) return "";
        // Numbers outside the table are clamped: -1 reads TextoSpain and 9 reads TextoItaliano. An
        // empty text counts as missing and falls back to English.
        string propio = Texto(textos, Campos[Math.Clamp(idioma, 0, 5)]);
        return propio.Length > 0 ? propio : Texto(textos, Campos[1]);
    }

    private static string Texto(JsonElement e, string clave) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(clave, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    private static JsonDocument? Open(string path)
    {
        if (!SafeFile.TryReadAllText(path, MaxBytes, out var texto, out var error))
        {
            Debug.LogWarning($"Catalogo: no se pudo leer {path} ({error}); la lista queda vacia");
            return null;
        }
        try
        {
            return JsonDocument.Parse(texto);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"Catalogo: {path} no es JSON valido ({e.Message}); la lista queda vacia");
            return null;
        }
    }
}
