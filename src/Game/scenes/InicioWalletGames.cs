namespace CasualQuiz.Game;

/// <summary>
/// The row of the other games in the first scene. Free games fade into their scene at a press; the
/// others show a padlock and their price until they are bought with coins (the coin-unlock family),
/// and fade into their scene from then on. A game whose scene is not in the app yet opens a
/// "coming soon" screen instead.
/// </summary>
internal static class InicioWalletGames
{
    public const float AnchoFicha = 200f;
    public const float AltoFicha = 146f;
    public const float Espacio = 18f;
    public const float DuracionFundido = 0.6f;
    public const int TamanoTitulo = 24;
    private const float AltoTitulo = 60f;

    /// <summary>One game of the row: its title id, scene, catalogue picture and price (0: free).</summary>
    internal sealed record Juego(string Id, string TituloId, string Escena, string Icono, int Precio)
    {
        public string Key => "DESBLOQUEO_JUEGO_" + Id.ToUpperInvariant();
    }

    public static readonly Juego[] Juegos =
    {
        new("Bolas", "game_ball_quiz", "mainMenuScene", "ball_hunt", 0),
        new("TriviaCategorias", "game_trivia_categories", "TriviaCategories", "trivia_categories", 0),
        new("TriviaRuleta", "game_trivia_roulette", "TriviaRoulette", "trivia_roulette", 40),
        new("VerdaderoFalso", "game_true_false", "TrueFalse", "true_false_duel", 60),
        new("QuizPuntos", "game_points_quiz", "PointsQuiz", "points_quiz", 80),
        new("Memoria", "game_memory", CardMatchScene.SceneName, "memory_cards", 50),
    };

    /// <summary>Fills <paramref name="fila"/> (a band of the start panel, about 200 high) with the title and the scrolling row.</summary>
    public static void Build(UiNode fila, Canvas canvas, botonAtrasAndroid atras)
    {
        fila.Child("Titulo").Top(0, 48, 50).Says("other_games", UiStyle.SmallSize, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        var vista = fila.Child("Vista").Stretch(0, 50, 0, 0);
        vista.Add<RectMask2D>();
        float ancho = Juegos.Length * AnchoFicha + (Juegos.Length - 1) * Espacio + 2 * 42;
        var contenido = vista.Child("Contenido").Box(0, 0.5f, ancho, AltoFicha);
        var scroll = vista.Add<ScrollRect>();
        scroll.content = contenido.rect;
        scroll.horizontal = true;
        scroll.vertical = false;
        for (int i = 0; i < Juegos.Length; i++)
            Ficha(contenido.Child("Juego" + Juegos[i].Id).Box(0, 0.5f, AnchoFicha, AltoFicha, 42 + i * (AnchoFicha + Espacio)), Juegos[i], canvas, atras);
    }

    private static void Ficha(UiNode ficha, Juego juego, Canvas canvas, botonAtrasAndroid atras)
    {
        ficha.Image(UiStyle.Card);
        ficha.Child("Icono").Box(0.5f, 1, 74, 74, 0, -8).Picture("catalogue/" + juego.Icono + "_icon.png", Color.white);
        // One size for every title, on two lines when it needs them.
        var titulo = ficha.Child("Titulo").Bottom(3, AltoTitulo, 6).Says(juego.TituloId, TamanoTitulo, UiStyle.Ink, bold: true);
        var texto = titulo.go.GetComponent<Text>()!;
        texto.resizeTextForBestFit = false;
        texto.lineSpacing = 0.9f;
        var transicion = ficha.Add<SceneTransition>();
        transicion.scene = ComingSoonScene.SceneFor(juego.Escena, juego.TituloId);
        transicion.duration = DuracionFundido;
        transicion.color = UiStyle.Ink;
        if (juego.Precio <= 0)
        {
            ficha.OnTap(transicion, nameof(SceneTransition.PerformTransition));
            return;
        }
        var estado = ficha.Add<CategoriaEstado>();
        estado.keyCategoria = juego.Key;
        estado.objetoCategoriaBloqueada = Candado(ficha, juego.Precio).go;
        var jugar = ficha.Child("Jugar").Box(1, 1, 46, 46, -6, -6).Image(UiStyle.Yes);
        jugar.Child("Icono").Stretch(8, 8, 8, 8).Picture(AssetCatalog.Icon("play"), Color.white);
        estado.objetoCategoriaDesbloqueada = jugar.go;
        var popup = ficha.Add<PopupCategoria>();
        popup.AbreEscenaAlDesbloquear = true;
        popup.popupPrefab1 = PopupCompra(ficha.go, juego, atras);
        popup.m_canvas = canvas;
        ficha.OnTap(popup, nameof(PopupCategoria.OpenPopup));
    }

    /// <summary>The locked look: the picture darkened under a padlock and the price; the title stays readable.</summary>
    private static UiNode Candado(UiNode ficha, int precio)
    {
        var candado = ficha.Child("Bloqueado").Stretch(0, 0, 0, AltoTitulo + 3).Image(new Color(0.15f, 0.12f, 0.25f, 0.6f));
        candado.Child("Candado").Box(0.5f, 1, 46, 46, 0, -4).Picture(AssetCatalog.Icon("padlock"), Color.white);
        var precioChip = candado.Child("Precio").Box(0.5f, 0, 124, 40, 0, 2).Image(UiStyle.Gold);
        precioChip.Child("Icono").Box(0, 0.5f, 34, 34, 6).Picture(AssetCatalog.Icon("coin"), Color.white);
        precioChip.Child("Valor").Stretch(42, 2, 8, 2).Text(precio.ToString(), 30, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true);
        return candado;
    }

    /// <summary>The offer to unlock a game for coins: buying unlocks the tile and fades into the game.</summary>
    private static GameObject PopupCompra(GameObject ficha, Juego juego, botonAtrasAndroid atras)
    {
        var popup = InicioWalletPopups.Marco("PopupDesbloqueaJuego" + juego.Id, 880, 1080, juego.TituloId, UiStyle.Primary, atras);
        var compra = popup.Add<CompraEscena>();
        compra.botonCategoria = ficha;
        compra.objetoPopupDesblo = popup.go;
        compra.keyEscena = juego.Key;
        compra.precioEscena = juego.Precio;
        compra.sonidoCompra = UiAssets.Clip("unlock")!;
        popup.Child("Icono").Box(0.5f, 1, 240, 240, 0, -200).Picture("catalogue/" + juego.Icono + "_icon.png", Color.white);
        popup.Child("Candado").Box(0.5f, 1, 110, 110, 110, -360).Picture(AssetCatalog.Icon("padlock"), Color.white);
        popup.Child("Pregunta").Top(470, 150, 50).Localized(UiTexts.Format("unlock_game_question", juego.Precio), UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        var precio = popup.Child("Precio").Top(640, 110, 250).Image(UiStyle.Track);
        precio.Child("Icono").Box(0, 0.5f, 80, 80, 18).Picture(AssetCatalog.Icon("coins"), Color.white);
        compra.objetoPrecio = precio.Child("Valor").Stretch(110, 6, 24, 6).Text(juego.Precio.ToString(), UiStyle.HeadingSize, UiStyle.Ink, bold: true).go;
        var comprar = popup.Child("Comprar").Bottom(60, UiStyle.ButtonHeight, 130).IconButton("unlock", "unlocked", UiStyle.Yes, compra, nameof(CompraEscena.ComprarEscena));
        InicioWalletShop.Alcance(comprar.EnterKey(), juego.Precio);
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }
}
