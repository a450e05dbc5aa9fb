namespace CasualQuiz.Game;

/// <summary>The two menu panels of the first scene: the start panel and the scrolling categories panel.</summary>
internal static class InicioMenus
{
    public const int Columnas = 2;
    public const float CeldaAncho = 480f;
    public const float CeldaAlto = 430f;
    public const float Espacio = 36f;
    private const float CabeceraAlto = 200f;
    private const float MargenVista = 20f;

    /// <summary>The grid's start: its top edge at the top of the scrolling view (positions count from the view's centre).</summary>
    public const float InicioRejillaY = (1920f - CabeceraAlto - MargenVista) / 2f;

    internal sealed record Paneles(GameObject Inicio, GameObject Categorias, GameObject Rejilla, GameObject Destacadas,
        GameObject Cantidad, GameObject FillTotal);

    public static Paneles Build(UiNode canvas, ControlaJuego cj)
    {
        var inicio = canvas.Child("PanelInicio").Animated();
        inicio.Audio();
        inicio.Child("Titulo").Top(70, 150, 60).Says("app_title", UiStyle.TitleSize, UiStyle.Primary, bold: true);
        inicio.Child("Lema").Top(225, 70, 80).Says("tagline", UiStyle.SmallSize, UiStyle.SoftInk);
        inicio.Child("EtiquetaDestacadas").Top(320, 70, 60).Says("featured", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        var destacadas = inicio.Child("Destacadas").Top(400, 2 * CeldaAlto + Espacio, 42).Grid(CeldaAncho, CeldaAlto, Espacio, Columnas);

        var botonCategorias = inicio.Child("BotonCategorias").Top(1306, 120, 90)
            .LabelButton("categories", UiStyle.Primary, cj, nameof(ControlaJuego.MostrandoCategorias), UiStyle.HeadingSize);
        var cantidad = botonCategorias.Child("Cantidad").Box(1, 0.5f, 110, 110, -30)
            .Image(Color.white).Child("Numero").Text("0", UiStyle.BodySize, UiStyle.Primary, bold: true);

        var barra = inicio.Child("Completadas").Top(1436, 131, 90);
        barra.Child("Etiqueta").Top(0, 60).Says("completed_categories", UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleLeft);
        barra.Child("Contador").Top(0, 60).Text("0/0", UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleRight, bold: true)
            .Add<MarcadorCompletadas>();
        var pista = barra.Child("Pista").Top(75, 56).Image(UiStyle.Track);
        var fill = pista.Child("Relleno").Stretch(6, 6, 6, 6).Bar(UiStyle.Gold, 0.023f);

        var categorias = canvas.Child("PanelCategorias").Animated();
        var cabecera = categorias.Child("Cabecera").Top(0, CabeceraAlto).Image(UiStyle.Primary);
        cabecera.Child("Atras").Box(0, 0.5f, 140, 140, 30).Picture(AssetCatalog.Icon("back"), Color.white)
            .OnTap(cj, nameof(ControlaJuego.MostrandoMenuPrincipal));
        cabecera.Child("Titulo").Stretch(190, 20, 190, 20).Says("categories", UiStyle.HeadingSize, Color.white, bold: true);
        var vista = categorias.Child("Vista").Stretch(0, CabeceraAlto + MargenVista, 0, 0);
        var rejilla = vista.Child("ContenidoCategorias").Top(0, 100, 42).Grid(CeldaAncho, CeldaAlto, Espacio, Columnas);
        vista.Add<RectMask2D>();
        var scroll = vista.Add<ScrollRect>();
        scroll.viewport = (RectTransform)vista.go.transform;
        scroll.content = (RectTransform)rejilla.go.transform;
        scroll.horizontal = false;
        scroll.vertical = true;

        return new Paneles(inicio.go, categorias.go, rejilla.go, destacadas.go, cantidad.go, fill.go);
    }
}
