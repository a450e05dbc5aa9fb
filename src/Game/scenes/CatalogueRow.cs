/*
 * Builds the row used by both one-column lists and stores its icon, texts and installed mark in
 * the row's ModificadorBotonEnlaces for later filling. One QNV_AbrirUrl sits on the row and serves
 * its taps, whether they come from the row itself or from the two buttons that Boton makes.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The row template of the link and video-shop lists: icon, title and a short explanation; a link row
/// opens its link when tapped, a product row has a watch and a shop button.
/// </summary>
internal static class CatalogueRow
{
    public const float Ancho = 1000f;
    public const float Alto = 210f;

    /// <summary>
    /// The flag reads backwards: false gives the link row, tapped as a whole, and true gives the
    /// product row, where only the two buttons are wired.
    /// </summary>
    public static GameObject Build(string nombre, bool enlaces)
    {
        var fila = UiNode.Template(nombre).Box(0, 1, Ancho, Alto).Image(UiStyle.Card).Shadowed();
        fila.Tag(ListadosDeEnlaces.TagBotones);
        var vista = fila.Add<ModificadorBotonEnlaces>();
        var abridor = fila.Add<QNV_AbrirUrl>();
        var icono = fila.Child("Icono").Box(0, 0.5f, 150, 150, 30).Image(Color.white, UiAssets.Picture(AssetCatalog.Icon("info")), preserveAspect: true);
        vista.iconoPrefabEnlaces = icono.go.GetComponent<Image>()!;
        // Room kept free on the right of the texts. The watch button reaches 176 + 140 = 316 from
        // the edge, so 330 clears it by 14 and leaves texts 1000 - 210 - 330 = 460 wide; a link
        // row has 750.
        float derecha = enlaces ? 330f : 40f;
        vista.tituloPrefabEnlaces = Texto(fila.Child("Titulo").Stretch(210, 24, derecha, 110), 44, UiStyle.Ink, true);
        vista.breveExplicacion = Texto(fila.Child("Explicacion").Stretch(210, 96, derecha, 20), 32, UiStyle.SoftInk, false);
        var instalado = fila.Child("Instalado").Box(1, 1, 170, 50, -16, -14).Image(UiStyle.Yes).Active(false);
        instalado.Child("Texto").Stretch(8, 4, 8, 4).Says("catalogue_installed", 26, Color.white, bold: true);
        vista.iconoInstalado = instalado.go;
        if (!enlaces)
        {
            fila.OnTap(abridor, nameof(QNV_AbrirUrl.AbrirUrl));
            return fila.go;
        }
        Boton(fila.Child("Ver").Box(1, 0.5f, 140, 140, -176), "catalogue_watch", "video", UiStyle.No, abridor, nameof(QNV_AbrirUrl.AbrirEnlaceYoutube));
        Boton(fila.Child("Comprar").Box(1, 0.5f, 140, 140, -24), "catalogue_shop", "shop", UiStyle.Primary, abridor, nameof(QNV_AbrirUrl.AbrirEnlaceAmazon));
        return fila.go;
    }

    private static void Boton(UiNode boton, string textoId, string icono, Color color, QNV_AbrirUrl abridor, string operacion)
    {
        // The plate carries the tap; the icon and label laid over it have their raycasts turned
        // off so that they don't take it.
        boton.Image(color).OnTap(abridor, operacion);
        boton.Child("Icono").Box(0.5f, 1, 70, 70, 0, -14).Picture(AssetCatalog.Icon(icono), Color.white).With<Image>(i => i.raycastTarget = false);
        boton.Child("Texto").Bottom(8, 44, 6).Says(textoId, 26, Color.white, bold: true).With<Text>(t => t.raycastTarget = false);
    }

    private static Text Texto(UiNode n, int size, Color color, bool bold)
    {
        n.Text("", size, color, TextAnchor.MiddleLeft, bold);
        var t = n.go.GetComponent<Text>()!;
        t.raycastTarget = false;
        return t;
    }
}
