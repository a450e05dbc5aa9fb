/*
 * Assembles the apps page on the shared frame: first the scrolling list and its labels, then one
 * template each for free and paid apps, and last the filter row that acts on that list. The three
 * filters share one reward receiver and one unlock popup. A tap on a filter goes to its
 * EstadoBotonFiltro and also to its BotonActivado, which holds the marks of the other filters. The
 * ad manager made by the frame is linked here with the reward receiver, so Receptor needs the
 * frame to be built first.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The catalogue of the maker's apps: three filters (all, free, paid; free and paid are unlocked for
/// good by a rewarded video), the list of app cards ordered by rating, and tabs to the links and the
/// video shop. The app's own games that the player can open count as installed and open their scene.
/// </summary>
public static class CatalogueScene
{
    public const string KeyFiltroGratis = "FILTRO_CATALOGO_GRATIS";
    public const string KeyFiltroPago = "FILTRO_CATALOGO_PAGO";
    public const string KeyFiltroTodos = "FILTRO_CATALOGO_TODOS";
    public const string NombrePopupFiltro = "PopupDesbloqueaFiltro";
    public const float CeldaAncho = 480f;
    public const float CeldaAlto = 440f;
    private const float FiltrosArriba = CatalogueFrame.CabeceraAlto + 24f;
    private const float FiltrosAlto = 120f;
    /// <summary>
    /// Comes to 200 + 24 + 120 + 20 = 364, so the list and the loading sign both start 20 below the
    /// filter row.
    /// </summary>
    private const float VistaArriba = FiltrosArriba + FiltrosAlto + 20f;

    public static void Build()
    {
        var marco = CatalogueFrame.Build(CatalogueFrame.Apps, "more_games");
        // Two cards and their gap take 2 * 480 + 30 = 990 of 1080, which leaves 45 at each side;
        // posicionY comes out as (1920 - 364 - 310) / 2 = 623.
        var contenido = CatalogueFrame.Vista(marco.Pagina, VistaArriba, CeldaAncho, CeldaAlto, 2, out float posicionY);
        var lista = contenido.Add<ListadoJuegos>();
        lista.esDeGooglePlayStore = true;
        lista.objetoCargando = CatalogueFrame.Cargando(marco.Pagina, VistaArriba);
        lista.posicionY = posicionY;
        // Has to agree with the column count given to Vista above.
        lista.numeroColumnasContent = 2;
        PonTextos(lista);
        var content = CatalogueContent.Load(Application.assetsPath, idioma.IdiomaActual);
        // Both lists get this same template object, so a change made to it shows in free and paid
        // apps alike.
        var boton = CatalogueCard.Build();
        lista.prefabsListaApp.Add(Plantilla("Gratis", ConfiguraPanel.SISTEMA_PAGO_LISTA.APP_GRATIS, boton, content.Gratis));
        lista.prefabsListaApp.Add(Plantilla("Pago", ConfiguraPanel.SISTEMA_PAGO_LISTA.APP_PAGO, boton, content.Pago));
        BuildFiltros(marco, lista);
        // Runs once the filter buttons are under the canvas; the popup gets its own call in
        // PopupFiltro.
        InicioLanguage.AddPressAnimations(marco.Canvas.go);
    }

    private static void PonTextos(ListadoJuegos lista)
    {
        // These labels are plain strings read once while the scene is built, in the language of
        // that moment.
        lista.TextoGratis = CatalogueFrame.Texto("catalogue_free_label");
        lista.colorTextoGratis = UiStyle.Yes;
        lista.textoDePago = CatalogueFrame.Texto("catalogue_paid_label");
        lista.colorTextoPago = UiStyle.No;
        foreach (var campo in typeof(ListadoJuegos).GetFields())
        {
            // Picks the public string fields by name prefix and turns each into a text id through
            // CampoCategoria: TextoCatPreguntas gives "cat_PREGUNTAS_RESPUESTAS". A new field with
            // this prefix needs an entry in the table, or the lookup throws and the scene is not
            // built; an entry without a field is simply not used.
            if (!campo.Name.StartsWith("TextoCat", StringComparison.Ordinal) || campo.FieldType != typeof(string)) continue;
            campo.SetValue(lista, CatalogueFrame.Texto("cat_" + CampoCategoria[campo.Name]));
        }
    }

    /// <summary>Each category label field and the category it names.</summary>
    private static readonly Dictionary<string, string> CampoCategoria = new()
    {
        ["TextoCatAccion"] = "ACCION", ["TextoCatArcade"] = "ARCADE", ["TextoCatAventura"] = "AVENTURA",
        ["TextoCatCarreras"] = "CARRERAS", ["TextoCatCartas"] = "CARTAS", ["TextoCatCasino"] = "CASINO",
        ["TextoCatCasual"] = "CASUAL", ["TextoCatDeportes"] = "DEPORTES", ["TextoCatEducativos"] = "EDUCATIVOS",
        ["TextoCatEstrategia"] = "ESTRATEGIA", ["TextoCatJuegosDeMesa"] = "JUEGOS_DE_MESA", ["TextoCatJuegosDeRol"] = "JUEGOS_DE_ROL",
        ["TextoCatMusica"] = "MUSICA", ["TextoCatPalabras"] = "PALABRAS", ["TextoCatPreguntas"] = "PREGUNTAS_RESPUESTAS",
        ["TextoCatPuzles"] = "PUZLES", ["TextoCatSimulacion"] = "SIMULACION",
    };

    /// <summary>
    /// Makes a template that holds data rather than a look: the payment kind, the card to use, the
    /// five age marks and the entries. Only the name, kind and entries differ between the two
    /// lists.
    /// </summary>
    private static GameObject Plantilla(string nombre, ConfiguraPanel.SISTEMA_PAGO_LISTA pago, GameObject boton, List<Item> items)
    {
        var plantilla = GameObject.Template("Lista" + nombre);
        var lista = plantilla.AddComponent<ConfiguraPanel>();
        lista.AplicacionesDe = pago;
        lista.botonApp = boton;
        lista.iconoPegi_3 = UiAssets.Picture("catalogue/age_3.png")!;
        lista.iconoPegi_7 = UiAssets.Picture("catalogue/age_7.png")!;
        lista.iconoPegi_12 = UiAssets.Picture("catalogue/age_12.png")!;
        lista.iconoPegi_16 = UiAssets.Picture("catalogue/age_16.png")!;
        lista.iconoPegi_18 = UiAssets.Picture("catalogue/age_18.png")!;
        lista.itemList = items;
        return plantilla;
    }

    // ---- filters ----

    private static void BuildFiltros(CatalogueFrame.Piezas marco, ListadoJuegos lista)
    {
        // Made once, before the loop, because every filter button is given this receiver and this
        // popup.
        var receptor = Receptor(marco.Admob);
        var popup = PopupFiltro(marco.Admob, marco.Atras);
        var fila = marco.Pagina.Child("Filtros").Top(FiltrosArriba, FiltrosAlto, 30);
        var filtros = new[]
        {
            (EstadoBotonFiltro.CLASE_FILTRO.TODOS, KeyFiltroTodos, "catalogue_all", true),
            (EstadoBotonFiltro.CLASE_FILTRO.GRATIS, KeyFiltroGratis, "catalogue_free", false),
            (EstadoBotonFiltro.CLASE_FILTRO.PAGO, KeyFiltroPago, "catalogue_paid", false),
        };
        // Gives (1080 - 60 - 48) / 3 = 324, so the buttons start at 0, 348 and 696, and the last
        // one ends at 1020, the full width of the row.
        float ancho = (1080f - 60f - 2 * 24f) / filtros.Length;
        var activados = new List<BotonActivado>();
        for (int i = 0; i < filtros.Length; i++)
        {
            var (tipo, key, textoId, abierto) = filtros[i];
            var boton = fila.Child("Filtro" + tipo).Box(0, 0.5f, ancho, FiltrosAlto, i * (ancho + 24));
            var estado = Filtro(boton, tipo, key, textoId, abierto, lista, marco, receptor, popup);
            var activado = boton.Add<BotonActivado>();
            activado.seActivaSoloPrincipio = abierto;
            // Finds the mark by the child name that Filtro gives it, so Filtro must run first and
            // the two names must stay the same.
            activado.indicaBotonActivo = boton.go.transform.Find("Activo")!.gameObject;
            activados.Add(activado);
            boton.OnTap(estado, nameof(EstadoBotonFiltro.ArrancaBotonAccion));
            // Adds a second listener to the Button, which must exist by now; that is why OnTap
            // comes before it.
            boton.go.GetComponent<Button>()!.onClick.AddPersistentListener(activado, nameof(BotonActivado.IndicaBotonActivado));
        }
        // Needs a second pass because the marks of later buttons don't exist while the earlier
        // ones are built. With three filters, each ends up with the other two marks.
        foreach (var a in activados)
            foreach (var otro in activados)
                if (otro != a) a.otrosIndicadores.Add(otro.indicaBotonActivo);
    }

    /// <summary>A filter button: its title, the padlock-and-video look while locked, and the mark of the active filter.</summary>
    private static EstadoBotonFiltro Filtro(UiNode boton, EstadoBotonFiltro.CLASE_FILTRO tipo, string key, string textoId, bool abierto,
        ListadoJuegos lista, CatalogueFrame.Piezas marco, ActivaDesbloqueo receptor, GameObject popup)
    {
        boton.Image(UiStyle.Card).Shadowed(4f);
        var abiertoLook = boton.Child("Texto").Stretch(20, 8, 20, 16).Says(textoId, UiStyle.SmallSize, UiStyle.Ink, bold: true);
        // The strip is 12 high and the title stops 16 above the bottom, so they don't touch. Only
        // the filter that is open from the start shows its mark at first.
        boton.Child("Activo").Bottom(0, 12, 30).Image(UiStyle.Primary).Active(abierto);
        // The locked look covers the button whole: padlock, title and the video that opens it.
        var bloqueado = boton.Child("Bloqueado").Image(new Color(0.27f, 0.24f, 0.38f, 1f));
        bloqueado.Child("Candado").Box(0, 0.5f, 52, 52, 14).Picture(AssetCatalog.Icon("padlock"), Color.white);
        // The insets clear the pictures: the padlock ends at 14 + 52 = 66 on the left, and the
        // video starts 12 + 48 = 60 from the right.
        bloqueado.Child("Texto").Stretch(70, 6, 62, 6).Says(textoId, UiStyle.SmallSize - 4, Color.white, bold: true);
        bloqueado.Child("Video").Box(1, 0.5f, 48, 48, -12).Picture(AssetCatalog.Icon("video"), Color.white);
        var estado = boton.Add<EstadoBotonFiltro>();
        estado.tipoDeFiltro = tipo;
        estado.keyBotonFiltro = key;
        estado.esteBotonNoRecompensa = abierto;
        estado.objetoContentPanel = lista.gameObject;
        estado.objetoCatBloqueada = bloqueado.go;
        estado.objetoCatDesbloqueada = abiertoLook.go;
        estado.objetoDesbloquea = receptor.gameObject;
        estado.objetoAdmobZeltVideo = marco.Admob.gameObject;
        // No tap is wired to the opener here: it only holds the popup and canvas, while the
        // button's tap goes to the filter state beside it.
        var opener = boton.Add<PopupOpener>();
        opener.popupPrefab = popup;
        opener.m_canvas = marco.Canvas.go.GetComponent<Canvas>()!;
        return estado;
    }

    private static ActivaDesbloqueo Receptor(AdmobOrvik admob)
    {
        var objeto = new GameObject("RecompensaFiltro");
        objeto.AddComponent<AudioSource>();
        var receptor = objeto.AddComponent<ActivaDesbloqueo>();
        receptor.SonidoDesbloqueo = UiAssets.Clip("unlock")!;
        receptor.AdmobOrvik = admob.gameObject;
        receptor.tipoDeEstadoBoton = ActivaDesbloqueo.TIPO_ESTADO_BOTON.ESTADO_FILTRO;
        // Closes the link in both directions: the receiver knows the manager, and the manager
        // knows which object gets the reward. The frame builds the manager without a receiver, so
        // it is set here.
        admob.objetoActivaRecompensa = objeto;
        return receptor;
    }

    /// <summary>The offer of a locked filter: a rewarded video unlocks it for good.</summary>
    private static GameObject PopupFiltro(AdmobOrvik admob, botonAtrasAndroid atras)
    {
        var popup = InicioWalletPopups.Marco(NombrePopupFiltro, 900, 1000, "catalogue_unlock_title", UiStyle.Primary, atras);
        var cuerpo = popup.Child("Cuerpo").Stretch(50, 190, 50, 60);
        cuerpo.Child("Candado").Box(0.5f, 1, 230, 230, -90, -10).Picture(AssetCatalog.Icon("padlock"), Color.white);
        cuerpo.Child("Video").Box(0.5f, 1, 190, 190, 110, -60).Picture(AssetCatalog.Icon("video"), Color.white);
        // The question and the notice that no video came share the room between the pictures and the button.
        cuerpo.Child("Pregunta").Top(260, 180, 10).Says("catalogue_unlock_question", UiStyle.BodySize, UiStyle.Ink, bold: true);
        // Hidden at first and handed to VerVideoODiceQueNo below. It starts at 450, just under the
        // question, which ends at 260 + 180 = 440.
        var aviso = cuerpo.Child("SinVideo").Top(450, 110, 10).Says("video_unavailable", UiStyle.SmallSize, UiStyle.No, bold: true).Active(false);
        var ver = cuerpo.Add<VerVideoODiceQueNo>();
        ver.admob = admob;
        ver.aviso = aviso.go;
        cuerpo.Child("VerVideo").Bottom(20, UiStyle.ButtonHeight, 90)
            .IconButton("watch_video", "video", UiStyle.Yes, ver, nameof(VerVideoODiceQueNo.Ver));
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }
}
