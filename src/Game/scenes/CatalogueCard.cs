/*
 * Lays out one blank card and hands its pictures and labels to the card's ModificadorBoton, so
 * they can be filled without a lookup by child name. Build makes the template, and CatalogueScene
 * gives the same one to its free and its paid list. Imagen and Texto add a component to a node,
 * fetch it back and stop it from catching taps.
 */
namespace CasualQuiz.Game;

/// <summary>The card template of one app in the catalogue: icon, title, category, rating, age, free or paid, place and installed mark.</summary>
internal static class CatalogueCard
{
    public static GameObject Build()
    {
        var card = UiNode.Template("BotonApp").Box(0, 1, CatalogueScene.CeldaAncho, CatalogueScene.CeldaAlto).Image(UiStyle.Card).Shadowed();
        card.Tag(ListadoJuegos.TagBotones);
        var vista = card.Add<ModificadorBoton>();
        var abridor = card.Add<QNV_AbrirUrl>();
        abridor.esAplicacion = true;
        card.OnTap(abridor, nameof(QNV_AbrirUrl.AbrirUrl));

        vista.iconoPrefab = Imagen(card.Child("Icono").Box(0.5f, 1, 170, 170, 0, -34));
        var puesto = card.Child("Puesto").Box(0, 1, 76, 76, 16, -16).Image(UiStyle.Primary);
        vista.posicionPrefab = Texto(puesto.Child("Numero"), "1", 36, Color.white);
        var instalado = card.Child("Instalado").Box(1, 1, 150, 54, -14, -20).Image(UiStyle.Yes);
        instalado.Child("Texto").Stretch(8, 4, 8, 4).Says("catalogue_installed", 26, Color.white, bold: true);
        vista.chivatoInstalado = instalado.go;

        // Heights are counted from the card's top: the icon ends at 34 + 170 = 204, the title runs
        // from 218 to 282, the category from 282 to 328, and the bottom row starts at 440 - 22 -
        // 76 = 342.
        vista.tituloPrefab = Texto(card.Child("Titulo").Top(218, 64, 24), "", 40, UiStyle.Ink);
        vista.categoriaPrefab = Texto(card.Child("Categoria").Top(282, 46, 24), "", 30, UiStyle.SoftInk, bold: false);
        var fila = card.Child("Fila").Bottom(22, 76, 22);
        fila.Child("Estrella").Box(0, 0.5f, 50, 50).Picture(AssetCatalog.Icon("star"), Color.white);
        // The row is 480 - 2 * 22 = 436 wide: rating from 56 to 136, age mark from 146 to 210, and
        // the payment label from 236 to the right edge.
        vista.valoracionPrefab = Texto(fila.Child("Valoracion").Box(0, 0.5f, 80, 60, 56), "", 34, UiStyle.Ink, TextAnchor.MiddleLeft);
        vista.iconoPegiPrefab = Imagen(fila.Child("Edad").Box(0, 0.5f, 64, 64, 146));
        vista.sistemaPago = Texto(fila.Child("Pago").Box(1, 0.5f, 200, 60), "", 30, UiStyle.Yes, TextAnchor.MiddleRight);
        return card.go;
    }

    // Parts of the card take no taps of their own: the whole card is the button.
    private static Image Imagen(UiNode n)
    {
        n.Image(Color.white, UiAssets.Picture(AssetCatalog.Icon("more_games")), preserveAspect: true);
        var image = n.go.GetComponent<Image>()!;
        image.raycastTarget = false;
        return image;
    }

    private static Text Texto(UiNode n, string texto, int size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        n.Text(texto, size, color, align, bold);
        var t = n.go.GetComponent<Text>()!;
        t.raycastTarget = false;
        return t;
    }
}
