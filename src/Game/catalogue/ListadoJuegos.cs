/*
 * Builds the app buttons and decides which are visible and in what order. Start creates them from
 * the templates, collects them in botonesEnPantalla and then requests the full list. Each filter
 * request goes through Muestra, which hides the buttons now and schedules the chosen routine by
 * name. That routine reactivates the matching buttons, sorts them by rating and numbers them.
 * Hidden buttons stay in botonesEnPantalla, while counting, sorting and sizing work on the active
 * tagged objects.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The catalogue of the maker's apps, on the scroll view's content panel. It builds one button per app
/// of its list templates, then shows all, only the free or only the paid apps: the list empties at
/// once behind the loading indicator and the chosen buttons appear a second later, highest rating
/// first and numbered in order.
/// </summary>
public class ListadoJuegos : Behaviour
{
    public const string TagBotones = "BOTONES_APP";
    public const string EnlaceTienda = "market://details?id=";
    public const float EsperaFiltro = 1f;
    /// <summary>
    /// The top rating of 5.0 in steps of 0.1; a rating of 4.3 is step 43.
    /// </summary>
    private const int PasosValoracion = 50;

    public enum FILTRAR_POR
    {
        TODOS = 0,
        PAGO = 1,
        GRATIS = 2,
        VALORACION = 3,
        EDAD = 4,
    }

    public bool esDeGooglePlayStore;
    public GameObject objetoCargando;
    public float posicionY;
    public List<GameObject> prefabsListaApp = new();
    public int numeroColumnasContent = 1;
    public List<GameObject> packageName = new();
    public FILTRAR_POR filtrado;
    public List<GameObject> listaAplicacionesActivas = new();
    public List<GameObject> botonesEnPantalla = new();
    public string textoDePago = "";
    public Color colorTextoPago = Color.white;
    public string TextoGratis = "";
    public Color colorTextoGratis = Color.white;
    public string TextoCatAccion = "", TextoCatArcade = "", TextoCatAventura = "", TextoCatCarreras = "", TextoCatCartas = "",
        TextoCatCasino = "", TextoCatCasual = "", TextoCatDeportes = "", TextoCatEducativos = "", TextoCatEstrategia = "",
        TextoCatJuegosDeMesa = "", TextoCatJuegosDeRol = "", TextoCatMusica = "", TextoCatPalabras = "", TextoCatPreguntas = "",
        TextoCatPuzles = "", TextoCatSimulacion = "";
    /// <summary>
    /// These three are set by the build and not touched by the filters, so they count the whole
    /// list and not what is visible.
    /// </summary>
    public int numeroBotonesPago;
    public int numeroBotonesGratis;
    public int numeroBotonesTotales;
    public float valorContentPanel;
    public int estadoFiltro;

    public override void Awake()
    {
        if (objetoCargando != null) objetoCargando.SetActive(false);
        numeroBotonesTotales = 0;
        foreach (var plantilla in prefabsListaApp)
        {
            var lista = plantilla != null ? plantilla.GetComponent<ConfiguraPanel>() : null;
            if (lista != null) numeroBotonesTotales += lista.itemList.Count;
        }
    }

    public override void Start()
    {
        // The build must come first, because the filters work on the botonesEnPantalla list it
        // fills.
        CreaListaCompletaDeBotones();
        MostrandoTodo();
    }

    // ---- filters ----

    public void MostrandoTodo() => Muestra(nameof(TodoBotones));

    public void MostrandoPago() => Muestra(nameof(PagoBotones));

    public void MostrandoGratis() => Muestra(nameof(GratisBotones));

    /// <summary>
    /// Ninguno runs at once and again after the wait, and nothing here hides the loading indicator
    /// until another filter is chosen.
    /// </summary>
    public void MostrandoNinguno() => Muestra(nameof(Ninguno));

    // A later choice replaces one still waiting, so the list ends on the filter pressed last.
    private void Muestra(string rutina)
    {
        // The pending routine is not remembered, so all four are cancelled. Pressing paid at 0.0 s
        // and free at 0.4 s leaves only GratisBotones, due at 1.4 s. A new filter routine must be
        // cancelled here too.
        CancelInvoke(nameof(TodoBotones));
        CancelInvoke(nameof(PagoBotones));
        CancelInvoke(nameof(GratisBotones));
        CancelInvoke(nameof(Ninguno));
        Ninguno();
        Invoke(rutina, EsperaFiltro);
    }

    public void Ninguno()
    {
        if (objetoCargando != null) objetoCargando.SetActive(true);
        // Uses the saved list because the tag search returns active objects only and could not
        // find hidden buttons again.
        foreach (var boton in botonesEnPantalla)
            if (boton != null) boton.SetActive(false);
        ConfiguraPanelContent();
    }

    public void TodoBotones()
    {
        // The order matters: the shuffle and the sort see only active buttons, a shuffle after the
        // sort would undo it, and the numbers must be read from the final places.
        MuestraBotones(_ => true);
        Barajando();
        MostrandoPorValoracion();
        MostrandoNumeroDeOrden();
    }

    public void PagoBotones() => MuestraSolo(pago: true);

    public void GratisBotones() => MuestraSolo(pago: false);

    private void MuestraSolo(bool pago)
    {
        MuestraBotones(v => v.esPago == pago);
        MostrandoPorValoracion();
        MostrandoNumeroDeOrden();
    }

    private void MuestraBotones(Func<ModificadorBoton, bool> mostrar)
    {
        if (objetoCargando != null) objetoCargando.SetActive(false);
        foreach (var boton in botonesEnPantalla)
        {
            if (boton == null) continue;
            var vista = boton.GetComponent<ModificadorBoton>();
            // A button without ModificadorBoton stays hidden under each filter, since there is no
            // payment kind or rating to read.
            boton.SetActive(vista != null && mostrar(vista));
        }
    }

    // ---- order ----

    public void Barajando() => ListaDeBotones.Baraja(botonesEnPantalla, ListaDeBotones.Mostrados(TagBotones).Length, numeroBotonesTotales);

    /// <summary>
    /// Highest rating first: for each step of 0.1 from 0 up to 5, every shown button of that rating
    /// moves to the first place, so among equal ratings the one listed last ends first. Ratings off
    /// that grid never move.
    /// </summary>
    public void MostrandoPorValoracion()
    {
        if (objetoCargando != null) objetoCargando.SetActive(false);
        // Taken once before the moves, so changing sibling places does not disturb the loops
        // below.
        var mostrados = ListaDeBotones.Mostrados(TagBotones);
        // Steps rise because each move goes to the front, so the highest rating, moved last, ends
        // first. With A 4.5, B 3.0 and C 4.5 listed in that order, step 30 moves B, then step 45
        // moves A and C, giving C, A, B.
        for (int paso = 0; paso <= PasosValoracion; paso++)
        {
            // Exact comparison works for ratings with one decimal: 43 / 10f rounds to the same
            // float as 4.3. A rating of 4.25 equals no step.
            float valor = paso / 10f;
            foreach (var boton in mostrados)
                if (boton.GetComponent<ModificadorBoton>()?.rating == valor) boton.transform.SetAsFirstSibling();
        }
        for (int i = 0; i < mostrados.Length; i++)
        {
            var posicion = mostrados[i].GetComponent<ModificadorBoton>()?.posicionPrefab;
            // This is the index in the list taken before the moves, counted from 0, not the sorted
            // place. In the filter routines MostrandoNumeroDeOrden overwrites it.
            if (posicion != null) posicion.text = i.ToString();
        }
        ConfiguraPanelContent();
    }

    /// <summary>Each shown button's place among all the panel's children, counted from 1.</summary>
    public void MostrandoNumeroDeOrden()
    {
        foreach (var boton in ListaDeBotones.Mostrados(TagBotones))
        {
            var posicion = boton.GetComponent<ModificadorBoton>()?.posicionPrefab;
            // Hidden siblings count as well: a button at index 4 shows 5 even if the one before it
            // is hidden.
            if (posicion != null) posicion.text = (boton.transform.GetSiblingIndex() + 1).ToString();
        }
    }

    // ---- content ----

    public void ConfiguraPanelContent()
    {
        // Moves the panel back to its start, so a change of filter also resets the scrolling.
        ListaDeBotones.Coloca(gameObject, posicionY);
        CambiandoInteriorBotones();
    }

    /// <summary>
    /// Only active tagged buttons count, so this must run again whenever buttons are shown or
    /// hidden.
    /// </summary>
    public void CambiandoInteriorBotones() =>
        valorContentPanel = ListaDeBotones.Dimensiona(gameObject, ListaDeBotones.Mostrados(TagBotones).Length, numeroColumnasContent);

    // ---- building ----

    public void CreaListaCompletaDeBotones()
    {
        foreach (var plantilla in prefabsListaApp)
        {
            var lista = plantilla != null ? plantilla.GetComponent<ConfiguraPanel>() : null;
            if (lista == null) continue;
            foreach (var item in lista.itemList) CreaBoton(lista, item);
        }
        // Collected before any filter runs, while the new copies can still be found by tag. Later
        // filters depend on this list being complete.
        botonesEnPantalla = new List<GameObject>(ListaDeBotones.Mostrados(TagBotones));
        numeroBotonesTotales = botonesEnPantalla.Count;
        numeroBotonesPago = 0;
        foreach (var boton in botonesEnPantalla)
            if (boton.GetComponent<ModificadorBoton>()?.esPago == true) numeroBotonesPago++;
        numeroBotonesGratis = numeroBotonesTotales - numeroBotonesPago;
        ConfiguraPanelContent();
        Barajando();
    }

    /// <summary>
    /// Fills the record's button template with the record and copies it under the panel. The template
    /// is shared by the records of a list, so a part a record leaves out keeps the previous record's value.
    /// </summary>
    private void CreaBoton(ConfiguraPanel lista, Item item)
    {
        // The list's button takes priority; without one, the record keeps a template it already
        // has.
        if (lista.botonApp != null) item.botonPrefab = lista.botonApp;
        var plantilla = item.botonPrefab;
        var vista = plantilla != null ? plantilla.GetComponent<ModificadorBoton>() : null;
        if (vista == null)
        {
            Debug.LogWarning($"ListadoJuegos: la app {item.titulo} no tiene plantilla de boton");
            return;
        }
        PonAspecto(vista, item);
        // Whether an app is paid comes from the list it belongs to, not from the record's own
        // pago, so a record in the wrong list gets that list's label and filter.
        PonPago(vista, item, lista.AplicacionesDe == ConfiguraPanel.SISTEMA_PAGO_LISTA.APP_PAGO);
        item.iconoPegi = lista.IconoDe(item.pegi);
        if (item.iconoPegi != null && vista.iconoPegiPrefab != null) vista.iconoPegiPrefab.sprite = item.iconoPegi;
        item.textoCategoria = TextoCategoria(item.cateBoton);
        if (vista.categoriaPrefab != null) vista.categoriaPrefab.text = item.textoCategoria;
        PonEnlace(vista, plantilla!.GetComponent<QNV_AbrirUrl>(), item);
        listaAplicacionesActivas.Add(plantilla);
        // The copy takes the template's values as they stand now, so whatever belongs to this
        // record must be written above this line.
        Instantiate(plantilla, transform);
    }

    private static void PonAspecto(ModificadorBoton vista, Item item)
    {
        if (!string.IsNullOrEmpty(item.titulo) && vista.tituloPrefab != null) vista.tituloPrefab.text = item.titulo;
        if (item.icono != null && vista.iconoPrefab != null) vista.iconoPrefab.sprite = item.icono;
        // An app without a banner shows its icon there instead.
        if (vista.bannerPrefab != null) vista.bannerPrefab.sprite = item.bannerApp ?? item.icono;
        vista.rating = item.valoracion;
    }

    private void PonPago(ModificadorBoton vista, Item item, bool esPago)
    {
        item.pagoA = esPago ? textoDePago : TextoGratis;
        // Set before the label check, so the free and paid filters work even on a button with no
        // payment label.
        vista.esPago = esPago;
        if (vista.sistemaPago == null) return;
        vista.sistemaPago.text = item.pagoA;
        vista.sistemaPago.color = esPago ? colorTextoPago : colorTextoGratis;
    }

    private void PonEnlace(ModificadorBoton vista, QNV_AbrirUrl? abridor, Item item)
    {
        if (!string.IsNullOrEmpty(item.idPackageBuild))
        {
            vista.packageIdBoton = item.idPackageBuild;
            // Must precede the link and the installed check below, which both read the package
            // from the opener and not from the record.
            if (abridor != null) abridor.packageId = item.idPackageBuild;
        }
        vista.enlaceAppPrefab = item.enlaceApp;
        if (abridor == null) return;
        abridor.direccionUrl = esDeGooglePlayStore ? EnlaceTienda + abridor.packageId : item.enlaceApp;
        // Checked while the button is being built. An installed app makes the button launch it,
        // and any other opens the address. This class does not refresh the result, so a game
        // unlocked later keeps its earlier state on the button.
        bool instalada = Instalada(abridor.packageId);
        abridor.abre = instalada ? QNV_AbrirUrl.TIPO_ENLACE.APP_INSTALLED : QNV_AbrirUrl.TIPO_ENLACE.URL_LINK;
        if (vista.chivatoInstalado != null) vista.chivatoInstalado.SetActive(instalada);
    }

    /// <summary>An app is installed when the device has a launch entry for its package; no package, not installed.</summary>
    internal static bool Instalada(string package) => !string.IsNullOrEmpty(package) && Application.InstalledApps.IsInstalled(package);

    /// <summary>
    /// The last arm covers SIMULACION and any value without an arm of its own, so a new category
    /// needs one here or it will show the simulation text.
    /// </summary>
    private string TextoCategoria(Item.TIPO_CATEGORIA categoria) => categoria switch
    {
        Item.TIPO_CATEGORIA.ACCION => TextoCatAccion,
        Item.TIPO_CATEGORIA.ARCADE => TextoCatArcade,
        Item.TIPO_CATEGORIA.AVENTURA => TextoCatAventura,
        Item.TIPO_CATEGORIA.CARRERAS => TextoCatCarreras,
        Item.TIPO_CATEGORIA.CARTAS => TextoCatCartas,
        Item.TIPO_CATEGORIA.CASINO => TextoCatCasino,
        Item.TIPO_CATEGORIA.CASUAL => TextoCatCasual,
        Item.TIPO_CATEGORIA.DEPORTES => TextoCatDeportes,
        Item.TIPO_CATEGORIA.EDUCATIVOS => TextoCatEducativos,
        Item.TIPO_CATEGORIA.ESTRATEGIA => TextoCatEstrategia,
        Item.TIPO_CATEGORIA.JUEGOS_DE_MESA => TextoCatJuegosDeMesa,
        Item.TIPO_CATEGORIA.JUEGOS_DE_ROL => TextoCatJuegosDeRol,
        Item.TIPO_CATEGORIA.MUSICA => TextoCatMusica,
        Item.TIPO_CATEGORIA.PALABRAS => TextoCatPalabras,
        Item.TIPO_CATEGORIA.PREGUNTAS_RESPUESTAS => TextoCatPreguntas,
        Item.TIPO_CATEGORIA.PUZLES => TextoCatPuzles,
        _ => TextoCatSimulacion,
    };
}
