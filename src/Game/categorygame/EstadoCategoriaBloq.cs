namespace CasualQuiz.Game;

/// <summary>
/// Lock state of a category button. The category is unlocked while the value stored under
/// <see cref="keyCategoriaBoton"/> is 1; a press then counts an interstitial occasion and opens the
/// category's game panel, and while it is locked the press asks for a rewarded video and opens the
/// unlock popup. The locked or unlocked look is applied once per change of <see cref="estadoBoton"/>.
/// </summary>
public class EstadoCategoriaBloq : Behaviour
{
    public const int Bloqueado = 0;
    public const int Desbloqueado = 1;
    public const int AparienciaAplicada = 3;
    public const float EsperaApariencia = 0.2f;

    public enum BOTON_ES
    {
        B_CATEGORIA = 0,
        B_INICIO = 1,
    }

    public GameObject contJu;
    public GameObject BotAt;
    public BOTON_ES tipoBot;
    public string keyCategoriaBoton = "";
    public int estadoBoton;
    public bool botonPulsado;
    public GameObject objetoCatBloqueada;
    public GameObject objetoCatDesbloqueada;
    public GameObject objetoDesbloquea;
    public bool esteBotonNoRecompensa;
    public GameObject objetoAdmobZeltVideo;

    /// <summary>The stored unlock flag: 1 unlocked, 0 (or missing) locked.</summary>
    public int ValorGuardado => PlayerPrefs.GetInt(keyCategoriaBoton, Bloqueado);

    public override void Start()
    {
        if (esteBotonNoRecompensa)
        {
            if (!PlayerPrefs.HasKey(keyCategoriaBoton)) PlayerPrefs.SetInt(keyCategoriaBoton, Desbloqueado);
            estadoBoton = Desbloqueado;
        }
        // The stored flag decides, even for a category configured to start unlocked.
        int guardado = ValorGuardado;
        if (guardado == Bloqueado) estadoBoton = Bloqueado;
        else if (guardado == Desbloqueado) estadoBoton = Desbloqueado;
    }

    public override void Update() => ActualizaApariencia();

    /// <summary>Shows the look of <see cref="estadoBoton"/> once; afterwards the state reads "look applied".</summary>
    public void ActualizaApariencia()
    {
        if (estadoBoton != Bloqueado && estadoBoton != Desbloqueado) return;
        bool abierta = estadoBoton == Desbloqueado;
        if (objetoCatDesbloqueada != null) objetoCatDesbloqueada.SetActive(abierta);
        if (objetoCatBloqueada != null) objetoCatBloqueada.SetActive(!abierta);
        estadoBoton = AparienciaAplicada;
    }

    /// <summary>Opens the unlock popup while the category is locked, its game panel once it is unlocked.</summary>
    public void ArrancaBotonAccion()
    {
        var opener = GetComponent<PopupOpener>();
        ConfiguraNivelesAtras(opener);
        int guardado = ValorGuardado;
        if (guardado == Bloqueado) PideDesbloqueo(opener);
        else if (guardado == Desbloqueado) AbreCategoria(opener);
        Invoke(nameof(ActualizaApariencia), EsperaApariencia);
    }

    /// <summary>A grid button hands the back key from the categories panel to the popup it opens.</summary>
    private void ConfiguraNivelesAtras(PopupOpener? opener)
    {
        bool deLaRejilla = tipoBot == BOTON_ES.B_CATEGORIA;
        if (deLaRejilla)
        {
            var atrasCategorias = contJu != null ? contJu.GetComponent<AtrasCategorias>() : null;
            if (atrasCategorias != null) atrasCategorias.enabled = false;
            if (BotAt != null) BotAt.SetActive(true);
        }
        if (opener == null) return;
        PonNivel(opener.popupPrefab, deLaRejilla);
        PonNivel(opener.popupPrefabWin, deLaRejilla);
    }

    private static void PonNivel(GameObject popup, bool terciario)
    {
        var asigna = popup != null ? popup.GetComponent<AsignaPanelSalir>() : null;
        if (asigna == null) return;
        asigna.esTerciario = terciario;
        asigna.esSecundario = false;
    }

    private void PideDesbloqueo(PopupOpener? opener)
    {
        var receptor = objetoDesbloquea != null ? objetoDesbloquea.GetComponent<ActivaDesbloqueo>() : null;
        if (receptor != null)
        {
            // The receiver switches itself off after each unlock; it must hear (and sound) the next one.
            if (!receptor.gameObject.activeSelf) receptor.gameObject.SetActive(true);
            receptor.NombreKeyDesbloqueo(keyCategoriaBoton);
            receptor.botonFiltroActualizar = gameObject;
        }
        else Debug.LogWarning($"EstadoCategoriaBloq de {name}: no hay receptor de la recompensa");
        Admob()?.RequestRewardVideoVirtual();
        opener?.OpenPopup();
    }

    private void AbreCategoria(PopupOpener? opener)
    {
        Admob()?.ShowInterstitialVirtual();
        if (opener == null) return;
        opener.indice = 1;
        opener.OpenPopup();
    }

    private AdmobOrvik? Admob() => objetoAdmobZeltVideo != null ? objetoAdmobZeltVideo.GetComponent<AdmobOrvik>() : null;
}
