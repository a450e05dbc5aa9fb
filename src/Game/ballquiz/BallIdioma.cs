using System.Text.Json;

namespace CasualQuiz.Game;

/// <summary>
/// The ball quiz's language, Spanish or English, kept in the state file, and its texts
/// (assets/content/balltexts.json: a Spanish and an English string per id). The question generator
/// reads its own stored integer "Idioma" (1 Spanish, 2 English), which follows the state file's language.
/// </summary>
public static class BallIdioma
{
    public const string KeyIdiomaPreguntas = "Idioma";
    public const int Espanol = 0;
    public const int Ingles = 1;

    private static Dictionary<string, (string Es, string En)>? _textos;
    private static string? _raiz;
    private static readonly object Gate = new();

    /// <summary>0 Spanish or 1 English, from the live state; Spanish for any other value.</summary>
    public static int Actual => estadoJuego.estadojuego != null && estadoJuego.estadojuego.idioma == Ingles ? Ingles : Espanol;

    /// <summary>Makes the questions follow the state file's language.</summary>
    public static void GuardaIdiomaPreguntas() => PlayerPrefs.SetInt(KeyIdiomaPreguntas, Actual + 1);

    /// <summary>Spanish becomes English and English Spanish (other values stay); the questions follow, the state file is saved.</summary>
    public static void Cambia()
    {
        var estado = estadoJuego.estadojuego;
        if (estado == null)
        {
            Debug.LogWarning("BallIdioma: no hay estadoJuego; el idioma no cambia");
            return;
        }
        if (estado.idioma == Espanol) estado.idioma = Ingles;
        else if (estado.idioma == Ingles) estado.idioma = Espanol;
        GuardaIdiomaPreguntas();
        estado.Guardar();
    }

    /// <summary>The text of an id in the current language.</summary>
    public static string T(string id)
    {
        var (es, en) = Par(id);
        return Actual == Ingles ? en : es;
    }

    /// <summary>The Spanish and English texts of an id; the id itself when it is unknown.</summary>
    public static (string Es, string En) Par(string id)
    {
        lock (Gate)
        {
            if (_textos is null || _raiz != Application.assetsPath)
            {
                _raiz = Application.assetsPath;
                _textos = Lee();
            }
            if (_textos.TryGetValue(id, out var par)) return par;
        }
        Debug.LogWarning($"BallIdioma: texto '{id}' no encontrado en balltexts.json");
        return (id, id);
    }

    private static Dictionary<string, (string, string)> Lee()
    {
        var textos = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        string ruta = Path.Combine(Application.assetsPath, "content", "balltexts.json");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(ruta));
            foreach (var p in doc.RootElement.GetProperty("texts").EnumerateObject())
                textos[p.Name] = (p.Value.GetProperty("es").GetString() ?? "", p.Value.GetProperty("en").GetString() ?? "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Debug.LogError($"BallIdioma: no se pudo leer {ruta} ({e.Message})");
        }
        return textos;
    }
}
