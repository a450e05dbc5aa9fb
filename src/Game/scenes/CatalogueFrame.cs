namespace CasualQuiz.Game;

/// <summary>
/// What the three catalogue scenes share: the page with its header (home control and title), the ad
/// manager with the banner along the bottom, the back key (closes a popup, else goes home), the
/// row of tabs between the three lists just above the banner, and a scrolling view whose content
/// holds the list. The view ends clear of the tabs and the banner. The player's notice shows above the tabs.
/// </summary>
internal static class CatalogueFrame
{
    public const string Apps = "Catalogue";
    public const string Links = "CatalogueLinks";
    public const string Videos = "CatalogueVideos";
    public const float CabeceraAlto = 200f;
    public const float AltoBanner = 170f;
    public const float AltoPestanas = 130f;

    internal sealed record Piezas(UiNode Canvas, UiNode Pagina, botonAtrasAndroid Atras, AdmobOrvik Admob, VuelveAlInicio Inicio);

    private static readonly (string Escena, string TextoId, string Icono)[] Pestanas =
    {
        (Apps, "catalogue_apps", "more_games"),
        (Links, "catalogue_links", "info"),
        (Videos, "catalogue_videos", "video"),
    };

    public static Piezas Build(string escena, string tituloId)
    {
        var canvas = UiNode.Root("Canvas");
        canvas.Add<Canvas>();
        var pagina = canvas.Child("Pagina").Image(UiStyle.Background);
        var sonido = new GameObject("Sound") { tag = SuenaDesdeFuera.TagSonido };
        sonido.AddComponent<AudioSource>();

        var admob = InicioAds.Build();
        var atras = new GameObject("AtrasCatalogo").AddComponent<botonAtrasAndroid>();
        atras.esBotonSalir = true;
        atras.admobZelt = admob.gameObject;
        admob.objetoControlaAtras = atras.gameObject;
        var inicio = atras.gameObject.AddComponent<VuelveAlInicio>();
        inicio.atras = atras;

        var cabecera = pagina.Child("Cabecera").Top(0, CabeceraAlto).Image(UiStyle.Primary);
        cabecera.Child("Inicio").Box(0, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, 36).IconPlate("home")
            .OnTap(inicio, nameof(VuelveAlInicio.VaAlInicio));
        cabecera.Child("Titulo").Stretch(190, 20, 190, 20).Says(tituloId, UiStyle.HeadingSize, Color.white, bold: true);
        BuildPestanas(pagina, escena);
        // Why a link did not open, above the tabs.
        UiAviso.Build(canvas, AltoBanner + AltoPestanas + 30f);
        return new Piezas(canvas, pagina, atras, admob, inicio);
    }

    /// <summary>The three lists as tabs, the current one marked; a tab fades into its scene.</summary>
    private static void BuildPestanas(UiNode pagina, string actual)
    {
        var fila = pagina.Child("Pestanas").Bottom(AltoBanner, AltoPestanas, 30);
        float ancho = (1080f - 60f - 2 * 20f) / Pestanas.Length;
        for (int i = 0; i < Pestanas.Length; i++)
        {
            var (escena, textoId, icono) = Pestanas[i];
            bool esta = escena == actual;
            var boton = fila.Child("Pestana" + escena).Box(0, 0.5f, ancho, AltoPestanas - 20, i * (ancho + 20)).Image(esta ? UiStyle.Primary : UiStyle.Card).Shadowed(4f);
            boton.Child("Icono").Box(0, 0.5f, 64, 64, 20).Picture(AssetCatalog.Icon(icono), Color.white);
            boton.Child("Texto").Stretch(96, 6, 12, 6).Says(textoId, UiStyle.SmallSize - 6, esta ? Color.white : UiStyle.Ink, bold: true);
            if (esta) continue;
            var transicion = boton.Add<SceneTransition>();
            transicion.scene = escena;
            transicion.duration = 0.4f;
            transicion.color = UiStyle.Ink;
            boton.OnTap(transicion, nameof(SceneTransition.PerformTransition));
        }
    }

    /// <summary>A page of one column of rows (the links and the video shop): the frame and the list's content.</summary>
    public static UiNode PaginaDeFilas(string escena, string tituloId, out Piezas marco, out float posicionY)
    {
        marco = Build(escena, tituloId);
        return Vista(marco.Pagina, CabeceraAlto + 30f, CatalogueRow.Ancho, CatalogueRow.Alto, 1, out posicionY);
    }

    /// <summary>A vertical scrolling view from <paramref name="arriba"/> down to the tabs; returns its content, a grid of the given cells.</summary>
    public static UiNode Vista(UiNode pagina, float arriba, float celdaAncho, float celdaAlto, int columnas, out float posicionY)
    {
        float abajo = AltoBanner + AltoPestanas + 10f;
        var vista = pagina.Child("Vista").Stretch(0, arriba, 0, abajo).Image(new Color(1, 1, 1, 0));
        vista.Add<RectMask2D>();
        var contenido = vista.Child("Contenido").Top(0, 100, (1080f - columnas * celdaAncho - (columnas - 1) * 30f) / 2f)
            .Grid(celdaAncho, celdaAlto, 30f, columnas);
        contenido.go.GetComponent<GridLayoutGroup>()!.padding = new RectOffset(0, 0, 10, 40);
        var scroll = vista.Add<ScrollRect>();
        scroll.viewport = vista.rect;
        scroll.content = contenido.rect;
        scroll.horizontal = false;
        scroll.vertical = true;
        // Positions count from the view's centre: the content's top edge at the view's top.
        posicionY = (1920f - arriba - abajo) / 2f;
        return contenido;
    }

    /// <summary>The spinning loading sign shown while a list is empty.</summary>
    public static GameObject Cargando(UiNode pagina, float arriba)
    {
        var cargando = pagina.Child("Cargando").Box(0.5f, 1, 600, 300, 0, -arriba - 200);
        cargando.Child("Reloj").Box(0.5f, 1, 150, 150).Picture(AssetCatalog.Icon("timer"), UiStyle.Primary).Add<GiraReloj>();
        cargando.Child("Texto").Box(0.5f, 0, 600, 90).Says("loading", UiStyle.BodySize, UiStyle.Ink, bold: true);
        return cargando.go;
    }

    /// <summary>The label of the player's language for one text id.</summary>
    public static string Texto(string textoId) => UiTexts.Now(textoId);
}
