namespace CasualQuiz.Game;

/// <summary>
/// One category of the yes/no game. The designer fills in its key, kind, look, sounds, texts and
/// question list; the set-up of <see cref="ControlaJuego"/> fills in the objects it creates and the
/// stored-settings keys it derives from <see cref="KeyCateBoton"/>.
/// </summary>
[Serializable]
public class ItemCategoria
{
    /// <summary>Where the category's button lives: the start panel or the categories grid.</summary>
    public enum BOTON_DE
    {
        JUEGO_INICIO = 0,
        CATEGORIA = 1,
    }

    public GameObject botonCategoria;
    public string KeyCateBoton = "";
    public BOTON_DE elBotonEs;
    public bool cambiarColor;
    public Sprite iconoBotonCat;
    public Color32 colorBotonCat = new(255, 255, 255, 255);
    public bool empiezaDesbloqueado;
    public AudioClip sonidoBotonEspecial;
    public string KeyCatePregActiva = "";
    public string keyIndiceCat = "";
    public string keyValorCoinSi = "";
    public string keyComplet = "";
    public string keyEstrellas = "";
    public string keyPresentaEstrellas = "";
    public GameObject objetoTituloCategoria;
    public GameObject objetoExplicaCat;
    public GameObject objetoNumPregu;
    public GameObject fillCategoria;
    public int valorEstrellasCategoriaActiva;
    public GameObject listadoDePreguntasPrefab;
    public GameObject popupJuegoCategoria;
    public AudioClip musicaQueSuenaEnPanel;
    public GameObject objetoTituloPanelJuego;
    public GameObject fondoCategoriaJuego;
    public string textoTituloCategoriaSpain = "";
    public string textoTituloCategoriaIngles = "";
    public string textoTituloCategoriaFrances = "";
    public string textoTituloCategoriaAleman = "";
    public string textoTituloCategoriaChino = "";
    public string textoTituloCategoriaItaliano = "";
    public string textoExplicaCatSpain = "";
    public string textoExplicaCatIngles = "";
    public string textoExplicaCatFrances = "";
    public string textoExplicaCatAleman = "";
    public string textoExplicaCatChino = "";
    public string textoExplicaCatItaliano = "";
    public GameObject categoriaPanelGanador;
    public GameObject coincidendiaPanelGanador;
    public GameObject marcoCategoriaPanel;

    /// <summary>The six titles in language order (Spanish, English, French, German, Chinese, Italian).</summary>
    public string[] Titulos() => new[]
    {
        textoTituloCategoriaSpain, textoTituloCategoriaIngles, textoTituloCategoriaFrances,
        textoTituloCategoriaAleman, textoTituloCategoriaChino, textoTituloCategoriaItaliano,
    };

    /// <summary>The six explanations in language order.</summary>
    public string[] Explicaciones() => new[]
    {
        textoExplicaCatSpain, textoExplicaCatIngles, textoExplicaCatFrances,
        textoExplicaCatAleman, textoExplicaCatChino, textoExplicaCatItaliano,
    };
}
