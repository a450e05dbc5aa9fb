namespace CasualQuiz.Game;

/// <summary>
/// Screenshot sharing in the first scene: a share button in the toolbar and the kept
/// "Sharel-GameObject" with its own canvas, carrying the preview popup and the watermark shown while
/// the screen is captured. The share text follows the player's language.
/// </summary>
public static class InicioShare
{
    public const string NombreBoton = "BotonCompartir";
    public const string NombreVentana = "VentanaCompartir";
    private const int Orden = 30000;

    /// <summary>Builds the sharing object and puts the share button in the <paramref name="toolbar"/>.</summary>
    public static Sharel Build(GameObject toolbar)
    {
        var raiz = UiNode.Root(Sharel.ObjectName);
        raiz.Add<Canvas>().sortingOrder = Orden;
        var sharel = raiz.Add<Sharel>();
        PonTextos(sharel, UiTexts.Get("share_text"));
        sharel.SharePopupWatermark = MarcaDeAgua(raiz);
        (sharel.SharePopupWindow, sharel.SharePopupImage) = Ventana(raiz, sharel);

        var boton = UiNode.Wrap(toolbar).Child(NombreBoton).Box(0.5f, 0.5f, UiStyle.ToolbarButton, UiStyle.ToolbarButton)
            .Image(UiStyle.Card).OnTap(sharel, nameof(Sharel.TakeScreenshot));
        boton.Child("Icono").Stretch(16, 16, 16, 16).Picture(AssetCatalog.Icon("share"), Color.white);
        sharel.hideGameObjectsWhileScreenshot.Add(boton.go);
        return sharel;
    }

    private static void PonTextos(Sharel sharel, string[] seis)
    {
        (sharel.ShareTextSpain, sharel.ShareTextIng, sharel.ShareTextFr) = (seis[0], seis[1], seis[2]);
        (sharel.ShareTextAl, sharel.ShareTextCh, sharel.ShareTextIt) = (seis[3], seis[4], seis[5]);
        sharel.ShareText = seis[1];
    }

    /// <summary>The app's name over the bottom of the captured area, shown only during a capture.</summary>
    private static GameObject MarcaDeAgua(UiNode raiz)
    {
        var marca = raiz.Child("MarcaAgua").Box(0.5f, 0, 760, 120, 0, 1920 * 0.1f + 30).Image(new Color(0.42f, 0.36f, 0.91f, 0.85f));
        marca.Child("Texto").Stretch(30, 10, 30, 10).Says("share_watermark", UiStyle.BodySize, Color.white, bold: true);
        marca.Active(false);
        return marca.go;
    }

    private static (GameObject, Image) Ventana(UiNode raiz, Sharel sharel)
    {
        var ventana = raiz.Child(NombreVentana);
        var cierre = ventana.Add<SharePreview>();
        ventana.Child("Sombra").Image(new Color(0, 0, 0, 0.6f)).OnTap(cierre, nameof(SharePreview.Close));
        var tarjeta = ventana.Child("Tarjeta").Box(0.5f, 0.5f, 920, 1500).Image(UiStyle.Card).Shadowed();
        tarjeta.Add<Button>();
        tarjeta.Child("Titulo").Top(30, 110, 40).Says("share_preview_title", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        var marco = tarjeta.Child("Marco").Top(160, 1060, 60).Image(UiStyle.Track);
        var imagen = marco.Child("Imagen").Stretch(16, 16, 16, 16).Image(Color.white, null, preserveAspect: true).go.GetComponent<Image>()!;
        imagen.type = Image.Type.Simple;
        Boton(tarjeta, "Compartir", 0, "share_button", UiStyle.Primary, sharel, nameof(Sharel.ShareScreenshot));
        Boton(tarjeta, "Cerrar", 1, "share_cancel", UiStyle.Skip, cierre, nameof(SharePreview.Close));
        InicioLanguage.AddPressAnimations(tarjeta.go);
        ventana.Active(false);
        return (ventana.go, imagen);
    }

    private static void Boton(UiNode tarjeta, string nombre, float x, string texto, Color color, Behaviour destino, string operacion)
    {
        var boton = tarjeta.Child(nombre).Box(x, 0, 380, UiStyle.ButtonHeight, x == 0 ? 60 : -60, 60).Image(color).Shadowed(4f).OnTap(destino, operacion);
        boton.Child("Label").Stretch(16, 8, 16, 8).Says(texto, UiStyle.BodySize, Color.white, bold: true);
    }
}
