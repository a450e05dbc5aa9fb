namespace CasualQuiz.Game;

/// <summary>
/// One question on screen (the panel tagged "PANEL_PREGUNTA"): its texts, stored percentages and
/// parts; its controls forward to the game panel that built it.
/// </summary>
public class ModificadorPregunta : Behaviour
{
    public GameObject padreCategoriaJuego;
    public string keyValorSi = "";
    public string KeyValorNo = "";
    public GameObject objetoNumeroDePreguntaActiva;
    public GameObject objetoNumeroDePreguntaTotales;
    public GameObject objetoTextoPregunta;
    public int valorSi;
    public int ValorNo;
    public GameObject padreMensajeSiCoincide;
    public GameObject padreMensajeNoCoincide;
    public GameObject panelBotonesSiNo;
    public GameObject panelMarcoRespuestas;
    public GameObject objetoTextoPregScreenShoot;
    public GameObject panelScreenshootMod;
    public GameObject objResGr;
    public GameObject objResPeq;
    public GameObject objTextResul;
    public GameObject objetoTextoRespuesta;
    public GameObject fondoPregResul;
    public GameObject fondoEstrellas1;
    public GameObject fondoEstrellas2;
    public GameObject fondoEstrellas3;
    /// <summary>The note shown under a question that lacks the player's language, and its six strings.</summary>
    public GameObject objetoAvisoIdioma;
    public List<string> textosAvisoIdioma = new();

    /// <summary>The yes/no game from the keyboard too: S, Y or ← is yes; N or → is no; space skips.</summary>
    public override void Update()
    {
        if (panelBotonesSiNo == null || !panelBotonesSiNo.activeInHierarchy || PopupEncima()) return;
        if (Input.GetKeyDown(KeyCode.S) || Input.GetKeyDown(KeyCode.Y) || Input.GetKeyDown(KeyCode.LeftArrow)) PulsaSi();
        else if (Input.GetKeyDown(KeyCode.N) || Input.GetKeyDown(KeyCode.RightArrow)) PulsaNo();
        else if (Input.GetKeyDown(KeyCode.Space)) PasandoDeResponder();
    }

    /// <summary>A popup opened over the game (the exit offer) takes the keys instead.</summary>
    private bool PopupEncima()
    {
        var juego = padreCategoriaJuego != null ? padreCategoriaJuego.transform : null;
        return juego != null && juego.parent != null && juego.GetSiblingIndex() < juego.parent.childCount - 1 && UltimoHermanoEsPopup(juego.parent);
    }

    private static bool UltimoHermanoEsPopup(Transform padre)
    {
        var ultimo = padre.GetChild(padre.childCount - 1);
        return ultimo.gameObject.activeInHierarchy && ultimo.GetComponent<AsignaPanelSalir>() != null;
    }

    public override void Awake()
    {
        foreach (var o in new[] { fondoEstrellas1, fondoEstrellas2, fondoEstrellas3, panelMarcoRespuestas, panelBotonesSiNo, padreMensajeSiCoincide, padreMensajeNoCoincide })
            if (o != null) o.SetActive(false);
        if (fondoPregResul != null) fondoPregResul.SetActive(true);
    }

    public override void Start()
    {
        if (panelBotonesSiNo != null) panelBotonesSiNo.SetActive(true);
        if (panelMarcoRespuestas != null) panelMarcoRespuestas.SetActive(false);
    }

    public void PulsaSi() => Juego()?.PulsadoSi();

    public void PulsaNo() => Juego()?.PulsadoNo();

    public void OtraPregunta() => Juego()?.SiguientePregunta();

    public void PasandoDeResponder() => Juego()?.PulsaPasarPregunta();

    private ControladorJuegoVerdades? Juego()
    {
        var juego = padreCategoriaJuego != null ? padreCategoriaJuego.GetComponent<ControladorJuegoVerdades>() : null;
        if (juego is null) Debug.LogWarning($"ModificadorPregunta de {name}: sin panel de juego");
        return juego;
    }
}
