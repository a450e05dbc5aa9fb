namespace CasualQuiz.Game;

/// <summary>The two menu panels of the first scene: the start panel and the scrolling categories panel.</summary>
internal static class InicioMenus
{
    public const int Columnas = 2;
    public const float CeldaAncho = 480f;
    public const float CeldaAlto = 400f;
    public const float Espacio = 30f;
    private const float CabeceraAlto = 200f;
    private const float MargenVista = 20f;

    // The start panel from the top: toolbar, logo, the featured row (its heading on the left, the
    // wallet's counters on the right at the same height), the featured grid, the categories button,
    // the completed bar; the row of the other games and the banner take the bottom.
    public const float ToolbarArriba = 10f;
    public const float LogoArriba = 124f;
    public const float LogoAlto = 188f;
    public const float FilaDestacadasArriba = 317f;
    public const float FilaDestacadasAlto = 76f;
    private const float RejillaArriba = 404f;
    private const float BotonCategoriasArriba = RejillaArriba + 2 * CeldaAlto + Espacio + 20f;
    private const float BotonCategoriasAlto = 136f;
    private const float CompletadasArriba = BotonCategoriasArriba + BotonCategoriasAlto + 20f;

    /// <summary>The grid's start: its top edge at the top of the scrolling view (positions count from the view's centre).</summary>
    public const float InicioRejillaY = (1920f - CabeceraAlto - MargenVista) / 2f;

    internal sealed record Paneles(GameObject Inicio, GameObject Categorias, GameObject Rejilla, GameObject Destacadas,
        GameObject Cantidad, GameObject FillTotal);

    /// <summary>
    /// The menu panels' own animations. The incoming panel opens half a second after the outgoing one
    /// starts closing, so the outgoing one stays in full view until then and fades out while the
    /// incoming one fades in: one panel is always on screen.
    /// </summary>
    private static readonly AnimatorController CambioDePanel = PanelController();

    private static AnimatorController PanelController()
    {
        var controller = new AnimatorController("CambioDePanel");
        var abre = new AnimationClip("Open", WrapMode.Once);
        abre.SetScale("", (0f, new Vector3(1.04f, 1.04f, 1f)), (0.25f, Vector3.one));
        abre.SetAlpha("", (0f, 0f), (0.2f, 1f));
        var cierra = new AnimationClip("Close", WrapMode.Once);
        cierra.SetScale("", (0f, Vector3.one), (0.5f, new Vector3(0.98f, 0.98f, 1f)), (0.69f, new Vector3(0.96f, 0.96f, 1f)), (0.7f, Vector3.zero));
        cierra.SetAlpha("", (0f, 1f), (0.5f, 1f), (0.7f, 0f));
        var open = controller.AddState("Open", abre);
        var close = controller.AddState("Close", cierra);
        controller.defaultState = open;
        return controller;
    }

    public static Paneles Build(UiNode canvas, ControlaJuego cj)
    {
        var inicio = canvas.Child("PanelInicio").Animated(CambioDePanel);
        inicio.Audio();
        // The logo replaces this title once the language pieces are built; the text is its fallback.
        inicio.Child("Titulo").Top(LogoArriba, LogoAlto, 60).Says("app_title", UiStyle.TitleSize, UiStyle.Primary, bold: true);
        inicio.Child("EtiquetaDestacadas").Top(FilaDestacadasArriba, FilaDestacadasAlto, 48)
            .Says("featured", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        var destacadas = inicio.Child("Destacadas").Top(RejillaArriba, 2 * CeldaAlto + Espacio, 42).Grid(CeldaAncho, CeldaAlto, Espacio, Columnas);

        var botonCategorias = inicio.Child("BotonCategorias").Top(BotonCategoriasArriba, BotonCategoriasAlto, 90).Shadowed()
            .LabelButton("categories", UiStyle.Primary, cj, nameof(ControlaJuego.MostrandoCategorias), UiStyle.HeadingSize);
        // The label stays centred and clear of the counter badge on the right.
        UiNode.Wrap(botonCategorias.go.transform.Find("Label")!.gameObject).Stretch(140, 8, 140, 8);
        var cantidad = botonCategorias.Child("Cantidad").Box(1, 0.5f, 104, 104, -22)
            .Image(Color.white).Child("Numero").Text("0", UiStyle.BodySize, UiStyle.Primary, bold: true);

        var barra = inicio.Child("Completadas").Top(CompletadasArriba, 100, 90);
        barra.Child("Etiqueta").Stretch(0, 0, 140, 50).Says("completed_categories", UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleLeft);
        barra.Child("Contador").Top(0, 50).Text("0/0", UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleRight, bold: true)
            .Add<MarcadorCompletadas>();
        var pista = barra.Child("Pista").Top(58, 42).Image(UiStyle.Track);
        var fill = pista.Child("Relleno").Stretch(6, 6, 6, 6).Bar(UiStyle.Gold, 0.023f);

        var categorias = canvas.Child("PanelCategorias").Animated(CambioDePanel);
        var cabecera = categorias.Child("Cabecera").Top(0, CabeceraAlto).Image(UiStyle.Primary);
        cabecera.Child("Atras").Box(0, 0.5f, UiStyle.HeaderIcon, UiStyle.HeaderIcon, 36).IconPlate("back")
            .OnTap(cj, nameof(ControlaJuego.MostrandoMenuPrincipal));
        cabecera.Child("Titulo").Stretch(190, 20, 190, 20).Says("categories", UiStyle.HeadingSize, Color.white, bold: true);
        // An invisible surface, so a drag that starts between two cards scrolls too.
        var vista = categorias.Child("Vista").Stretch(0, CabeceraAlto + MargenVista, 0, 0).Image(new Color(1, 1, 1, 0));
        var rejilla = vista.Child("ContenidoCategorias").Top(0, 100, 42).Grid(CeldaAncho, CeldaAlto, Espacio, Columnas);
        // The grid is as tall as its rows, so the view scrolls down to the last one.
        rejilla.Add<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        rejilla.go.GetComponent<GridLayoutGroup>()!.padding = new RectOffset(0, 0, 0, 40);
        vista.Add<RectMask2D>();
        vista.Add<MargenBanner>();
        var scroll = vista.Add<ScrollRect>();
        scroll.viewport = (RectTransform)vista.go.transform;
        scroll.content = (RectTransform)rejilla.go.transform;
        scroll.horizontal = false;
        scroll.vertical = true;

        return new Paneles(inicio.go, categorias.go, rejilla.go, destacadas.go, cantidad.go, fill.go);
    }
}
