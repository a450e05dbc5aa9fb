/*
 * Assembles the first scene in code. Build loads the category content, has BuildCategoryGame
 * create the canvas, the controller and the templates, then passes that controller or its objects
 * to the other builders, which attach their parts. The controller's fields are the shared state:
 * panels, music holder, ad object and reward object are stored there and picked up again by later
 * steps. Order matters, because the shell must exist before the ads, wallet, credits, reset and
 * sharing steps can use its toolbar or back-key controller.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The first scene: the canvas with the category game's start panel and categories panel, its
/// templates (category button, game panel, question panel), the sound sources and the controller.
/// </summary>
public static class InicioScene
{
    public const string SceneName = "Inicio";

    public static void Build()
    {
        var content = CategoryContent.Load(Path.Combine(Application.assetsPath, "content", "categories.json"));
        var cj = BuildCategoryGame(content);
        var shell = InicioShell.Build(cj);
        // Runs before the wallet step, which looks for an AdmobOrvik on this same ad object and
        // calls InicioAds itself only when it finds none.
        InicioAds.Build(cj.obAdmZeltd, shell.Atras.gameObject, cj.objetoRecompensaVideo);
        var otrosJuegos = UiNode.Wrap(cj.objetoJuegoInicio).Child("OtrosJuegos").Top(1572, 196);
        InicioWallet.Build(cj, shell.Atras, shell.Toolbar, otrosJuegos);
        var canvas = cj.objetoJuegoInicio.transform.parent!.gameObject;
        // Null when the start panel has no Titulo node; the language step then gets no logo slot
        // and the toolbar is given nothing to shrink.
        var titulo = cj.objetoJuegoInicio.transform.Find("Titulo")?.gameObject;
        InicioCredits.Build(canvas, shell.Toolbar, shell.Atras);
        InicioMasJuegos.Build(shell.Toolbar);
        InicioReset.Build(canvas, shell.Toolbar, shell.Atras);
        UiAviso.Build(UiNode.Wrap(canvas));
        InicioShare.Build(shell.Toolbar);
        // Last: it gives every button already under the canvas its press animation.
        InicioLanguage.Build(canvas, shell.Toolbar, shell.Atras, logoSlot: titulo);
        // However many buttons the toolbar gets, they fit: smaller, then on more rows taken from the logo.
        var barra = shell.Toolbar.AddComponent<BarraAjustable>();
        if (titulo != null) barra.encogidos.Add((RectTransform)titulo.transform);
    }

    /// <summary>Builds the category game from its content; returns the controller (it wakes when the builder returns).</summary>
    internal static ControlaJuego BuildCategoryGame(CategoryContent content)
    {
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        // Created before the panels, so it precedes them in sibling order and stays behind them.
        canvas.Child("Fondo").Image(UiStyle.Background);

        var sound = new GameObject("Sound") { tag = "Sound" };
        sound.AddComponent<AudioSource>();
        var musica = new GameObject("MusicaMenu") { tag = "musica" };
        var fuenteMusica = musica.AddComponent<AudioSource>();
        fuenteMusica.loop = true;
        var sonidos = new GameObject("SonidosBotones");
        sonidos.AddComponent<AudioSource>();
        var atrasJuego = new GameObject("AtrasJuegoActivo");
        var recompensa = new GameObject("RecompensaVideo");
        var admob = new GameObject("admob orvik");

        var controlObject = new GameObject("ControlaJuego") { tag = ControlaJuego.TagControlaJuego };
        var cj = controlObject.AddComponent<ControlaJuego>();
        content.ApplyTo(cj);

        var menus = InicioMenus.Build(canvas, cj);
        // The popups' parent is a sibling of the menu panels rather than a child, so hiding a menu
        // does not hide it; it starts inactive.
        var popups = canvas.Child("PanelesCategorias");
        popups.Active(false);

        cj.objetoJuegoInicio = menus.Inicio;
        cj.objetoJuegoCategoria = menus.Categorias;
        cj.contentPanelCat = menus.Rejilla;
        cj.posicionY = InicioMenus.InicioRejillaY;
        cj.numeroColumnasContent1 = InicioMenus.Columnas;
        cj.marcadorCantCategor = menus.Cantidad;
        cj.objetoFillTotalCategorias = menus.FillTotal;
        cj.contentCatPopus = popups.go;
        cj.contenedorMusicMenu = musica;
        cj.objetoSonidos = sonidos;
        cj.objetoAtrasJuegoActivo = atrasJuego;
        cj.objetoRecompensaVideo = recompensa;
        cj.obAdmZeltd = admob;
        cj.colorEstrellaActiva = UiStyle.StarOn;
        cj.colorEstrellaDesactiva = UiStyle.StarOff;
        cj.prefabBotonCategoria = InicioBoton.Build();
        // The inner call runs first: the game panel template takes the finished question panel
        // template as its argument.
        cj.prefabJuegoPop = InicioPanelJuego.Build(InicioPanelPregunta.Build());
        // Must come before the music source gets its clip below, because that clip is read back
        // from musicaQueSuenaEnMenu.
        AddSounds(cj);
        AddCategories(cj, content);

        fuenteMusica.clip = cj.musicaQueSuenaEnMenu;
        fuenteMusica.playOnAwake = true;
        menus.Destacadas.AddComponent<DestacadasInicio>();
        return cj;
    }

    /// <summary>
    /// Looks the clips up by id. A single clip that is not found leaves its field null despite the
    /// non-null marks, while the two answer lists just become shorter.
    /// </summary>
    private static void AddSounds(ControlaJuego cj)
    {
        cj.musicaQueSuenaEnMenu = UiAssets.Clip("music_menu")!;
        cj.musicaQueSuenaCat = UiAssets.Clip("music_categories")!;
        cj.audioAparecePanel = UiAssets.Clip("panel_appear")!;
        cj.audioPanelTermina = UiAssets.Clip("category_done")!;
        cj.audioAtrasEscape = UiAssets.Clip("ui_back")!;
        cj.audioApareceMenu = UiAssets.Clip("menu_appear")!;
        cj.audioCoincide = Clips("answer_match_1", "answer_match_2", "answer_match_3");
        cj.audioNoCoincide = Clips("answer_nomatch_1", "answer_nomatch_2", "answer_nomatch_3");
    }

    /// <summary>
    /// Keeps the order of the ids and drops those without a clip: if only answer_match_2 is
    /// missing, the list holds clips 1 and 3. With none found it is empty, not null.
    /// </summary>
    private static List<AudioClip> Clips(params string[] ids) =>
        ids.Select(UiAssets.Clip).Where(c => c is not null).Select(c => c!).ToList();

    /// <summary>
    /// Completes the records loaded with the content and appends them to the controller in content
    /// order. The press sound and panel music are looked up once and shared by all categories.
    /// </summary>
    private static void AddCategories(ControlaJuego cj, CategoryContent content)
    {
        var sonido = UiAssets.Clip("category_select");
        var musicaPanel = UiAssets.Clip("music_category_panel");
        foreach (var entry in content.Categories)
        {
            var record = entry.Record;
            record.iconoBotonCat = UiAssets.Picture(AssetCatalog.CategoryIcon(entry.IconId))!;
            record.sonidoBotonEspecial = sonido!;
            record.musicaQueSuenaEnPanel = musicaPanel!;
            // The questions travel on a template object of their own, which the record refers to
            // as its prefab; the list is assigned as it is, not copied here.
            var lista = GameObject.Template("Preguntas " + entry.Id);
            lista.AddComponent<ListaPregAl>().preguntasNuevas = entry.Questions;
            record.listadoDePreguntasPrefab = lista;
            cj.categoriaDatos.Add(record);
        }
    }
}
