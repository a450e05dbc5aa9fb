namespace CasualQuiz.Game;

/// <summary>
/// The back-key controller. It knows at most one popup on each of three levels (primary,
/// secondary, tertiary) and closes the top one on a back press; with nothing to close, the press
/// offers to leave the app through the exit popup of this object's <see cref="PopupOpener"/>.
/// Any component presses back virtually by setting <see cref="botonVirtualActivado"/>.
/// </summary>
public class botonAtrasAndroid : Behaviour
{
    public const string NombreAdmob = "admob orvik";
    public const string NombreControladorIntro = "ControladorIntro";

    public GameObject admobZelt;
    public GameObject botonAtras;
    public bool botonAtrasActivado;
    public bool botonVirtualActivado;
    public bool esBotonSalir;
    public bool esBotonPoliticaInicio;
    public bool esBotonAceptarPolitica;
    public bool cerrarPopupActivoPrimario;
    public GameObject popupActivoPrimario;
    public bool cerrarPopupActivoSecundario;
    public GameObject popupActivoSegundario;
    public bool cerrarPopupActivoTerciario;
    public GameObject popupActivoTerciario;
    public bool llevaVibracion;
    public string keyInicio = "";

    // The release that re-enabled this controller belongs to whoever handed the key over.
    private int _frameActivado = -1;

    public override void Awake()
    {
        var intro = GameObject.Find(NombreControladorIntro)?.GetComponent<IntroGame>();
        if (intro != null) keyInicio = intro.keyPoliticInicio;
    }

    public override void OnEnable() => _frameActivado = Time.frameCount;

    public override void Start()
    {
        if (admobZelt == null) admobZelt = GameObject.Find(NombreAdmob)!;
    }

    public override void Update()
    {
        bool tecla = Input.GetKeyUp(KeyCode.Escape) && Time.frameCount != _frameActivado;
        if (!tecla && !botonVirtualActivado) return;
        // One press, virtual or not, is handled once.
        botonVirtualActivado = false;
        AtiendePulsacion();
    }

    private void AtiendePulsacion()
    {
        if (esBotonSalir) OfreceSalir();
        else if (cerrarPopupActivoPrimario && esBotonPoliticaInicio && !esBotonAceptarPolitica) RechazaPolitica();
        else if (cerrarPopupActivoPrimario) CierraPrimario();
        else if (cerrarPopupActivoSecundario) CierraSecundario();
        else if (cerrarPopupActivoTerciario) CierraTerciario();
    }

    private void OfreceSalir()
    {
        SonidoAtrasGeneral();
        if (!botonAtrasActivado) AbrePopUpSalirSolo();
    }

    // Leaving plays the back sound itself, so it sounds once either way.
    private void RechazaPolitica()
    {
        if (botonAtrasActivado) SonidoAtrasGeneral();
        else SalirSinContinuar();
    }

    private void CierraPrimario()
    {
        SonidoAtrasGeneral();
        if (botonAtrasActivado) return;
        PideBanner();
        CierraPopup(popupActivoPrimario);
        botonAtrasActivado = false;
        cerrarPopupActivoPrimario = false;
        esBotonSalir = true;
    }

    private void CierraSecundario()
    {
        SonidoAtrasGeneral();
        if (botonAtrasActivado) return;
        CierraPopup(popupActivoSegundario);
        botonAtrasActivado = false;
        cerrarPopupActivoTerciario = false;
        cerrarPopupActivoSecundario = false;
        cerrarPopupActivoPrimario = true;
    }

    private void CierraTerciario()
    {
        SonidoAtrasGeneral();
        if (botonAtrasActivado) return;
        CierraPopup(popupActivoTerciario);
        botonAtrasActivado = false;
        cerrarPopupActivoTerciario = false;
        cerrarPopupActivoSecundario = true;
        cerrarPopupActivoPrimario = false;
        DevuelveAtrasACategorias();
    }

    // The categories panel takes the back key again once its category popup has closed.
    private static void DevuelveAtrasACategorias()
    {
        var atras = GameObject.FindWithTag(ControlaJuego.TagControlaJuego)?.GetComponent<AtrasCategorias>();
        if (atras == null) return;
        atras.enabled = true;
        atras.DesactivaAtrasCateg();
    }

    private static void CierraPopup(GameObject popup)
    {
        if (popup != null) PopupKit.Close(popup);
    }

    private void PideBanner()
    {
        if (admobZelt == null) admobZelt = GameObject.Find(NombreAdmob)!;
        admobZelt?.GetComponent<AdmobOrvik>()?.RequestBanner();
    }

    public void ActivaBotonVirtualAtras() => botonVirtualActivado = true;

    /// <summary>Bound to the exit popup's control that dismisses it: back may offer to leave again.</summary>
    public void ActivaNuevoBotonSalir()
    {
        botonAtrasActivado = false;
        botonVirtualActivado = false;
    }

    /// <summary>Bound to the exit popup's stay control: closes the popup and lets back offer to leave again.</summary>
    public void CierraPopUpSalir()
    {
        var plantilla = GetComponent<PopupOpener>()?.popupPrefab;
        var copia = plantilla != null ? GameObject.Find(plantilla.name + "(Clone)") : null;
        if (copia != null) PopupKit.Close(copia);
        ActivaNuevoBotonSalir();
    }

    public void AbrePopUpSalirSolo()
    {
        if (botonAtras == null) return;
        botonAtrasActivado = true;
        GetComponent<PopupOpener>()?.OpenPopup();
    }

    public void SonidoAtrasGeneral()
    {
        var sonido = GameObject.FindWithTag(SuenaDesdeFuera.TagSonido);
        if (sonido == null) return;
        var clip = GameObject.FindWithTag(ControlaJuego.TagControlaJuego)?.GetComponent<ControlaJuego>()?.audioAtrasEscape;
        if (clip != null) sonido.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    public void SalirSinContinuar()
    {
        SonidoAtrasGeneral();
        Debug.Log("saliendo de la Aplicacion");
        Application.Quit();
    }

    /// <summary>Bound to the privacy popup's accept control.</summary>
    public void AceptaPoliticaInicio()
    {
        esBotonPoliticaInicio = false;
        esBotonAceptarPolitica = true;
        if (string.IsNullOrEmpty(keyInicio)) Debug.LogWarning("botonAtrasAndroid: no hay clave de la politica, la aceptacion no se guarda");
        else PlayerPrefs.SetInt(keyInicio, 1);
        GameObject.Find(NombreControladorIntro)?.GetComponent<IntroGame>()?.CargaElementosBloq();
        // The next frame closes the popup as a back press would, and asks for the banner.
        botonVirtualActivado = true;
    }
}
