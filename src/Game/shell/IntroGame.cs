namespace CasualQuiz.Game;

/// <summary>
/// The intro on "ControladorIntro": the logo for five seconds, then the language screen (until the
/// privacy policy has been accepted once) or the loading indicator, then the main menu. Until the
/// policy is accepted the menu opens the privacy popup and keeps <see cref="objetosOcultaPol"/> hidden.
/// </summary>
public class IntroGame : Behaviour
{
    public const float SegundosLogo = 5f;
    public const int PoliticaPendiente = 0, PoliticaAceptada = 1;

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
        Muestra(objetosIntro, true);
        Muestra(objetosMenu, false);
    }

    public override void Start()
    {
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
        int valor = ValorPolitica;
        // No ad before the player has accepted the privacy policy: the first screen is the policy itself.
        if (publiAlPrincipio && valor == PoliticaAceptada) MuestraIntersticialCargado();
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
