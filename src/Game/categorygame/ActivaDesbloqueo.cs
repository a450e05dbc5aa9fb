namespace CasualQuiz.Game;

/// <summary>
/// The reward receiver: it unlocks what a watched rewarded video paid for. The pressed button hands
/// it its key and itself; when the ad manager reports the reward (on every frame until this
/// receiver resets it) the key is stored as unlocked once, and a second later the unlock sound
/// plays, the button opens what it unlocked, the ad manager is reset and this object switches off.
/// </summary>
public class ActivaDesbloqueo : Behaviour
{
    public const float EsperaDesbloqueo = 1f;

    public enum TIPO_ESTADO_BOTON
    {
        ESTADO_CATEG_BLOQ = 0,
        ESTADO_FILTRO = 1,
    }

    public AudioClip SonidoDesbloqueo;
    public GameObject AdmobOrvik;
    public GameObject botonAtrasMenuSalir;
    public TIPO_ESTADO_BOTON tipoDeEstadoBoton;
    public string keyCategoria = "";
    public List<GameObject> popUpCerrar = new();
    public GameObject botonFiltroActualizar;

    // From the grant until the unlock has finished: later calls of the same reward are not a new grant.
    private bool _concediendo;

    public bool Concediendo => _concediendo;

    public void NombreKeyDesbloqueo(string key) => keyCategoria = key ?? "";

    /// <summary>Called by the ad manager on every frame while a reward is pending; grants it once.</summary>
    public void ActivaRegaloRecompensa()
    {
        if (_concediendo) return;
        if (string.IsNullOrEmpty(keyCategoria) || PlayerPrefs.GetInt(keyCategoria, 0) != 0)
        {
            // Nothing to unlock (already unlocked, or the video was not watched for a category):
            // the reward is spent, so a later press cannot collect it.
            TerminaRecompensa();
            return;
        }
        _concediendo = true;
        PlayerPrefs.SetInt(keyCategoria, 1);
        Invoke(nameof(ActivandoDesbloqueo), EsperaDesbloqueo);
    }

    public void ActivandoDesbloqueo()
    {
        var fuente = GetComponent<AudioSource>();
        if (fuente != null && SonidoDesbloqueo != null) fuente.PlayOneShot(SonidoDesbloqueo);
        RecompensandoElVideoVisto();
    }

    public void RecompensandoElVideoVisto()
    {
        if (tipoDeEstadoBoton == TIPO_ESTADO_BOTON.ESTADO_CATEG_BLOQ) AbreCategoria();
        else AplicaFiltro();
        _concediendo = false;
        keyCategoria = "";
        TerminaRecompensa();
        gameObject.SetActive(false);
    }

    private void AbreCategoria()
    {
        var estado = botonFiltroActualizar != null ? botonFiltroActualizar.GetComponent<EstadoCategoriaBloq>() : null;
        if (estado == null) return;
        estado.estadoBoton = EstadoCategoriaBloq.Desbloqueado;
        estado.ArrancaBotonAccion();
    }

    /// <summary>A filter button of the catalogue: it unlocks, applies its filter and shows itself as the active one.</summary>
    private void AplicaFiltro()
    {
        var filtro = botonFiltroActualizar != null ? botonFiltroActualizar.GetComponent<EstadoBotonFiltro>() : null;
        if (filtro == null) return;
        filtro.estadoBoton = EstadoBotonFiltro.Desbloqueado;
        filtro.ArrancaBotonAccion();
        filtro.GetComponent<BotonActivado>()?.IndicaBotonActivado();
    }

    private void TerminaRecompensa()
    {
        var manager = AdmobOrvik != null ? AdmobOrvik.GetComponent<AdmobOrvik>() : null;
        if (manager != null) manager.ReiniciaAdmob();
    }
}
