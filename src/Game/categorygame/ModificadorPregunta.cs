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
