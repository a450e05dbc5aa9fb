namespace CasualQuiz.Game;

/// <summary>
/// A filter button of the app catalogue (all, free or paid apps) that may be locked like a category:
/// while locked, a press asks for a rewarded video and opens the button's video popup; once its
/// reward has arrived the filter stays unlocked and a press applies it. The locked or unlocked look
/// is applied once per change of <see cref="estadoBoton"/>.
/// </summary>
public class EstadoBotonFiltro : Behaviour
{
    public const int Bloqueado = 0;
    public const int Desbloqueado = 1;
    public const int AparienciaAplicada = 3;
    public const float EsperaApariencia = 0.2f;

    public enum CLASE_FILTRO
    {
        TODOS = 0,
        GRATIS = 1,
        PAGO = 2,
    }

    public CLASE_FILTRO tipoDeFiltro;
    public string keyBotonFiltro = "";
    public int estadoBoton;
    public bool botonPulsado;
    public GameObject objetoContentPanel;
    public GameObject objetoCatBloqueada;
    public GameObject objetoCatDesbloqueada;
    public GameObject objetoDesbloquea;
    public bool esteBotonNoRecompensa;
    public GameObject objetoAdmobZeltVideo;

    public int ValorGuardado => PlayerPrefs.GetInt(keyBotonFiltro, Bloqueado);

    public override void Start()
    {
        if (esteBotonNoRecompensa)
        {
            if (!PlayerPrefs.HasKey(keyBotonFiltro)) PlayerPrefs.SetInt(keyBotonFiltro, Desbloqueado);
            estadoBoton = Desbloqueado;
        }
        int guardado = ValorGuardado;
        if (guardado == Bloqueado || guardado == Desbloqueado) estadoBoton = guardado;
    }

    public override void Update() => AparienciaDelBotonPulsado();

    public void AparienciaDelBotonPulsado()
    {
        if (estadoBoton != Bloqueado && estadoBoton != Desbloqueado) return;
        bool abierto = estadoBoton == Desbloqueado;
        if (objetoCatDesbloqueada != null) objetoCatDesbloqueada.SetActive(abierto);
        if (objetoCatBloqueada != null) objetoCatBloqueada.SetActive(!abierto);
        estadoBoton = AparienciaAplicada;
    }

    /// <summary>Offers the video while the filter is locked; applies the filter once it is unlocked (no interstitial occasion).</summary>
    public void ArrancaBotonAccion()
    {
        int guardado = ValorGuardado;
        if (guardado == Bloqueado) PideDesbloqueo();
        else if (guardado == Desbloqueado) AplicaFiltro();
        Invoke(nameof(AparienciaDelBotonPulsado), EsperaApariencia);
    }

    private void PideDesbloqueo()
    {
        var receptor = objetoDesbloquea != null ? objetoDesbloquea.GetComponent<ActivaDesbloqueo>() : null;
        if (receptor != null)
        {
            if (!receptor.gameObject.activeSelf) receptor.gameObject.SetActive(true);
            receptor.tipoDeEstadoBoton = ActivaDesbloqueo.TIPO_ESTADO_BOTON.ESTADO_FILTRO;
            receptor.NombreKeyDesbloqueo(keyBotonFiltro);
            receptor.botonFiltroActualizar = gameObject;
        }
        else Debug.LogWarning($"EstadoBotonFiltro de {name}: no hay receptor de la recompensa");
        var admob = objetoAdmobZeltVideo != null ? objetoAdmobZeltVideo.GetComponent<AdmobOrvik>() : null;
        admob?.RequestRewardVideoVirtual();
        GetComponent<PopupOpener>()?.OpenPopup();
    }

    private void AplicaFiltro()
    {
        var lista = objetoContentPanel != null ? objetoContentPanel.GetComponent<ListadoJuegos>() : null;
        if (lista == null)
        {
            Debug.LogWarning($"EstadoBotonFiltro de {name}: no hay lista de apps que filtrar");
            return;
        }
        switch (tipoDeFiltro)
        {
            case CLASE_FILTRO.PAGO: lista.MostrandoPago(); break;
            case CLASE_FILTRO.GRATIS: lista.MostrandoGratis(); break;
            default: lista.MostrandoTodo(); break;
        }
    }
}
