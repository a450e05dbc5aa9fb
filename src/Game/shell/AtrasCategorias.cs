namespace CasualQuiz.Game;

/// <summary>
/// Back key of the categories panel (on the object tagged "CONTROLA_JUEGO"): while armed, a back
/// press returns to the start panel. The objects of <see cref="botonesAtrasAndroid"/> (the
/// back-key controllers) are switched off while it is armed, so one press does one thing.
/// </summary>
public class AtrasCategorias : Behaviour
{
    public List<GameObject> botonesAtrasAndroid = new();
    public AudioClip sonidoAtrasAut;
    public GameObject admobOrvikObj;
    public GameObject controlaJuegoObj;
    public bool activandoAtrasCategori;
    public GameObject botonAtrasCategori;

    // A release in the frame the panel was armed belongs to whoever armed it.
    private int _frameArmado = -1;

    public override void Start()
    {
        var controla = Controla();
        if (controla != null) sonidoAtrasAut = controla.audioAtrasEscape;
        if (admobOrvikObj == null) admobOrvikObj = GameObject.Find(botonAtrasAndroid.NombreAdmob)!;
    }

    public override void Update()
    {
        if (!activandoAtrasCategori || !Input.GetKeyUp(KeyCode.Escape) || Time.frameCount == _frameArmado) return;
        SuenaAtras();
        if (admobOrvikObj == null) admobOrvikObj = GameObject.Find(botonAtrasAndroid.NombreAdmob)!;
        admobOrvikObj?.GetComponent<AdmobOrvik>()?.RequestBanner();
        Controla()?.MostrandoMenuPrincipal();
        ActivaAtrasCateg();
    }

    /// <summary>Disarms and hands the back key back to the controllers.</summary>
    public void ActivaAtrasCateg()
    {
        activandoAtrasCategori = false;
        foreach (var boton in botonesAtrasAndroid)
            if (boton != null) boton.SetActive(true);
    }

    /// <summary>Takes the back key from the controllers and arms.</summary>
    public void DesactivaAtrasCateg()
    {
        foreach (var boton in botonesAtrasAndroid)
            if (boton != null) boton.SetActive(false);
        activandoAtrasCategori = true;
        _frameArmado = Time.frameCount;
    }

    private ControlaJuego? Controla()
    {
        if (controlaJuegoObj != null) return controlaJuegoObj.GetComponent<ControlaJuego>();
        return GetComponent<ControlaJuego>();
    }

    private void SuenaAtras()
    {
        var propia = botonAtrasCategori != null ? botonAtrasCategori.GetComponent<AudioSource>() : null;
        if (propia != null)
        {
            propia.Play();
            return;
        }
        var sonido = GameObject.FindWithTag(SuenaDesdeFuera.TagSonido);
        if (sonido != null && sonidoAtrasAut != null) sonido.GetComponent<AudioSource>()?.PlayOneShot(sonidoAtrasAut);
    }
}
