/*
 * Builds the wildcard shop as popup templates: a toolbar button that carries the shop, an offer
 * row for each entry of Packs, and one confirmation that the rows share. A tap on a row's buy
 * control calls comprarMagias on that row, which holds the pack's price and counts and references
 * to two labels of the confirmation. Confirm and cancel there go to ConformarCompra. The
 * confirmation must be built before the rows, because they look up its labels by child name.
 */
namespace CasualQuiz.Game;

/// <summary>The shop of the first scene: three wildcard packs for coins and the purchase confirmation.</summary>
internal static class InicioWalletShop
{
    public const string NombreTienda = "PopupTienda";
    public const string NombreConfirmacion = "PopupConfirmarCompra";

    /// <summary>A pack on sale: its name and description ids, price and contents.</summary>
    internal sealed record Pack(string Id, string NombreId, string DescripcionId, int Precio, int Relojes, int Imanes, int Alas);

    /// <summary>
    /// Array order is the order on screen, and the Id becomes part of the row's object name, as in
    /// OfertaMega, so Ids should stay distinct. Bigger packs cost less per wildcard: 30 coins for 6
    /// is 5 each, 60 for 15 is 4, and 120 for 36 is about 3.3.
    /// </summary>
    public static readonly Pack[] Packs =
    {
        new("Pequeno", "pack_small_name", "pack_small_desc", 30, 2, 2, 2),
        new("Grande", "pack_big_name", "pack_big_desc", 60, 5, 5, 5),
        new("Mega", "pack_mega_name", "pack_mega_desc", 120, 12, 12, 12),
    };

    public static GameObject BotonTienda(UiNode toolbar, Canvas canvas, botonAtrasAndroid atras) =>
        InicioWalletPopups.BotonToolbar(toolbar, "BotonTienda", "shop", PopupTienda(atras), canvas, UiStyle.Gold).go;

    public static GameObject PopupTienda(botonAtrasAndroid atras)
    {
        var confirmacion = PopupConfirmacion(atras);
        var popup = InicioWalletPopups.Marco(NombreTienda, 960, 1500, "shop", UiStyle.Gold, atras);
        // The confirmation opens inside the shop: it closes with it, and leaves the back key to it.
        var dentro = popup.Add<Canvas>();
        var saldo = popup.Child("Saldo").Top(195, 80, 300).Image(UiStyle.Track);
        saldo.Child("Icono").Box(0, 0.5f, 60, 60, 14).Picture(AssetCatalog.Icon("coins"), Color.white);
        saldo.Child("Valor").Stretch(84, 4, 20, 4).Text("0", UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleRight, bold: true).Add<ActualizaMonedas>();
        // Rows are 360 high with a step of 390, so they start at 300, 690 and 1080 and the last
        // ends at 1440, inside the 1500 high card. A fourth pack would start at 1470 and run past
        // the edge.
        for (int i = 0; i < Packs.Length; i++)
            Oferta(popup.Child("Oferta" + Packs[i].Id).Top(300 + i * 390, 360, 40), Packs[i], confirmacion, dentro);
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    private static void Oferta(UiNode fila, Pack pack, GameObject confirmacion, Canvas canvas)
    {
        fila.Image(UiStyle.Background);
        var oferta = fila.Add<comprarMagias>();
        oferta.precioProducto = pack.Precio;
        oferta.numeroDeRelojes = pack.Relojes;
        oferta.numeroDeImanes = pack.Imanes;
        oferta.numeroDeAlas = pack.Alas;
        oferta.textosCompra = UiTexts.Get(pack.NombreId).ToList();
        oferta.textoCompra = oferta.textosCompra[0];
        oferta.popupCompra = confirmacion;
        // This path and the one below must match the child names given in PopupConfirmacion. After
        // a rename there, Find gives null and the row is still built, with the label reference
        // missing.
        oferta.marcadorPrecioPopup = confirmacion.transform.Find("Precio/Valor")?.gameObject!;
        oferta.TituloPopup = confirmacion.transform.Find("Pack")?.gameObject!;
        var opener = fila.Add<PopupOpener>();
        opener.popupPrefab = confirmacion;
        opener.m_canvas = canvas;

        fila.Child("Nombre").Top(20, 70, 30).Says(pack.NombreId, UiStyle.HeadingSize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        fila.Child("Descripcion").Top(92, 56, 30).Says(pack.DescripcionId, UiStyle.SmallSize, UiStyle.SoftInk, TextAnchor.MiddleLeft);
        Contenido(fila.Child("Contenido").Box(0, 0, 520, 110, 30, 30), pack);
        // The tap goes to comprarMagias, not straight to the PopupOpener on the same row, because
        // the pack's data sits in comprarMagias and the confirmation is shared.
        var comprar = fila.Child("Comprar").Box(1, 0, 300, 130, -30, 30).Image(UiStyle.Yes).OnTap(oferta, nameof(comprarMagias.AbrePopupCompra));
        comprar.Child("Icono").Box(0, 0.5f, 70, 70, 18).Picture(AssetCatalog.Icon("coins"), Color.white);
        comprar.Child("Precio").Stretch(96, 8, 20, 8).Text(pack.Precio.ToString(), UiStyle.HeadingSize, Color.white, bold: true);
        Alcance(comprar, pack.Precio);
    }

    /// <summary>The buy control turns grey while the balance is short of <paramref name="precio"/>.</summary>
    public static void Alcance(UiNode boton, int precio)
    {
        var alcance = boton.Add<OfertaAlcance>();
        alcance.precio = precio;
        alcance.colorAlcanza = UiStyle.Yes;
        alcance.colorNoAlcanza = UiStyle.Skip;
    }

    /// <summary>The pack's three wildcard counts, each with its icon.</summary>
    private static void Contenido(UiNode fila, Pack pack)
    {
        (string icono, int n)[] partes = { ("timer", pack.Relojes), ("magnet", pack.Imanes), ("wings", pack.Alas) };
        // Parts are 160 wide with a step of 172, at 0, 172 and 344, so the third ends at 504
        // within the 520 wide box.
        for (int i = 0; i < partes.Length; i++)
        {
            var parte = fila.Child("Comodin" + i).Box(0, 0.5f, 160, 100, i * 172);
            parte.Child("Icono").Box(0, 0.5f, 84, 84).Picture(AssetCatalog.Icon(partes[i].icono), Color.white);
            parte.Child("Cantidad").Stretch(88, 10, 0, 10).Text("×" + partes[i].n, UiStyle.BodySize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        }
    }

    /// <summary>
    /// The confirmation over the shop: the pack's name and price, confirm and cancel. It registers as the
    /// popup over the shop, so back closes it alone and the shop stays open.
    /// </summary>
    public static GameObject PopupConfirmacion(botonAtrasAndroid? atras = null)
    {
        // With a null atras the frame is built without back-key registration. The header has no
        // close control in either case, so leaving without buying goes through cancel or back.
        var popup = InicioWalletPopups.Marco(NombreConfirmacion, 860, 900, "confirm_purchase", UiStyle.Primary, atras,
            secundario: true, conCerrar: false);
        var confirma = popup.Add<ConformarCompra>();
        confirma.SonidoCompra = UiAssets.Clip("purchase")!;
        // Left blank, like the "0" price below, because one confirmation serves the three packs
        // and the rows hold references to both labels.
        popup.Child("Pack").Top(220, 110, 50).Text("", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        var precio = popup.Child("Precio").Top(360, 130, 230).Image(UiStyle.Track);
        precio.Child("Icono").Box(0, 0.5f, 96, 96, 20).Picture(AssetCatalog.Icon("coins"), Color.white);
        precio.Child("Valor").Stretch(130, 8, 30, 8).Text("0", UiStyle.TitleSize, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true);
        var confirmar = popup.Child("Confirmar").Bottom(230, UiStyle.ButtonHeight, 110)
            .LabelButton("confirm", UiStyle.Yes, confirma, nameof(ConformarCompra.ComprarPoderes)).EnterKey();
        var cancelar = popup.Child("Cancelar").Bottom(60, UiStyle.ButtonHeight, 110).Image(UiStyle.Skip).OnTap(confirma, nameof(ConformarCompra.CerrarCompra));
        cancelar.Child("Label").Stretch(24, 8, 24, 8).Says("cancel", UiStyle.BodySize, Color.white, bold: true);
        confirma.objetosAntesCompra.Add(confirmar.go);
        confirma.objetosAntesCompra.Add(cancelar.go);
        confirma.objetoCompraHecha = CompraHecha(popup);
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>Where the confirm and cancel controls were: a tick and "Purchase complete!", hidden until the purchase is paid.</summary>
    private static GameObject CompraHecha(UiNode popup)
    {
        // Covers the area of both controls: cancel starts at 60 and confirm at 230, a step of 170,
        // so 170 plus one button height reaches from cancel's bottom edge to confirm's top edge.
        // Moving either control means changing this sum.
        var hecha = popup.Child("CompraHecha").Bottom(60, 170 + UiStyle.ButtonHeight, 110).Image(UiStyle.Track);
        hecha.Child("Icono").Box(0.5f, 1f, 120, 120, 0, -30).Picture(AssetCatalog.Icon("check"), Color.white);
        hecha.Child("Texto").Stretch(24, 160, 24, 20).Says("purchase_done", UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        return hecha.Active(false).go;
    }
}
