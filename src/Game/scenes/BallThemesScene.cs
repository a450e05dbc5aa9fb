/*
 * Builds the theme select and the popups it opens: a level list, and an offer for each theme that
 * has a price. Build makes the header and the scrolling grid, then Tarjeta fills one card per
 * theme and decides what a tap does: open the level list, go straight to the level, or offer the
 * purchase. Progress and locks are tied to saved keys supplied by BallTemas, which are passed to
 * small components on the cards. Marco gives the popups their common frame, and all scene names
 * for levels go through EscenaNivel.
 */
using System.Globalization;

namespace CasualQuiz.Game;

/// <summary>
/// The ball quiz's theme select ("scene1Prueba"): the fifteen themes in a scrolling grid, each with
/// its levels and stars bars and best score; themes sold for coins show a padlock and their price
/// until bought. Iconos opens its level select, where each level opens once the one before is won.
/// </summary>
public static class BallThemesScene
{
    /// <summary>
    /// Borrowed from the menu's class, so the name the menu goes to and the name registered for
    /// this scene cannot drift apart.
    /// </summary>
    public const string SceneName = MenuPrincipalBolas.EscenaTemas;
    public const string NombreNiveles = "PopupNiveles";

    private const float AnchoTarjeta = 480f;
    private const float AltoTarjeta = 400f;
    private const float Espacio = 30f;
    /// <summary>
    /// Length of the fade into a level, shared by the theme cards and the level cells.
    /// </summary>
    private const float Fundido = 0.5f;

    private static string EscenaNivel(string tema, int nivel) => BallLevelScene.SceneName(tema, nivel);

    public static void Build()
    {
        EstadoBolas.Crea();
        BallUi.Musica("music_ball_menu");
        var canvas = BallUi.Lienzo();
        // The back control is made before the header because the header's arrow calls it, so key
        // and arrow take the same way out.
        var atras = BallUi.Atras(canvas, BallMenuScene.SceneName);
        Cabecera(canvas, atras, "themes");
        var vista = canvas.Child("Vista").Stretch(0, 270, 0, 0);
        vista.Add<RectMask2D>();
        vista.Add<MargenBanner>();
        var temas = BallTemas.Todos;
        // Adding one before halving rounds up, so an odd last theme still gets a row: fifteen
        // themes make 8 rows. The content is then 8 * 430 + 60 = 3500 high, and the scroll range
        // follows from that.
        int filas = (temas.Length + 1) / 2;
        var contenido = vista.Child("Contenido").Top(0, filas * (AltoTarjeta + Espacio) + 60);
        var scroll = vista.Add<ScrollRect>();
        scroll.content = contenido.rect;
        scroll.horizontal = false;
        scroll.vertical = true;
        // Fully transparent, yet still a target for touches, so a drag that begins between two
        // cards scrolls the grid as well.
        vista.Image(new Color(1, 1, 1, 0));
        var niveles = PopupNiveles(temas[0]);
        for (int i = 0; i < temas.Length; i++)
        {
            // Even indexes go left at 40, odd ones right at 570. The row is i / 2 in whole
            // numbers: theme 5 lands in row 2, on the right, at y = 20 + 2 * 430 = 880.
            float x = i % 2 == 0 ? 40 : 40 + AnchoTarjeta + Espacio + 20;
            float y = 20 + i / 2 * (AltoTarjeta + Espacio);
            Tarjeta(contenido.Child("Tema" + temas[i].Id).Box(0, 1, AnchoTarjeta, AltoTarjeta, x, -y), temas[i], canvas, niveles);
        }
        // Called once the cards are in place. The popups are templates outside this canvas, which
        // is why their builders make the same call for themselves.
        InicioLanguage.AddPressAnimations(canvas.go);
    }

    /// <summary>The header of a ball-quiz screen: back, title and the coin balance.</summary>
    internal static void Cabecera(UiNode canvas, AtrasBolas atras, string tituloId)
    {
        var cabecera = canvas.Child("Cabecera").Top(0, 250).Image(new Color(0.1f, 0.08f, 0.25f, 0.35f));
        cabecera.Child("Atras").Box(0, 0.5f, 130, 130, 30).Image(new Color(1, 1, 1, 0.25f)).OnTap(atras, nameof(AtrasBolas.Vuelve))
            .Child("Icono").Stretch(26, 26, 26, 26).Picture(AssetCatalog.Icon("back"), Color.white);
        // The margins keep the title clear of its neighbours: the arrow ends at 160 on the left,
        // and the balance takes 300 on the right.
        cabecera.Child("Titulo").Stretch(190, 20, 330, 20).Dice(tituloId, 72, Color.white, bold: true);
        var saldo = cabecera.Child("Saldo").Box(1, 0.5f, 270, 100, -30).Image(new Color(1, 1, 1, 0.92f));
        saldo.Child("Icono").Box(0, 0.5f, 72, 72, 12).Picture(AssetCatalog.Icon("coins"), Color.white);
        saldo.Child("Valor").Stretch(92, 4, 16, 4).Text("0", 54, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true).Add<ActualizaMonedas>();
    }

    /// <summary>A theme's name in Spanish and English.</summary>
    public static (string Es, string En) NombreTema(BallTemas.Tema tema)
    {
        // Looks the theme up by id in the asset catalogue. A theme missing there shows its id in
        // both languages instead of failing.
        foreach (var t in AssetCatalog.BallThemes)
            if (t.Id == tema.Id) return (t.Es, t.En);
        return (tema.Id, tema.Id);
    }

    // ==== a theme's card ====

    private static void Tarjeta(UiNode tarjeta, BallTemas.Tema tema, UiNode canvas, GameObject niveles)
    {
        // The visible parts are drawn first and the tap is settled afterwards, because the padlock
        // has to be the last child to cover the rest of the card.
        tarjeta.Image(UiStyle.Card).Shadowed(8f);
        tarjeta.Child("Icono").Box(0, 1, 150, 150, 24, -24).Picture($"balls/themes/{tema.Id}.png", Color.white);
        var (es, en) = NombreTema(tema);
        tarjeta.Child("Nombre").Box(0, 1, 280, 150, 186, -24).Bilingue(es, en, 50, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        var est = tarjeta.Add<EstadisticasCategoria>();
        est.keyCompletadoNiveles = tema.KeyCompletadoNiveles;
        est.keyCompletadoEstrellas = tema.KeyCompletadoEstrellas;
        est.keyHighScoreCatTotal = tema.KeyHighScoreTotal;
        // Barra returns the fill image of an empty bar; EstadisticasCategoria receives it along
        // with the saved keys and is what can fill it.
        est.objetoRellenoNiveles = Barra(tarjeta, "Niveles", "levels", 200, UiStyle.Yes);
        est.objetoRellenoEstrellas = Barra(tarjeta, "Estrellas", "stars", 262, UiStyle.Gold);
        var record = tarjeta.Child("Record").Box(0, 0, 430, 64, 24, 18);
        record.Child("Icono").Box(0, 0.5f, 54, 54).Picture(AssetCatalog.Icon("trophy"), Color.white);
        record.Child("Etiqueta").Box(0, 0.5f, 180, 60, 66).Dice("best", 36, UiStyle.SoftInk, TextAnchor.MiddleLeft);
        est.objetoHighScoreNivel = record.Child("Valor").Box(1, 0.5f, 200, 60).Text("0", 46, UiStyle.Primary, TextAnchor.MiddleRight, bold: true).go.GetComponent<Text>()!;

        // Three cases follow. Several levels open the level list, a free theme with one level
        // starts it directly, and a theme with a price goes to the purchase popup.
        if (tema.Niveles > 1) AbreNiveles(tarjeta, niveles, canvas);
        var transicion = tarjeta.Add<SceneTransition>();
        // The card holds a transition to level 1 even where a tap does not call it directly; a
        // theme on sale needs it on the card for opening the scene after unlocking.
        transicion.scene = EscenaNivel(tema.Id, 1);
        transicion.duration = Fundido;
        transicion.color = UiStyle.Ink;
        if (tema.Precio <= 0)
        {
            // The check keeps a free theme with several levels from getting a second tap action on
            // top of the level list.
            if (tema.Niveles <= 1) tarjeta.OnTap(transicion, nameof(SceneTransition.PerformTransition));
            return;
        }
        var estado = tarjeta.Add<CategoriaEstado>();
        estado.keyCategoria = tema.KeyCompra;
        // The padlock layer is given to CategoriaEstado together with the purchase key, so whether
        // it shows depends on the saved state and not on this method.
        estado.objetoCategoriaBloqueada = Candado(tarjeta, tema.Precio).go;
        var popup = tarjeta.Add<PopupCategoria>();
        popup.AbreEscenaAlDesbloquear = true;
        // Each theme on sale has its own popup, since picture, price and key are fixed when the
        // popup is built. It also receives the card, which CompraEscena keeps as botonCategoria.
        popup.popupPrefab1 = PopupCompra(tarjeta.go, tema);
        popup.m_canvas = canvas.go.GetComponent<Canvas>()!;
        tarjeta.OnTap(popup, nameof(PopupCategoria.OpenPopup));
    }

    private static void AbreNiveles(UiNode tarjeta, GameObject niveles, UiNode canvas)
    {
        var opener = tarjeta.Add<PopupOpener>();
        opener.popupPrefab = niveles;
        opener.m_canvas = canvas.go.GetComponent<Canvas>()!;
        tarjeta.OnTap(opener, nameof(PopupOpener.OpenPopup));
    }

    private static Image Barra(UiNode tarjeta, string nombre, string etiquetaId, float y, Color color)
    {
        // The y passed in counts down from the top of the card and is negated here, because
        // positions on the canvas grow upwards.
        var fila = tarjeta.Child(nombre).Box(0, 1, 432, 50, 24, -y);
        fila.Child("Etiqueta").Box(0, 0.5f, 150, 50).Dice(etiquetaId, 32, UiStyle.SoftInk, TextAnchor.MiddleLeft);
        var pista = fila.Child("Pista").Box(1, 0.5f, 270, 30).Image(UiStyle.Track);
        return pista.Child("Relleno").Stretch().Bar(color, 0f).go.GetComponent<Image>()!;
    }

    private static UiNode Candado(UiNode tarjeta, int precio)
    {
        var candado = tarjeta.Child("Bloqueado").Stretch().Image(new Color(0.15f, 0.12f, 0.25f, 0.72f));
        candado.Child("Candado").Box(0.5f, 0.5f, 120, 120, 0, 50).Picture(AssetCatalog.Icon("padlock"), Color.white);
        var chip = candado.Child("Precio").Box(0.5f, 0.5f, 200, 80, 0, -70).Image(UiStyle.Gold);
        chip.Child("Icono").Box(0, 0.5f, 60, 60, 10).Picture(AssetCatalog.Icon("coin"), Color.white);
        chip.Child("Valor").Stretch(74, 4, 12, 4).Text(precio.ToString(CultureInfo.InvariantCulture), 50, UiStyle.Ink, bold: true);
        return candado;
    }

    /// <summary>The offer to buy a theme: its picture, the question with the price, unlock; a notice when the coins do not reach.</summary>
    private static GameObject PopupCompra(GameObject tarjeta, BallTemas.Tema tema)
    {
        var popup = Marco("PopupDesbloqueaTema" + tema.Id, 880, 1080, NombreTema(tema), UiStyle.Primary);
        var compra = popup.Add<CompraEscena>();
        compra.botonCategoria = tarjeta;
        compra.objetoPopupDesblo = popup.go;
        compra.keyEscena = tema.KeyCompra;
        compra.precioEscena = tema.Precio;
        compra.sonidoCompra = UiAssets.Clip("unlock")!;
        popup.Child("Icono").Box(0.5f, 1, 240, 240, 0, -210).Picture($"balls/themes/{tema.Id}.png", Color.white);
        popup.Child("Candado").Box(0.5f, 1, 110, 110, 110, -370).Picture(AssetCatalog.Icon("padlock"), Color.white);
        var (es, en) = BallIdioma.Par("unlock_theme");
        // The price is put into both language texts now, so switching language later needs no new
        // formatting.
        popup.Child("Pregunta").Top(480, 150, 50).Bilingue(string.Format(es, tema.Precio), string.Format(en, tema.Precio), UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        var precio = popup.Child("Precio").Top(650, 110, 250).Image(UiStyle.Track);
        precio.Child("Icono").Box(0, 0.5f, 80, 80, 18).Picture(AssetCatalog.Icon("coins"), Color.white);
        compra.objetoPrecio = precio.Child("Valor").Stretch(110, 6, 24, 6).Text(tema.Precio.ToString(CultureInfo.InvariantCulture), UiStyle.HeadingSize, UiStyle.Ink, bold: true).go;
        var desbloquea = popup.Add<DesbloqueoTemaBolas>();
        // The button calls DesbloqueoTemaBolas, not CompraEscena, although CompraEscena holds the
        // price and the key. Both sit on the popup's root.
        var boton = popup.Child("Comprar").Bottom(60, UiStyle.ButtonHeight, 130).Image(UiStyle.Yes).OnTap(desbloquea, nameof(DesbloqueoTemaBolas.Compra));
        boton.Child("Icono").Box(0, 0.5f, 96, 96, 28).Picture(AssetCatalog.Icon("unlocked"), Color.white);
        boton.Child("Label").Stretch(140, 8, 40, 8).Dice("unlock", UiStyle.BodySize, Color.white, bold: true);
        var aviso = popup.Child("Aviso").Bottom(216, 96, 60).Image(UiStyle.No);
        aviso.Child("Texto").Stretch(20, 6, 20, 6).Dice("not_enough_coins", 44, Color.white, bold: true);
        aviso.Active(false);
        BallMenuScene.Aviso(popup, aviso);
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>A popup template: a white card with a coloured header holding its title and a close control.</summary>
    internal static UiNode Marco(string nombre, float ancho, float alto, (string Es, string En) titulo, Color color)
    {
        // Same layout as the text pages of the main menu, but with size, colour and a ready pair
        // of titles chosen by the caller. The header takes the top 170, so content should start
        // below that.
        var popup = UiNode.Template(nombre).Box(0.5f, 0.5f, ancho, alto).Image(UiStyle.Card);
        var cierra = popup.Add<CierraPopupBolas>();
        var cabecera = popup.Child("Cabecera").Top(0, 170).Image(color);
        cabecera.Child("Titulo").Stretch(170, 16, 170, 16).Bilingue(titulo.Es, titulo.En, UiStyle.HeadingSize, Color.white, bold: true);
        cabecera.Child("Cerrar").Box(1, 0.5f, 100, 100, -24).IconPlate("close").OnTap(cierra, nameof(CierraPopupBolas.Cierra));
        return popup;
    }

    // ==== the level select of a theme with several levels ====

    private static GameObject PopupNiveles(BallTemas.Tema tema)
    {
        var popup = Marco(NombreNiveles, 980, 1500, BallIdioma.Par("choose_level"), BallUi.Turquesa);
        var aviso = popup.Child("Aviso").Bottom(50, 120, 60).Image(UiStyle.No);
        aviso.Child("Texto").Stretch(20, 6, 20, 6).Dice("level_locked", 40, Color.white, bold: true);
        aviso.Active(false);
        BallMenuScene.Aviso(popup, aviso);
        // Fetches the component that the call to Aviso has just added, so the order matters. The
        // locked levels share this one notice.
        var avisa = popup.go.GetComponent<AvisoBolas>()!;
        var rejilla = popup.Child("Niveles").Stretch(40, 210, 40, 200);
        const float lado = 280f, hueco = 30f;
        for (int n = 1; n <= tema.Niveles; n++)
        {
            int i = n - 1;
            // Three cells to a row with a step of 310 across and 390 down. Level 5 has i = 4, so
            // column 1 and row 1: x = 325, y = -390.
            var celda = rejilla.Child("Nivel" + n).Box(0, 1, lado, 360, i % 3 * (lado + hueco) + 15, -(i / 3) * (360 + hueco));
            Nivel(celda, tema, n, avisa);
        }
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    private static void Nivel(UiNode celda, BallTemas.Tema tema, int n, AvisoBolas avisa)
    {
        // A cell has two faces in the same place, open and closed. Stars and record are read from
        // PlayerPrefs while the popup is built, so they are as fresh as the last build of this
        // scene.
        var abierto = celda.Child("Abierto").Stretch().Image(BallUi.CieloClaro).Shadowed(6f);
        abierto.Child("Numero").Top(20, 170).Text(n.ToString("00", CultureInfo.InvariantCulture), 120, Color.white, bold: true);
        int estrellas = PlayerPrefs.GetInt(tema.KeyEstrellas(n), 0);
        // Places the stars at -76, 0 and 76. With a saved count of 2, the first two are full and
        // the third is empty; a missing key counts as 0.
        for (int s = 0; s < 3; s++)
            abierto.Child("Estrella" + s).Box(0.5f, 0, 70, 70, (s - 1) * 76, 90)
                .Picture(AssetCatalog.Icon(s < estrellas ? "star" : "star_empty"), Color.white);
        abierto.Child("Record").Bottom(18, 60, 10).Text(PlayerPrefs.GetInt(tema.KeyHighScore(n), 0).ToString(CultureInfo.InvariantCulture), 42, UiStyle.Gold, bold: true);
        var transicion = abierto.Add<SceneTransition>();
        transicion.scene = EscenaNivel(tema.Id, n);
        transicion.duration = Fundido;
        transicion.color = UiStyle.Ink;
        abierto.OnTap(transicion, nameof(SceneTransition.PerformTransition));
        // The first level is open from the start, so it gets neither a closed face nor a lock
        // check.
        if (n == 1) return;
        var cerrado = celda.Child("Cerrado").Stretch().Image(UiStyle.Skip);
        cerrado.Child("Numero").Top(20, 170).Text(n.ToString("00", CultureInfo.InvariantCulture), 120, new Color(1, 1, 1, 0.7f), bold: true);
        cerrado.Child("Candado").Box(0.5f, 0, 110, 110, 0, 40).Picture(AssetCatalog.Icon("padlock"), Color.white);
        cerrado.OnTap(avisa, nameof(AvisoBolas.Muestra));
        // Chooses between the two faces by the level's unlock key. Both are left active here, so
        // without this component the closed face, added later, would cover the open one.
        var bloqueo = celda.Add<CompruebaBloqueo>();
        bloqueo.keyCategoria = tema.KeyDesbloqueo(n);
        bloqueo.padreBloqueado = cerrado.go;
        bloqueo.padreDesbloqueado = abierto.go;
    }
}
