/*
 * Builds the parts of the first scene that surround the category game and wires them together
 * through the controller's fields. Build creates the back-key controller first, because the
 * categories handler, toolbar, exit popup and privacy popup all call it or point at it; the
 * toolbar precedes the intro, which takes it as an object to hide. Buttons are bound by target
 * component and method name, so what happens on a press lies in those components, not here. The
 * privacy texts come from a JSON file, with built-in short texts as the fallback.
 */
using System.Text.Json;

namespace CasualQuiz.Game;

/// <summary>
/// Adds the app shell to the first scene: the intro (logo, first-run language screen, loading
/// indicator), the privacy popup shown until the policy is accepted, the back-key controller with
/// the exit popup, the categories panel's back handler, the toolbar with the music and speech
/// toggles and the exit button, and the menu music's start-up volume.
/// </summary>
internal static class InicioShell
{
    /// <summary>
    /// Given to both the intro and the back-key controller, which must receive the same string to
    /// refer to the same acceptance.
    /// </summary>
    public const string KeyPolitica = "POLITICA_INICIO_ACEPTADA";
    public const string NombreToolbar = "BarraHerramientas";
    public const string NombrePopupPolitica = "PopupPolitica";
    public const string NombrePopupSalir = "PopupSalir";
    public const float SegundosCargando = 1.5f;
    public const float VolumenMusica = 0.6f;

    private const float TamanoBoton = UiStyle.ToolbarButton;

    /// <summary>
    /// What Build hands back for later steps: the scene builder passes Atras and Toolbar on to the
    /// wallet, credits, reset and language builders.
    /// </summary>
    internal sealed record Piezas(botonAtrasAndroid Atras, IntroGame Intro, GameObject Toolbar, AtrasCategorias AtrasCategorias);

    /// <summary>Builds the shell around the category game's controller <paramref name="cj"/>.</summary>
    public static Piezas Build(ControlaJuego cj)
    {
        // The canvas is normally the start panel's parent; the lookup by name serves only a panel
        // that has no parent.
        var canvas = UiNode.Wrap(cj.objetoJuegoInicio.transform.parent?.gameObject ?? GameObject.Find("Canvas")!);
        var atras = BuildAtras(cj, canvas);
        var atrasCategorias = BuildAtrasCategorias(cj, atras);
        var toolbar = BuildToolbar(cj, atras);
        PonMusica(cj);
        var intro = BuildIntro(cj, canvas, atras, toolbar);
        return new Piezas(atras, intro, toolbar.go, atrasCategorias);
    }

    // ---- back key and exit ----

    private static botonAtrasAndroid BuildAtras(ControlaJuego cj, UiNode canvas)
    {
        // Reuses the object the scene builder already stored and creates one only if the field is
        // null. The result is written back so that the controller and the shell share one object.
        var objeto = cj.objetoAtrasJuegoActivo ?? new GameObject("AtrasJuegoActivo");
        cj.objetoAtrasJuegoActivo = objeto;
        // Taking an existing component before adding one keeps a second back-key controller off
        // the same object.
        var atras = objeto.GetComponent<botonAtrasAndroid>() ?? objeto.AddComponent<botonAtrasAndroid>();
        atras.admobZelt = cj.obAdmZeltd;
        atras.esBotonSalir = true;
        var opener = objeto.GetComponent<PopupOpener>() ?? objeto.AddComponent<PopupOpener>();
        // Built only now because the popup's buttons and fields refer to the back-key controller
        // created above.
        opener.popupPrefab = BuildPopupSalir(atras);
        opener.m_canvas = canvas.go.GetComponent<Canvas>()!;
        return atras;
    }

    /// <summary>
    /// Makes a template, not a visible popup; the PopupOpener on the back-key object holds it.
    /// Leaving is handled by the salirandroid on the popup itself, staying by the back-key
    /// controller. With 860 of width, two 340 buttons and 70 at either side, 40 remains between
    /// them.
    /// </summary>
    private static GameObject BuildPopupSalir(botonAtrasAndroid atras)
    {
        var popup = UiNode.Template(NombrePopupSalir).Box(0.5f, 0.5f, 860, 560).Image(UiStyle.Card);
        var salir = popup.Add<salirandroid>();
        salir.objetoAtrasAndroid = atras.gameObject;
        popup.Child("Pregunta").Top(60, 220, 60).Says("exit_question", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        popup.Child("BotonSalir").Box(0, 0, 340, UiStyle.ButtonHeight, 70, 70)
            .LabelButton("exit", UiStyle.No, salir, nameof(salirandroid.SalirAplicacion)).EnterKey();
        popup.Child("BotonQuedarse").Box(1, 0, 340, UiStyle.ButtonHeight, -70, 70)
            .LabelButton("stay", UiStyle.Yes, atras, nameof(botonAtrasAndroid.CierraPopUpSalir));
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>The categories panel takes the back key while it is open; the controller is silenced meanwhile.</summary>
    private static AtrasCategorias BuildAtrasCategorias(ControlaJuego cj, botonAtrasAndroid atras)
    {
        // The handler sits on the controller's own object, and is also given the back-key object
        // and the ad object it works with.
        var handler = cj.GetComponent<AtrasCategorias>() ?? cj.gameObject.AddComponent<AtrasCategorias>();
        handler.botonesAtrasAndroid.Add(atras.gameObject);
        handler.admobOrvikObj = cj.obAdmZeltd;
        handler.controlaJuegoObj = cj.gameObject;
        // The two hooks form a pair: the start panel's categories button calls one operation and
        // the back button in the categories header calls its opposite. Losing either would leave
        // the back key with the wrong owner.
        Engancha(cj.objetoJuegoInicio, "BotonCategorias", handler, nameof(AtrasCategorias.DesactivaAtrasCateg));
        Engancha(cj.objetoJuegoCategoria, "Cabecera/Atras", handler, nameof(AtrasCategorias.ActivaAtrasCateg));
        return handler;
    }

    /// <summary>
    /// Adds one more listener to an existing button and keeps those it has. The path is relative to
    /// the panel, with slashes between levels. A null panel, a missing node or a node without a
    /// Button gives a warning and no hook, and the scene is still built, so renaming those nodes
    /// breaks the wiring without an exception.
    /// </summary>
    private static void Engancha(GameObject panel, string ruta, Behaviour destino, string operacion)
    {
        var boton = panel != null ? panel.transform.Find(ruta)?.GetComponent<Button>() : null;
        if (boton == null)
        {
            Debug.LogWarning($"InicioShell: no se encuentra el boton {ruta}");
            return;
        }
        boton.onClick.AddPersistentListener(destino, operacion);
    }

    // ---- toolbar and audio ----

    private static UiNode BuildToolbar(ControlaJuego cj, botonAtrasAndroid atras)
    {
        // A child of the start panel, so it is hidden along with that panel. Other builders add
        // their buttons to this same row later.
        var toolbar = UiNode.Wrap(cj.objetoJuegoInicio).Child(NombreToolbar).Top(InicioMenus.ToolbarArriba, TamanoBoton, 24);
        var fila = toolbar.Add<HorizontalLayoutGroup>();
        fila.spacing = 12f;
        fila.childAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the buttons keep their own size and stay grouped in the centre
        // instead of spreading over the row.
        fila.childForceExpandWidth = false;
        fila.childForceExpandHeight = false;

        // The icon helper returns the off picture through the out parameter, and the toggle
        // component receives it as objetoTachar; the press is bound after the component exists.
        var musica = Icono(toolbar, "BotonMusica", "music_on", "music_off", out var tachaMusica).Tag(MusicaConmutador.TagActivarMusica);
        var conmutador = musica.Add<MusicaConmutador>();
        conmutador.objetoTachar = tachaMusica;
        musica.OnTap(conmutador, nameof(MusicaConmutador.ConmutaSonido));

        var habla = Icono(toolbar, "BotonHabla", "speech_on", "speech_off", out var tachaHabla);
        var conmutaHabla = habla.Add<HablaConmuta>();
        conmutaHabla.objetoTachar = tachaHabla;
        habla.OnTap(conmutaHabla, nameof(HablaConmuta.ConmutaSonido));

        // No off icon is passed, so there is no overlay and the null out value is discarded.
        var salir = Icono(toolbar, "BotonSalir", "exit", null, out _);
        salir.OnTap(atras, nameof(botonAtrasAndroid.AbrePopUpSalirSolo));
        // The link runs both ways: the button calls the back-key controller, which also holds the
        // button.
        atras.botonAtras = salir.go;
        return toolbar;
    }

    /// <summary>A round toolbar button with its icon, and the "off" picture over it when <paramref name="iconoApagado"/> is given.</summary>
    private static UiNode Icono(UiNode toolbar, string nombre, string icono, string? iconoApagado, out GameObject tachado)
    {
        // White plates: the full-colour icons (blue notes, a blue head) stay readable.
        var boton = toolbar.Child(nombre).Box(0.5f, 0.5f, TamanoBoton, TamanoBoton).Image(UiStyle.Card).Shadowed(4f);
        boton.Child("Icono").Stretch(18, 18, 18, 18).Picture(AssetCatalog.Icon(icono), Color.white);
        // Stays null when no off icon is given, despite the non-nullable type, so a caller passing
        // null must not use it.
        tachado = null!;
        if (iconoApagado != null)
        {
            // Added after the normal icon so that its plate lies on top and covers it. It is left
            // active here.
            var marca = boton.Child("Tachado").Image(UiStyle.Track);
            marca.Child("Icono").Stretch(18, 18, 18, 18).Picture(AssetCatalog.Icon(iconoApagado), Color.white);
            tachado = marca.go;
        }
        return boton;
    }

    /// <summary>
    /// Prepares the menu music holder for EstadoMusica and caps its volume at 0.6. Without a holder
    /// it does nothing, and an existing EstadoMusica is reused.
    /// </summary>
    private static void PonMusica(ControlaJuego cj)
    {
        var musica = cj.contenedorMusicMenu;
        if (musica == null) return;
        musica.tag = EstadoMusica.TagMusica;
        var estado = musica.GetComponent<EstadoMusica>() ?? musica.AddComponent<EstadoMusica>();
        estado.volumenMaximo = VolumenMusica;
    }

    // ---- intro and privacy ----

    private static IntroGame BuildIntro(ControlaJuego cj, UiNode canvas, botonAtrasAndroid atras, UiNode toolbar)
    {
        // Added to the canvas after the game's panels, so the opaque intro screen covers them.
        var pantalla = canvas.Child("PantallaIntro").Image(UiStyle.Background);
        var logo = pantalla.Child("LogoIntro").Box(0.5f, 0.55f, 760, 760);
        InicioLanguage.Logo(logo);
        var cargando = BuildCargando(pantalla);
        // A node of zero size that shows nothing itself; it only carries the opener of the privacy
        // popup, which is set to open on its own, with a 0.3 delay, rather than from a button.
        var abrePolitica = canvas.Child("AbrePolitica").Box(0.5f, 0.5f, 0, 0);
        var opener = abrePolitica.Add<PopupOpener>();
        opener.seAbreAlInicio = true;
        opener.popupInicioTiempoAparece = 0.3f;
        opener.popupPrefab = BuildPopupPolitica(atras);
        opener.m_canvas = canvas.go.GetComponent<Canvas>()!;

        // The object's name is a constant owned by the back-key controller; use that constant here
        // so both sides agree on it. The intro must also exist before the language screen, whose
        // continue button calls it.
        var intro = new GameObject(botonAtrasAndroid.NombreControladorIntro).AddComponent<IntroGame>();
        var idiomas = BuildIdiomas(pantalla, intro);
        intro.objetosIntro.Add(pantalla.go);
        intro.objetosMenu.Add(cj.objetoJuegoInicio);
        // Lists the toolbar separately from the menu objects, so the intro can hide it on its own.
        intro.objetosOcultaPol.Add(toolbar.go);
        intro.objetoIdiomasPrimeraVez = idiomas.go;
        intro.objetoCargandoInicial = cargando.go;
        intro.objetoLogoIntroInicial = logo.go;
        intro.segundosApareceMenu = SegundosCargando;
        intro.admobOrvikObjeto = cj.obAdmZeltd;
        intro.publiAlPrincipio = true;
        intro.objetoAbrePolitica = abrePolitica.go;
        intro.keyPoliticInicio = KeyPolitica;
        atras.keyInicio = KeyPolitica;
        return intro;
    }

    /// <summary>
    /// Has a smaller logo of its own, 520 against 760, because the intro holds the loading node and
    /// the first logo in separate fields and can switch them independently.
    /// </summary>
    private static UiNode BuildCargando(UiNode pantalla)
    {
        var cargando = pantalla.Child("Cargando");
        InicioLanguage.Logo(cargando.Child("Logo").Box(0.5f, 0.62f, 520, 520));
        cargando.Child("Texto").Box(0.5f, 0.38f, 800, 110).Says("loading", UiStyle.HeadingSize, UiStyle.Primary, bold: true);
        return cargando;
    }

    /// <summary>
    /// Builds one button per entry of InicioLanguage.Idiomas, all calling the same idioma component
    /// with the operation named in the entry. The screen itself goes to the intro as its first-run
    /// object.
    /// </summary>
    private static UiNode BuildIdiomas(UiNode pantalla, IntroGame intro)
    {
        var idiomas = pantalla.Child("IdiomasPrimeraVez");
        var control = idiomas.Add<idioma>();
        idiomas.Child("Titulo").Top(150, 130, 60).Says("choose_language", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        for (int i = 0; i < InicioLanguage.Idiomas.Length; i++)
        {
            var (textoId, operacion) = InicioLanguage.Idiomas[i];
            // Rows are 180 apart and 150 high, leaving a gap of 30: index 2 starts at 340 + 2 *
            // 180 = 700 and ends at 850. The index also picks the flag and the chosen mark, so the
            // order of Idiomas must match the order of the flags.
            var boton = idiomas.Child("Idioma_" + textoId).Top(340 + i * 180, 150, 150).Image(UiStyle.Card).Shadowed().OnTap(control, operacion);
            boton.Child("Bandera").Box(0, 0.5f, 100, 100, 36).Picture(AssetCatalog.Flag(i), Color.white);
            boton.Child("Nombre").Stretch(170, 10, 110, 10).Says(textoId, UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
            InicioLanguage.MarcaElegido(boton, i, UiStyle.Card);
            InicioLanguage.AddPressAnimation(boton.go);
        }
        // Clear of the banner ad along the bottom edge.
        idiomas.Child("Continuar").Bottom(230, UiStyle.ButtonHeight, 150).Shadowed()
            .LabelButton("continue", UiStyle.Primary, intro, nameof(IntroGame.CargandoElementosMenuPrincipal), UiStyle.HeadingSize).EnterKey();
        // No press animation on continue: the screen it sits on goes away with the press.
        return idiomas;
    }

    /// <summary>
    /// Makes the template for the intro's opener. Its texts are arrays with one entry per language,
    /// hence Localized here instead of the text ids used elsewhere. Accepting is bound to the
    /// back-key controller, which is given the same key as the intro.
    /// </summary>
    private static GameObject BuildPopupPolitica(botonAtrasAndroid atras)
    {
        var textos = TextosPolitica.Lee();
        var popup = UiNode.Template(NombrePopupPolitica).Box(0.5f, 0.5f, 940, 1500).Image(UiStyle.Card);
        var asigna = popup.Add<AsignaPanelSalir>();
        asigna.objAtrasAndroid = atras.gameObject;
        asigna.esPoliticaInicio = true;

        var cabecera = popup.Child("Cabecera").Top(0, 160).Image(UiStyle.Primary);
        cabecera.Child("Titulo").Stretch(40, 16, 40, 16).Localized(textos.Titulo, UiStyle.HeadingSize, Color.white, bold: true);
        // Leaves 190 at the top, 30 below the 160 header, and 230 at the bottom for the accept
        // button. Of the popup's 1500 that keeps 1080 for the scrolling text.
        popup.Child("Vista").Stretch(50, 190, 50, 230)
            .ScrollingText(c => c.Localized(textos.Cuerpo, UiStyle.SmallSize, UiStyle.Ink, TextAnchor.UpperLeft));

        var aceptar = popup.Child("Aceptar").Bottom(50, UiStyle.ButtonHeight, 170).Image(UiStyle.Yes)
            .OnTap(atras, nameof(botonAtrasAndroid.AceptaPoliticaInicio)).EnterKey();
        aceptar.Child("Label").Stretch(24, 8, 24, 8).Localized(textos.Aceptar, UiStyle.BodySize, Color.white, bold: true);
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>The privacy popup's title, body and accept label in the six languages.</summary>
    internal sealed record TextosPolitica(string[] Titulo, string[] Cuerpo, string[] Aceptar)
    {
        /// <summary>
        /// The order is the language index used by the text arrays: Spanish, English, French,
        /// German, Chinese, Italian. Reordering it would show texts in the wrong language.
        /// </summary>
        private static readonly string[] Campos = { "TextoSpain", "TextoIngles", "TextoFrances", "TextoAleman", "TextoChino", "TextoItaliano" };

        /// <summary>
        /// All or nothing: if any part cannot be read, all three texts come from UiTexts, so title,
        /// body and button never mix the two sources.
        /// </summary>
        public static TextosPolitica Lee()
        {
            string ruta = Path.Combine(Application.assetsPath, "content", "privacy.json");
            try
            {
                using var doc = JsonDocument.Parse(SafeFile.ReadAllText(ruta, SafeFile.SmallFile));
                var raiz = doc.RootElement;
                return new TextosPolitica(Seis(raiz, "title"), Seis(raiz, "body"), Seis(raiz, "accept"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
            {
                Debug.LogError($"InicioShell: no se pudo leer {ruta} ({e.Message}); se usa el texto corto de la politica");
                return new TextosPolitica(UiTexts.Get("privacy_title"), UiTexts.Get("privacy_intro"), UiTexts.Get("privacy_accept"));
            }
        }

        /// <summary>
        /// A JSON null becomes an empty string, but an absent language throws and sends Lee to its
        /// fallback. ToArray reads the values at once, which is needed because the document is
        /// disposed when Lee returns.
        /// </summary>
        private static string[] Seis(JsonElement raiz, string clave)
        {
            var objeto = raiz.GetProperty(clave);
            return Campos.Select(c => objeto.GetProperty(c).GetString() ?? "").ToArray();
        }
    }
}
