namespace CasualQuiz.Game;

/// <summary>
/// The rewarded-video preload screen: a waiting indicator, then, 2 s after it appears, the content as
/// soon as the ad manager has a video loaded, or the failure notice when none is loaded within
/// <see cref="tiempoEspera"/> seconds. The decision is taken once.
/// </summary>
public class PrecargaVideoRecomp : Behaviour
{
    public const float EsperaInicial = 2f;

    public GameObject admobOrvikVideos;
    public GameObject objetoPrecarga;
    public GameObject objetoContenido;
    public GameObject objetoFallo;
    public int estadoPrecarga;
    public float tiempoEspera = 5f;
    public bool tiempoTerminado;

    private bool _comprobando;
    private float _esperado;

    public override void Awake()
    {
        Activa(objetoPrecarga, false);
        Activa(objetoContenido, false);
        Activa(objetoFallo, false);
    }

    public override void Start()
    {
        Activa(objetoPrecarga, true);
        Invoke(nameof(CargadoVideoRecompensado), EsperaInicial);
    }

    public override void OnDisable() => estadoPrecarga = 0;

    /// <summary>Starts the checks: one per frame until a video is loaded or the wait is over.</summary>
    public void CargadoVideoRecompensado()
    {
        _comprobando = true;
        _esperado = 0f;
        Comprueba();
    }

    public override void Update()
    {
        if (!_comprobando) return;
        _esperado += Time.deltaTime;
        Comprueba();
    }

    private void Comprueba()
    {
        if (estadoPrecarga == 1) { _comprobando = false; return; }
        if (VideoCargado()) Decide(contenido: true);
        else if (_esperado >= tiempoEspera)
        {
            tiempoTerminado = true;
            Decide(contenido: false);
        }
    }

    private void Decide(bool contenido)
    {
        estadoPrecarga = 1;
        _comprobando = false;
        Activa(objetoPrecarga, false);
        Activa(objetoContenido, contenido);
        Activa(objetoFallo, !contenido);
    }

    private bool VideoCargado()
    {
        var manager = admobOrvikVideos != null ? admobOrvikVideos.GetComponent<AdmobOrvik>() : null;
        var video = manager != null ? manager.rewardBasedVideo : null;
        return video != null && video.IsLoaded();
    }

    private static void Activa(GameObject objeto, bool activo)
    {
        if (objeto != null) objeto.SetActive(activo);
    }
}
