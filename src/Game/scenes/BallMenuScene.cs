/*
 * Builds the main menu page in code, on one canvas, and hands the finished objects to the
 * mainMenuController that runs it. DibujaMenu goes first and stores each button slot in the
 * controller; the three panel builders follow, and their roots are stored the same way. The button
 * slots and the rows of the settings and shop panels are placed by Frac in fractions of the page,
 * partly from tables owned by the controllers, so drawing and controller read the same numbers.
 * Popups are prepared as templates and given to PopupOpener components together with the canvas.
 * Some helpers here (PaginaPopup, Privacidad, Aviso) also serve other ball quiz screens.
 */
using System.Text.Json;

namespace CasualQuiz.Game;

/// <summary>
/// The ball quiz's main menu ("mainMenuScene"): a drawn menu under invisible buttons (play, the four
/// tiles, home, settings) and the three panels that slide in over it: settings, shop and ranking.
/// The saved state file is loaded here, when the ball quiz starts.
/// </summary>
public static class BallMenuScene
{
    public const string SceneName = "mainMenuScene";

    /// <summary>Registers the ball quiz's menu scenes: the main menu, the theme select and the second menu.</summary>
    public static void Register()
    {
        // Passes the builder methods themselves under their scene names, so this has to run before
        // one of the three is asked for by name. The theme select's name is itself taken from
        // MenuPrincipalBolas.EscenaTemas.
        SceneManager.Register(SceneName, Build);
        SceneManager.Register(BallThemesScene.SceneName, BallThemesScene.Build);
        SceneManager.Register(BallMenu3DScene.SceneName, BallMenu3DScene.Build);
    }

    public static void Build()
    {
        // Comes before the rest because the builders below read saved values while they run:
        // PanelRanking, for one, takes star totals straight from PlayerPrefs.
        EstadoBolas.Crea();
        BallUi.Musica("music_ball_menu");
        var canvas = BallUi.Lienzo();
        var menu = new GameObject("mainMenuController").AddComponent<mainMenuController>();
        menu.transparentButtons = PantallaGui.Transparente();
        // The menu is drawn before the panels are added. Later siblings on a canvas are drawn on
        // top, so moving this below the panel calls would put the menu over an open panel.
        DibujaMenu(canvas, menu);
        var canvasT = canvas.go.transform;
        // The controller's object is passed along because a panel keeps a reference back to it
        // (controladorMenuPrincipal), while the controller keeps the panel's root. Both directions
        // have to be set for the two to reach each other.
        menu.panelSettings = PanelAjustes(canvas, menu.gameObject, canvasT).go;
        menu.panelShopping = PanelTienda(canvas, menu.gameObject, canvasT).go;
        menu.panelRanking = PanelRanking(canvas, menu.gameObject, canvasT).go;
        // Unlike the second menu, which has no panels, this screen also passes its controller, so
        // the back key can take an open panel into account before leaving for the start scene.
        BallUi.Atras(canvas, InicioScene.SceneName, menu);
    }

    // ==== the drawn menu ====

    private static void DibujaMenu(UiNode canvas, MenuPrincipalBolas menu)
    {
        // The four slots along the top share the page width without overlapping: 0.01 to 0.15,
        // 0.16 to 0.49, 0.50 to 0.84 and 0.85 to 0.99. Widening one means moving its neighbours.
        // The controller receives the bare slot, and Wrap then turns that same object back into a
        // node to draw inside it.
        var dibujo = canvas.Child("MenuDibujado");
        menu.botonSalir = Frac(dibujo, "BotonSalir", 0.01f, 0.01f, 0.14f, 0.12f).go;
        Esquina(UiNode.Wrap(menu.botonSalir), "home", BallUi.Rosa);
        menu.botonSorpresa = Frac(dibujo, "BotonSorpresa", 0.16f, 0.01f, 0.33f, 0.12f).go;
        Saldo(UiNode.Wrap(menu.botonSorpresa));
        menu.botonReto = Frac(dibujo, "BotonReto", 0.5f, 0.01f, 0.34f, 0.12f).go;
        Comodines(UiNode.Wrap(menu.botonReto));
        menu.botonSetting = Frac(dibujo, "BotonSetting", 0.85f, 0.01f, 0.14f, 0.12f).go;
        Esquina(UiNode.Wrap(menu.botonSetting), "settings", BallUi.Turquesa);

        var titulo = dibujo.Child("Titulo").Top(300, 420, 60);
        titulo.Child("Texto").Top(0, 230).Dice("title", 150, Color.white, bold: true).Shadowed(8f);
        titulo.Child("Sub").Top(250, 120, 40).Dice("subtitle", UiStyle.BodySize, UiStyle.Hex("#E4DEFF"));
        Caja(dibujo.Child("Caja").Box(0.5f, 1, 760, 340, 0, -760));

        // Starts at 0.25 and is 0.5 wide, which centres it, and it covers 0.60 to 0.75 of the
        // height, counted from the top.
        menu.botonJugar = Frac(dibujo, "BotonJugar", 0.25f, 0.6f, 0.5f, 0.15f).go;
        var jugar = UiNode.Wrap(menu.botonJugar);
        // With raycastTarget off, the face is a picture that lets touches through instead of
        // catching them itself. The tiles below and the box of balls do the same.
        var cara = jugar.Child("Cara").Stretch(0, 20, 0, 20).Image(UiStyle.Yes).Shadowed(12f).With<Image>(i => i.raycastTarget = false);
        cara.Child("Texto").Stretch(30, 10, 30, 10).Dice("play", 120, Color.white, bold: true);
        BallUi.Pulsable(menu.botonJugar);

        (string nombre, string texto, string icono, Color color)[] cuadros =
        {
            ("CuadroTienda", "shop", "shop", UiStyle.Gold),
            ("CuadroPoderes", "powers", "magnet", BallUi.Turquesa),
            ("CuadroPremios", "prizes", "trophy", BallUi.Naranja),
            ("CuadroRanking", "ranking", "ranking", BallUi.Rosa),
        };
        // The position in the table carries meaning twice: entry i takes its x from
        // mainMenuController.CuadrosX[i], and the assignment after the loop maps 0 to shop, 1 to
        // powers, 2 to prizes and 3 to ranking. Reordering the table without that assignment would
        // connect pictures to the wrong actions, and a fifth entry needs a fifth value in
        // CuadrosX.
        var objetos = new GameObject[cuadros.Length];
        for (int i = 0; i < cuadros.Length; i++)
        {
            var c = cuadros[i];
            // Position and size come from the controller's constants rather than from numbers
            // here, so a tile is moved by changing them there.
            var cuadro = Frac(dibujo, c.nombre, mainMenuController.CuadrosX[i], mainMenuController.FilaCuadrosY,
                mainMenuController.CuadroAncho, mainMenuController.FilaCuadrosAlto);
            var placa = cuadro.Child("Placa").Stretch(0, 0, 0, 0).Image(c.color).Shadowed(8f).With<Image>(im => im.raycastTarget = false);
            placa.Child("Icono").Box(0.5f, 1, 130, 130, 0, -26).Picture(AssetCatalog.Icon(c.icono), Color.white);
            placa.Child("Texto").Bottom(14, 76, 8).Dice(c.texto, 40, Color.white, bold: true);
            BallUi.Pulsable(cuadro.go);
            objetos[i] = cuadro.go;
        }
        (menu.cuadroTienda, menu.cuadroPoderes, menu.cuadroPremios, menu.cuadroRanking) = (objetos[0], objetos[1], objetos[2], objetos[3]);
    }

    /// <summary>A child covering a fraction (x, y, width, height) of the page from its top-left corner.</summary>
    internal static UiNode Frac(UiNode parent, string nombre, float x, float y, float w, float h) =>
        parent.Child(nombre).Box(0, 1, w * Screen.ReferenceWidth, h * Screen.ReferenceHeight, x * Screen.ReferenceWidth, -y * Screen.ReferenceHeight);

    /// <summary>
    /// The plate has a fixed size and sits in the middle of the slot, whose own size follows the
    /// page. The press effect goes on the slot, so the plate moves with it as its child.
    /// </summary>
    private static void Esquina(UiNode boton, string icono, Color color)
    {
        boton.Child("Placa").Box(0.5f, 0.5f, 132, 132).Placa(icono, color);
        BallUi.Pulsable(boton.go);
    }

    /// <summary>The coin balance, in a chip.</summary>
    private static void Saldo(UiNode sitio)
    {
        var chip = sitio.Child("Chip").Box(0.5f, 0.5f, 330, 110).Image(new Color(1, 1, 1, 0.92f)).Shadowed(6f);
        chip.Child("Icono").Box(0, 0.5f, 84, 84, 14).Picture(AssetCatalog.Icon("coins"), Color.white);
        // The text starts at 0 and ActualizaMonedas is attached to the same node as the caption,
        // so the balance is not read here.
        chip.Child("Valor").Stretch(104, 6, 20, 6).Text("0", 58, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true).Add<ActualizaMonedas>();
        BallUi.Pulsable(sitio.go);
    }

    /// <summary>The three wildcard counts, in a chip.</summary>
    private static void Comodines(UiNode sitio)
    {
        var chip = sitio.Child("Chip").Box(0.5f, 0.5f, 350, 110).Image(new Color(1, 1, 1, 0.92f)).Shadowed(6f);
        string[] iconos = { "timer", "magnet", "wings" };
        var valores = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Three parts of 110 at a step of 114 start at 8, 122 and 236, and the last ends at
            // 346, just inside the 350 wide chip. A fourth count would not fit without a wider
            // chip.
            var parte = chip.Child("Comodin" + i).Box(0, 0.5f, 110, 100, 8 + i * 114);
            parte.Child("Icono").Box(0, 0.5f, 56, 56).Picture(AssetCatalog.Icon(iconos[i]), Color.white);
            valores[i] = parte.Child("Valor").Stretch(56, 10, 0, 10).Text("0", 40, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true).go;
        }
        // One component serves the three labels. The order of the icons (timer, magnet, wings) has
        // to match the order in which the labels are assigned to Relojes, Imanes and Alas, or a
        // count would appear beside the wrong picture.
        var cuenta = chip.Add<ActualizaComodines>();
        (cuenta.objetoMarcadorRelojes, cuenta.objetoMarcadorImanes, cuenta.objetoMarcadorAlas) = (valores[0], valores[1], valores[2]);
        cuenta.relojes = cuenta.imanes = cuenta.alas = true;
    }

    /// <summary>The picture of the game: a box of balls, each carrying an icon.</summary>
    private static void Caja(UiNode caja)
    {
        caja.Image(new Color(1, 1, 1, 0.12f)).With<Image>(i => i.raycastTarget = false);
        string[] iconos = { "balls/1f34e.png", "balls/1f436.png", "balls/1f697.png", "balls/1f3b8.png", "balls/1f30d.png", "balls/1f355.png", "balls/1f3c0.png", "balls/1f680.png", "balls/1f431.png" };
        Color[] colores = { UiStyle.Gold, BallUi.Turquesa, BallUi.Rosa, UiStyle.Yes, BallUi.Naranja, UiStyle.Primary };
        (float x, float y)[] sitios = { (120, 20), (280, 20), (440, 20), (600, 20), (200, 150), (360, 152), (520, 150), (680, 150), (640, 20) };
        // There are fewer colours than balls, so the remainder starts the list again: ball 6 gets
        // the gold of ball 0, and ball 7 the turquoise of ball 1.
        for (int i = 0; i < iconos.Length - 1; i++)
        {
            // Places are measured from the bottom left corner of the box. The upper row is shifted
            // by 80, half the step of 160, and starts at about 150 while a ball is 160 tall, so
            // its balls seem to rest between those below. They come later in the list and are
            // therefore drawn over them.
            var bola = caja.Child("Bola" + i).Box(0, 0, 160, 160, sitios[i].x - 60, sitios[i].y).Image(colores[i % colores.Length], BallLevelArt.Bola);
            bola.Child("Icono").Stretch(30, 30, 30, 30).Picture(iconos[i], Color.white);
        }
    }

    // ==== panels ====

    /// <summary>A full-page panel that slides in from the right, with a header, its title and its close control.</summary>
    private static UiNode Panel<T>(UiNode canvas, string nombre, string tituloId, Color color, GameObject menu, Transform canvasPopups,
        (float x, float y, float w, float h) cerrar) where T : PanelMenuBolas
    {
        // Common frame of the three panels. T is the controller class of the panel, and callers
        // fetch it afterwards with GetComponent to fill in their own fields, so it has to be added
        // here, before the panel is returned.
        var panel = canvas.Child(nombre).Stretch();
        panel.Add<CanvasGroup>();
        panel.Image(UiStyle.Background);
        var animator = panel.Add<Animator>();
        animator.runtimeAnimatorController = BallUi.Deslizante();
        var p = panel.Add<T>();
        p.controladorMenuPrincipal = menu;
        p.canvasPopups = canvasPopups;
        p.transparentButtons = PantallaGui.Transparente();
        var cabecera = panel.Child("Cabecera").Top(0, 230).Image(color);
        cabecera.Child("Titulo").Stretch(200, 20, 200, 20).Dice(tituloId, 76, Color.white, bold: true);
        // The panel is stretched over the whole page, so page fractions mean the same inside it as
        // on the menu. The rectangle comes from the caller because the shop's differs slightly
        // from that of the other two; the plate is just centred in it.
        var cierra = Frac(panel, "Cerrar", cerrar.x, cerrar.y, cerrar.w, cerrar.h);
        cierra.Child("Placa").Box(0.5f, 0.5f, 124, 124).Placa("back", new Color(1, 1, 1, 0.25f), 24);
        return panel;
    }

    /// <summary>
    /// Turns a table of six settings into rows. The two text pages are made first because the table
    /// refers to them, and the finished rows go to menuSettings in table order, which is also the
    /// order of its Filas positions.
    /// </summary>
    private static UiNode PanelAjustes(UiNode canvas, GameObject menu, Transform popups)
    {
        var panel = Panel<menuSettings>(canvas, "PanelSettings", "settings", BallUi.Turquesa, menu, popups, (0.01f, 0.01f, 0.13f, 0.1f));
        var ajustes = panel.go.GetComponent<menuSettings>()!;
        var paginaCreditos = UiTexts.Get("credits_page");
        // Both languages are handed over together, so the page's text can follow a language switch
        // without being built again.
        var creditos = PaginaPopup("PopupCreditos", "credits", paginaCreditos[idioma.Spain], paginaCreditos[idioma.Ingles]);
        var (privEs, privEn) = Privacidad();
        var privacidad = PaginaPopup("PopupPrivacidad", "privacy", privEs, privEn);
        (string titulo, string? sub, FilaAjusteBolas.TIPO_AJUSTE tipo, string icono, GameObject? pagina)[] filas =
        {
            ("language", null, FilaAjusteBolas.TIPO_AJUSTE.IDIOMA, "language", null),
            ("music", null, FilaAjusteBolas.TIPO_AJUSTE.MUSICA, "music_on", null),
            ("sound", null, FilaAjusteBolas.TIPO_AJUSTE.SONIDO, "sound_on", null),
            ("speech", null, FilaAjusteBolas.TIPO_AJUSTE.VOZ, "speech_on", null),
            ("credits", "credits_hint", FilaAjusteBolas.TIPO_AJUSTE.PAGINA, "info", creditos),
            ("privacy", "privacy_hint", FilaAjusteBolas.TIPO_AJUSTE.PAGINA, "eye", privacidad),
        };
        // Sized by menuSettings.Filas while the loop runs over the local table, so the two need
        // the same length. A longer table would fail on the index, and a shorter one would leave
        // null entries in the array.
        ajustes.filas = new GameObject[menuSettings.Filas.Length];
        for (int i = 0; i < filas.Length; i++)
        {
            var f = filas[i];
            var fila = Frac(panel, "Fila" + i, 0.1f, menuSettings.Filas[i], 0.8f, 0.1f);
            var placa = fila.Child("Placa").Stretch(0, 8, 0, 8).Image(UiStyle.Card).Shadowed(6f);
            placa.Child("Icono").Box(0, 0.5f, 110, 110, 30).Image(BallUi.CieloClaro).Child("Dibujo").Stretch(18, 18, 18, 18).Picture(AssetCatalog.Icon(f.icono), Color.white);
            placa.Child("Titulo").Box(0, 1, 470, 80, 170, -22).Dice(f.titulo, 50, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
            var estado = placa.Child("Estado").Box(0, 0, 470, 60, 170, 18);
            // Rows with a fixed hint get it from the text table. The others start with an empty
            // caption, which is handed to FilaAjusteBolas below to show the current state.
            if (f.sub is not null) estado.Dice(f.sub, 34, UiStyle.SoftInk, TextAnchor.MiddleLeft);
            else estado.Text("", 34, UiStyle.SoftInk, TextAnchor.MiddleLeft);
            var accion = fila.Add<FilaAjusteBolas>();
            accion.tipo = f.tipo;
            // Stays null on the credits and privacy rows, so code that writes to estado has to
            // allow for that or check tipo first.
            accion.estado = f.sub is null ? estado.go.GetComponent<Text>()! : null!;
            // The music and speech rows carry their switch on the same object as FilaAjusteBolas;
            // the language and sound rows have no such extra component.
            if (f.tipo == FilaAjusteBolas.TIPO_AJUSTE.MUSICA) fila.Add<MusicaConmutador>();
            if (f.tipo == FilaAjusteBolas.TIPO_AJUSTE.VOZ) fila.Add<HablaConmuta>();
            // A row either opens a page or changes a value. The page decides which: with one, the
            // row gets an opener; without, it shows the change icon instead.
            if (f.pagina is not null) accion.pagina = Abridor(fila, f.pagina, canvas);
            else placa.Child("Cambia").Box(1, 0.5f, 90, 90, -30).Picture(AssetCatalog.Icon("restart"), UiStyle.Primary);
            fila.go.AddComponent<botonGeneric>();
            ajustes.filas[i] = fila.go;
        }
        return panel;
    }

    /// <summary>
    /// Lists five offers and lets Oferta draw and wire each one. The coin balance sits in the
    /// header, whose title leaves 200 free at either side.
    /// </summary>
    private static UiNode PanelTienda(UiNode canvas, GameObject menu, Transform popups)
    {
        var panel = Panel<menuTienda>(canvas, "PanelShopping", "shop", UiStyle.Gold, menu, popups, (0.01f, 0.015f, 0.13f, 0.08f));
        var saldo = panel.Child("Saldo").Box(1, 1, 250, 96, -30, -67).Image(new Color(1, 1, 1, 0.92f));
        saldo.Child("Icono").Box(0, 0.5f, 70, 70, 12).Picture(AssetCatalog.Icon("coins"), Color.white);
        saldo.Child("Valor").Stretch(90, 4, 16, 4).Text("0", 52, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true).Add<ActualizaMonedas>();
        var tienda = panel.go.GetComponent<menuTienda>()!;
        // A single confirmation template is shared by the five offers. Each offer holds references
        // to its price and title labels, so what they show depends on the offer last written to
        // them.
        var confirmacion = InicioWalletShop.PopupConfirmacion();
        // The first three offers take price and contents from the wallet shop's packs, so a change
        // there shows here too, and that list must hold at least three. The last two have their
        // numbers here: 20 coins for three timers or three magnets.
        var packs = InicioWalletShop.Packs;
        (string nombre, int precio, int relojes, int imanes, int alas)[] ofertas =
        {
            ("pack_small", packs[0].Precio, packs[0].Relojes, packs[0].Imanes, packs[0].Alas),
            ("pack_big", packs[1].Precio, packs[1].Relojes, packs[1].Imanes, packs[1].Alas),
            ("pack_mega", packs[2].Precio, packs[2].Relojes, packs[2].Imanes, packs[2].Alas),
            ("pack_timers", 20, 3, 0, 0),
            ("pack_magnets", 20, 0, 3, 0),
        };
        // Offers reach menuTienda by index, and its field names do not describe the product:
        // botonQuitarPubli holds the small pack and botonCofreDeMonedas the magnets. Go by the
        // order of the table when changing either side.
        var filas = new GameObject[ofertas.Length];
        for (int i = 0; i < ofertas.Length; i++)
            filas[i] = Oferta(Frac(panel, "Producto" + i, 0.08f, menuTienda.Filas[i], 0.84f, menuTienda.AltoFila), ofertas[i], confirmacion, canvas).go;
        (tienda.botonQuitarPubli, tienda.botonMonedas, tienda.botonMontonDeMonedas, tienda.botonBolsaDeMonedas, tienda.botonCofreDeMonedas) =
            (filas[0], filas[1], filas[2], filas[3], filas[4]);
        return panel;
    }

    /// <summary>
    /// Draws one offer and puts its purchase components on the row itself. The price and amounts go
    /// both into the captions and into comprarMagias, from the same tuple, so what is shown and
    /// what is bought agree.
    /// </summary>
    private static UiNode Oferta(UiNode fila, (string nombre, int precio, int relojes, int imanes, int alas) o, GameObject confirmacion, UiNode canvas)
    {
        var placa = fila.Child("Placa").Stretch(0, 10, 0, 10).Image(UiStyle.Card).Shadowed(6f);
        placa.Child("Nombre").Box(0, 1, 560, 80, 36, -24).Dice(o.nombre, 54, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        (string icono, int n)[] partes = { ("timer", o.relojes), ("magnet", o.imanes), ("wings", o.alas) };
        // Advances only for kinds the offer contains, so there are no gaps. With all three the
        // parts start at 36, 216 and 396; the magnets offer has a single part, at 36.
        float x = 36;
        foreach (var (icono, n) in partes)
        {
            if (n == 0) continue;
            var parte = placa.Child("Comodin" + icono).Box(0, 0, 170, 100, x, 28);
            parte.Child("Icono").Box(0, 0.5f, 84, 84).Picture(AssetCatalog.Icon(icono), Color.white);
            parte.Child("Cantidad").Stretch(88, 10, 0, 10).Text("×" + n, 46, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
            x += 180;
        }
        var precio = placa.Child("Precio").Box(1, 0.5f, 270, 130, -30).Image(UiStyle.Yes).Shadowed(6f);
        precio.Child("Icono").Box(0, 0.5f, 76, 76, 18).Picture(AssetCatalog.Icon("coins"), Color.white);
        precio.Child("Valor").Stretch(100, 8, 20, 8).Text(o.precio.ToString(), 62, Color.white, bold: true);
        // Added last to the plate and stretched over it, so that when shown it covers the name,
        // contents and price. It stays inactive until AvisoBolas needs it.
        var aviso = placa.Child("Aviso").Stretch(0, 0, 0, 0).Image(new Color(0.24f, 0.2f, 0.32f, 0.88f));
        aviso.Child("Texto").Stretch(30, 10, 30, 10).Dice("not_enough_coins", 50, Color.white, bold: true);
        aviso.Active(false);

        var compra = fila.Add<comprarMagias>();
        compra.precioProducto = o.precio;
        compra.numeroDeRelojes = o.relojes;
        compra.numeroDeImanes = o.imanes;
        compra.numeroDeAlas = o.alas;
        compra.popupCompra = confirmacion;
        // These paths must match the child names used by InicioWalletShop.PopupConfirmacion. Find
        // returns null for an unknown path and the operators here pass that null on silently, so a
        // renamed child shows up later, not at this line.
        compra.marcadorPrecioPopup = confirmacion.transform.Find("Precio/Valor")?.gameObject!;
        compra.TituloPopup = confirmacion.transform.Find("Pack")?.gameObject!;
        var opener = fila.Add<PopupOpener>();
        opener.popupPrefab = confirmacion;
        opener.m_canvas = canvas.go.GetComponent<Canvas>()!;
        var oferta = fila.Add<OfertaBolas>();
        (oferta.textoEspanol, oferta.textoIngles) = BallIdioma.Par(o.nombre);
        Aviso(fila, aviso);
        fila.Add<botonGeneric>();
        return fila;
    }

    private static UiNode PanelRanking(UiNode canvas, GameObject menu, Transform popups)
    {
        var panel = Panel<menuRanking>(canvas, "PanelRanking", "ranking", BallUi.Rosa, menu, popups, (0.01f, 0.01f, 0.13f, 0.1f));
        var lista = panel.Child("Lista").Stretch(50, 260, 50, 40);
        var temas = BallTemas.Todos;
        // The rows share the page below the header, less the band a bottom banner takes.
        float alto = (1620f - AdsRuntime.BannerHeight) / temas.Length;
        for (int i = 0; i < temas.Length; i++)
        {
            var t = temas[i];
            var fila = lista.Child("Tema" + t.Id).Top(i * alto, alto - 12).Image(i % 2 == 0 ? UiStyle.Card : UiStyle.Track);
            // Icon and name are sized from the row height. The icon ends at alto - 12 and the name
            // begins at alto + 10, which keeps 22 between them however many themes there are.
            fila.Child("Icono").Box(0, 0.5f, alto - 26, alto - 26, 14).Picture($"balls/themes/{t.Id}.png", Color.white);
            var (es, en) = BallThemesScene.NombreTema(t);
            fila.Child("Nombre").Box(0, 0.5f, 440, alto - 20, alto + 10).Bilingue(es, en, 44, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
            var estrellas = fila.Child("Estrellas").Box(1, 0.5f, 170, alto - 20, -250);
            estrellas.Child("Icono").Box(0, 0.5f, 56, 56).Picture(AssetCatalog.Icon("star"), Color.white);
            // The star total is read once, while the row is built, and no component receives this
            // label. The points label next to it starts at 0 and is handed to
            // EstadisticasCategoria.
            estrellas.Child("Valor").Stretch(62, 0, 0, 0).Text(PlayerPrefs.GetInt(t.KeyCompletadoEstrellas, 0).ToString(), 44, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
            var puntos = fila.Child("Puntos").Box(1, 0.5f, 220, alto - 20, -20).Text("0", 48, UiStyle.Primary, TextAnchor.MiddleRight, bold: true);
            // The same component serves the theme cards, where it also gets two bars to fill.
            // Those fields are left unset here, so it must keep working without them.
            var est = fila.Add<EstadisticasCategoria>();
            est.keyHighScoreCatTotal = t.KeyHighScoreTotal;
            est.keyCompletadoEstrellas = t.KeyCompletadoEstrellas;
            est.keyCompletadoNiveles = t.KeyCompletadoNiveles;
            est.objetoHighScoreNivel = puntos.go.GetComponent<Text>()!;
        }
        return panel;
    }

    /// <summary>Gives <paramref name="sitio"/> a notice that shows for a moment with the refusal sound.</summary>
    internal static void Aviso(UiNode sitio, UiNode aviso)
    {
        // Links an existing notice without hiding it; callers make it inactive beforehand. The
        // component goes on sitio, so a caller can fetch it from there, as the level select does
        // for its locked levels.
        var a = sitio.Add<AvisoBolas>();
        a.aviso = aviso.go;
        a.sonido = UiAssets.Clip("magic_refuse")!;
        sitio.Audio();
    }

    // ==== pages ====

    /// <summary>A popup with a title and a long scrolling text, closed by its own button.</summary>
    internal static GameObject PaginaPopup(string nombre, string tituloId, string es, string en)
    {
        // Makes a template, not something on screen: the returned object is meant for the
        // popupPrefab of an opener. The close component has to exist before the header, because
        // the close button names it as its target.
        var popup = UiNode.Template(nombre).Box(0.5f, 0.5f, 960, 1560).Image(UiStyle.Card);
        var cierra = popup.Add<CierraPopupBolas>();
        var cabecera = popup.Child("Cabecera").Top(0, 170).Image(UiStyle.Primary);
        cabecera.Child("Titulo").Stretch(170, 16, 170, 16).Dice(tituloId, UiStyle.HeadingSize, Color.white, bold: true);
        cabecera.Child("Cerrar").Box(1, 0.5f, 100, 100, -24).IconPlate("close").OnTap(cierra, nameof(CierraPopupBolas.Cierra));
        // The view starts 200 from the top, 30 below the header. The text is created through the
        // callback, inside the scrolling node that ScrollingText supplies.
        popup.Child("Vista").Stretch(50, 200, 50, 50).ScrollingText(c => c.Bilingue(es, en, UiStyle.SmallSize, UiStyle.Ink, TextAnchor.UpperLeft));
        return popup.go;
    }

    /// <summary>
    /// Puts the opener on the row and returns it, so FilaAjusteBolas can trigger it. No tap is
    /// wired here.
    /// </summary>
    private static PopupOpener Abridor(UiNode sitio, GameObject popup, UiNode canvas)
    {
        var opener = sitio.Add<PopupOpener>();
        opener.popupPrefab = popup;
        opener.m_canvas = canvas.go.GetComponent<Canvas>()!;
        return opener;
    }

    /// <summary>
    /// Returns Spanish first, then English, reading the file again on each call. It is used by this
    /// menu and by the settings panel inside a level.
    /// </summary>
    internal static (string, string) Privacidad()
    {
        var ruta = Path.Combine(Application.assetsPath, "content", "privacy.json");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(ruta));
            var body = doc.RootElement.GetProperty("body");
            // GetProperty throws if a name is missing, so when one language is absent both come
            // back empty. A JSON null is milder: GetString gives null and only that language
            // becomes empty.
            return (body.GetProperty("TextoSpain").GetString() ?? "", body.GetProperty("TextoIngles").GetString() ?? "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // A missing or malformed file costs the text but not the screen: the page opens empty
            // and the log says why. Exceptions outside the filter still reach the caller.
            Debug.LogWarning($"BallMenuScene: no se pudo leer {ruta} ({e.Message})");
            return ("", "");
        }
    }
}
