namespace CasualQuiz.Game;

/// <summary>
/// A text shown in the player's language. It holds the six translations and writes the one chosen
/// under "IDIOMA" (0 Spanish … 5 Italian) into the text of its object.
/// </summary>
public class cambioTexto : Behaviour
{
    public const string KeyIdioma = "IDIOMA";

    public string TextoSpain = "";
    public string TextoIngles = "";
    public string TextoFrances = "";
    public string TextoAleman = "";
    public string TextoChino = "";
    public string TextoItaliano = "";

    public override void Awake() => CompruebaIdioma();

    public override void Start() => CompruebaIdioma();

    /// <summary>Writes the string of the stored language; an unknown language leaves the text as it is.</summary>
    public void CompruebaIdioma()
    {
        string? elegido = TextoDelIdioma(PlayerPrefs.GetInt(KeyIdioma, 0));
        if (elegido is null) return;
        var texto = GetComponent<Text>();
        if (texto is not null) texto.text = elegido;
    }

    /// <summary>Sets the six translations (language order) and shows the current one.</summary>
    public void PonTextos(IReadOnlyList<string> seis)
    {
        if (seis.Count != 6)
        {
            Debug.LogWarning($"cambioTexto de {name}: se esperaban 6 textos y llegaron {seis.Count}");
            return;
        }
        TextoSpain = seis[0] ?? "";
        TextoIngles = seis[1] ?? "";
        TextoFrances = seis[2] ?? "";
        TextoAleman = seis[3] ?? "";
        TextoChino = seis[4] ?? "";
        TextoItaliano = seis[5] ?? "";
        CompruebaIdioma();
    }

    /// <summary>The string for a language index, or null outside 0..5.</summary>
    public string? TextoDelIdioma(int idioma) => idioma switch
    {
        0 => TextoSpain ?? "",
        1 => TextoIngles ?? "",
        2 => TextoFrances ?? "",
        3 => TextoAleman ?? "",
        4 => TextoChino ?? "",
        5 => TextoItaliano ?? "",
        _ => null,
    };
}
