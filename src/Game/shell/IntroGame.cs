namespace CasualQuiz.Game;

/// <summary>
/// The intro on "ControladorIntro": the logo for five seconds, then the language screen (until the
/// privacy policy has been accepted once) or the loading indicator, then the main menu. Until the
/// policy is accepted the menu opens the privacy popup and keeps <see cref="objetosOcultaPol"/> hidden.
/// The logo, the first-run steps and the start-up interstitial belong to the start of the app: when the
/// scene is loaded again within one run (coming back from another game) the menu shows at once.
/// </summary>
public class IntroGame : Behaviour
{
    public const float SegundosLogo = 5f;
    public const int PoliticaPendiente = 0, PoliticaAceptada = 1;

    /// <summary>The marker, kept across scene loads, that the intro has already run in this run of the app.</summary>
    public const string NombreIntroVista = "IntroVista";

    public List<GameObject> objetosOcultaPol = new();
    public List<GameObject> objetosIntro = new();
    public List<GameObject> objetosMenu = new();
    public GameObject objetoIdiomasPrimeraVez;
    public GameObject objetoCargandoInicial;
    public GameObject objetoLogoIntroInicial;
    public float segundosApareceMenu;
    public GameObject admobOrvikObjeto;
    public bool publiAlPrincipio;
    public GameObject objetoAbrePolitica;
    public string keyPoliticInicio = "";

    private int ValorPolitica => PlayerPrefs.GetInt(keyPoliticInicio, PoliticaPendiente);

    /// <summary>True when this load of the scene is a return within the same run.</summary>
    public bool EsRegreso { get; private set; }

    static IntroGame() => Resetear.Reseteado += OlvidaIntro;

    /// <summary>After a full reset the app starts over: the next load of the scene plays the intro and the first-run steps.</summary>
    private static void OlvidaIntro()
    {
        var marca = GameObject.Find(NombreIntroVista);
        if (marca != null) Destroy(marca);
    }

    public override void Awake()
    {
        Muestra(objetoLogoIntroInicial, false);
        Muestra(objetoCargandoInicial, false);
        Muestra(objetoIdiomasPrimeraVez, false);
        Muestra(objetoAbrePolitica, false);
        if (!PlayerPrefs.HasKey(keyPoliticInicio)) PlayerPrefs.SetInt(keyPoliticInicio, PoliticaPendiente);
        if (ValorPolitica == PoliticaPendiente) Muestra(objetosOcultaPol, false);
        else if (ValorPolitica == PoliticaAceptada) Muestra(objetosOcultaPol, true);
        if (admobOrvikObjeto == null) admobOrvikObjeto = GameObject.Find(botonAtrasAndroid.NombreAdmob)!;
        // A return with the policy still to accept (after a full reset) is a first start again.
        var marca = GameObject.Find(NombreIntroVista);
        EsRegreso = marca != null && ValorPolitica == PoliticaAceptada;
        if (marca == null) DontDestroyOnLoad(new GameObject(NombreIntroVista));
        Muestra(objetosIntro, !EsRegreso);
        Muestra(objetosMenu, EsRegreso);
        if (EsRegreso) MuestraMenu();
    }

    public override void Start()
    {
        if (EsRegreso) return;
        Muestra(objetoIdiomasPrimeraVez, false);
        Muestra(objetoCargandoInicial, false);
        Muestra(objetoLogoIntroInicial, true);
        int valor = ValorPolitica;
        if (valor == PoliticaPendiente) Invoke(nameof(CargaIdiomasPrimeraVez), SegundosLogo);
        else if (valor == PoliticaAceptada) Invoke(nameof(CargandoElementosMenuPrincipal), SegundosLogo);
        else Debug.LogWarning($"IntroGame: valor {valor} desconocido en \"{keyPoliticInicio}\", la intro se queda en el logo");
    }

    public void CargaIdiomasPrimeraVez()
    {
        Muestra(objetoLogoIntroInicial, false);
        Muestra(objetoCargandoInicial, false);
        Muestra(objetoIdiomasPrimeraVez, true);
    }

    public void CargandoElementosMenuPrincipal()
    {
        Muestra(objetoLogoIntroInicial, false);
        Muestra(objetoIdiomasPrimeraVez, false);
        Muestra(objetoCargandoInicial, true);
        // A second press of the continue control must not bring the menu twice.
        CancelInvoke(nameof(CargaMenuPrincipal));
        Invoke(nameof(CargaMenuPrincipal), segundosApareceMenu);
    }

    public void CargaMenuPrincipal()
    {
        Muestra(objetosIntro, false);
        Muestra(objetosMenu, true);
        // No ad before the player has accepted the privacy policy: the first screen is the policy itself.
        if (publiAlPrincipio && ValorPolitica == PoliticaAceptada) MuestraIntersticialCargado();
        MuestraMenu();
    }

    /// <summary>The menu's own pieces by the policy's state: the privacy popup while pending, the hidden ones once accepted.</summary>
    private void MuestraMenu()
    {
        int valor = ValorPolitica;
        if (valor == PoliticaPendiente)
        {
            Muestra(objetoAbrePolitica, true);
            Muestra(objetosOcultaPol, false);
        }
        else if (valor == PoliticaAceptada)
        {
            Muestra(objetoAbrePolitica, false);
            Muestra(objetosOcultaPol, true);
        }
    }

    public void CargaElementosBloq()
    {
        if (ValorPolitica == PoliticaAceptada) Muestra(objetosOcultaPol, true);
    }

    // Only an interstitial that is already loaded: the menu never waits for an ad.
    private void MuestraIntersticialCargado()
    {
        var intersticial = admobOrvikObjeto != null ? admobOrvikObjeto.GetComponent<AdmobOrvik>()?.interstitial : null;
        if (intersticial != null && intersticial.IsLoaded()) intersticial.Show();
    }

    private static void Muestra(GameObject objeto, bool visible)
    {
        if (objeto != null) objeto.SetActive(visible);
    }

    private static void Muestra(List<GameObject> objetos, bool visible)
    {
        foreach (var objeto in objetos) Muestra(objeto, visible);
    }
}
