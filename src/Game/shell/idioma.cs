namespace CasualQuiz.Game;

// The component keeps the lower-case name the scenes and buttons know it by.
#pragma warning disable CS8981
/// <summary>
/// The language buttons' receiver: stores the chosen language under "IDIOMA" and, a moment later,
/// brings every visible localized text and logo over to it.
/// </summary>
public class idioma : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Stored-settings key of the chosen language (0 Spanish … 5 Italian).</summary>
    public const string KeyIdioma = cambioTexto.KeyIdioma;

    public const int Spain = 0, Ingles = 1, Frances = 2, Aleman = 3, Chino = 4, Italiano = 5;

    /// <summary>Number of languages the texts exist in.</summary>
    public const int NumeroIdiomas = 6;

    public const string TagTexto = "TEXTO_IDIOMA";
    public const string TagLogo = "LOGOTIPO";

    private const float EsperaRefresco = 0.2f;

    /// <summary>The scrolling content of the privacy text, sent back to its start after a change.</summary>
    public GameObject contentPolitica;

    /// <summary>Vertical start position of that content.</summary>
    public float posicionY;

    /// <summary>The stored language, Spanish when none was chosen yet.</summary>
    public static int IdiomaActual => PlayerPrefs.GetInt(KeyIdioma, Spain);

    /// <summary>Picks the entry of a six-language list for the stored language; false for an unknown language.</summary>
    public static bool TryElige<T>(IReadOnlyList<T> porIdioma, out T valor)
    {
        int actual = IdiomaActual;
        if (actual < 0 || actual >= NumeroIdiomas || actual >= porIdioma.Count)
        {
            valor = default!;
            return false;
        }
        valor = porIdioma[actual];
        return true;
    }

    public void IdiomaSpain() => CambiaIdioma(Spain);
    public void IdiomaIngles() => CambiaIdioma(Ingles);
    public void IdiomaFrances() => CambiaIdioma(Frances);
    public void IdiomaAleman() => CambiaIdioma(Aleman);
    public void IdiomaChino() => CambiaIdioma(Chino);
    public void IdiomaItaliano() => CambiaIdioma(Italiano);

    /// <summary>Refreshes every active tagged logo and text, then scrolls the privacy text to its start.</summary>
    public void CambiandoLosIdiomasDeTextos()
    {
        foreach (var logo in GameObject.FindGameObjectsWithTag(TagLogo))
            logo.GetComponent<CambioIcono>()?.CompruebaIcono();
        foreach (var texto in GameObject.FindGameObjectsWithTag(TagTexto))
            texto.GetComponent<cambioTexto>()?.CompruebaIdioma();
        ConfiguraPanelAlto();
    }

    public void ConfiguraPanelAlto()
    {
        if (contentPolitica == null) return;
        contentPolitica.transform.localPosition = new Vector3(0f, posicionY, 0f);
    }

    /// <summary>Kept for the buttons that call it; the loading indicator is shown elsewhere.</summary>
    public void MuestraCargando()
    {
    }

    private void CambiaIdioma(int nuevo)
    {
        PlayerPrefs.SetInt(KeyIdioma, nuevo);
        AdCopy.Changed();
        Invoke(nameof(CambiandoLosIdiomasDeTextos), EsperaRefresco);
    }
}
