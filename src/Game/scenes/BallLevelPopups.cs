/*
 * Builds the level's three pop-ups as templates, with one PopupOpener for each, and the two end
 * screens as inactive objects. Besides returning a template, each builder stores the texts and
 * buttons that change from level to level in fields of ConfiEscena or scoreControll, so those
 * fields are filled only once Build has run. The layout code writes no level number, score or
 * target scene itself; it leaves empty or "0" texts and cambioEscena components behind. Build
 * returns the activaPopUpMojonero that holds the openers, and score receives the same object.
 */
namespace CasualQuiz.Game;

/// <summary>
/// The level's pop-ups: the start pop-up (theme, level, balls to find, the button that starts the
/// level), the win pop-up (stars, score and best, time, coins, right and wrong taps, next level and
/// again) and the game-over pop-up (a consolation message and again). Under the card of each end
/// pop-up sit the two drawn buttons of its end screen, whose taps the end screen's own invisible
/// buttons take.
/// </summary>
internal static class BallLevelPopups
{
    /// <summary>
    /// BallLevelHud adds "(Clone)" to these three names when it lists the pop-ups for the back
    /// button. Each template must therefore be created under its constant, or its opened copies
    /// would no longer match that list.
    /// </summary>
    public const string NombreInicio = "PopupInicio";
    /// <summary>
    /// Taken from cambioDeMusica instead of being spelled out here, so that the template and that
    /// class keep using one name.
    /// </summary>
    public const string NombreGana = cambioDeMusica.NombreGanador;
    public const string NombrePierde = "PopupGameOver";

    private static readonly Color Titulo = UiStyle.Primary;

    /// <summary>The pop-up openers on "ArranquePopUp" and the two end screens; wires the score keeper and the configuration.</summary>
    public static activaPopUpMojonero Build(UiNode canvas, BallLevelParts level, scoreControll score)
    {
        var config = level.Config;
        var gestor = new GameObject("ArranquePopUp").AddComponent<activaPopUpMojonero>();
        var lienzo = canvas.go.GetComponent<Canvas>()!;
        // The argument is evaluated first: Inicio builds the card and fills the start fields of
        // config before its opener exists.
        gestor.popUpInicio = Opener(gestor.gameObject, "AbreInicio", Inicio(config, score), lienzo);
        // The win opener gets null as its ordinary popupPrefab, because its template goes into the
        // separate popupPrefabWin field on the next line.
        var abreGana = Opener(gestor.gameObject, "AbreGana", null, lienzo);
        abreGana.GetComponent<PopupOpener>()!.popupPrefabWin = Gana(level, score);
        gestor.popUpWin = abreGana;
        gestor.popUpGameOver = Opener(gestor.gameObject, "AbrePierde", Pierde(level), lienzo);
        score.gestorMojoneroPopupWin = gestor.gameObject;
        // Both screens are made by the same generic method, which works because winLevelUI derives
        // from gameOverUI and so has transparentButtons too.
        score.gameOverUI = Pantalla<gameOverUI>("GameOverUI");
        score.youWinUI = Pantalla<winLevelUI>("YouWinUI");
        return gestor;
    }

    /// <summary>
    /// Makes a child of the manager that carries nothing but a PopupOpener, bound to the level's
    /// canvas. The popup may be null, as it is for the win opener.
    /// </summary>
    private static GameObject Opener(GameObject padre, string nombre, GameObject? popup, Canvas canvas)
    {
        var go = new GameObject(nombre);
        go.transform.SetParent(padre.transform, false);
        var opener = go.AddComponent<PopupOpener>();
        opener.popupPrefab = popup!;
        opener.m_canvas = canvas;
        return go;
    }

    /// <summary>An end screen's invisible buttons, asleep until the level ends.</summary>
    private static GameObject Pantalla<T>(string nombre) where T : gameOverUI
    {
        var go = new GameObject(nombre);
        go.AddComponent<T>().transparentButtons = PantallaGui.Transparente();
        // Deactivated last, after the component and its buttons are in place, so activating the
        // object is enough to bring the screen into play.
        go.SetActive(false);
        return go;
    }

    // ==== start ====

    private static GameObject Inicio(ConfiEscena config, scoreControll score)
    {
        // This template is the card itself, centred at 900 by 1180. The two end pop-ups stretch
        // over the whole canvas instead and hold their card as a child, which leaves room for the
        // buttons below it.
        var popup = UiNode.Template(NombreInicio).Box(0.5f, 0.5f, 900, 1180).Image(UiStyle.Card);
        var cierra = popup.Add<CierraPopupBolas>();
        var cabecera = popup.Child("Cabecera").Top(0, 190).Image(Titulo);
        // The stored object is the text inside the template, and it starts empty because the theme
        // name comes from config. The level and ball count below follow the same pattern.
        config.objetoTituloCategoria = cabecera.Child("Tema").Stretch(40, 20, 40, 20).Text("", 72, Color.white, bold: true).go;
        config.objetoNumeroNivel = popup.Child("Nivel").Top(220, 130).Text("", 96, UiStyle.Ink, bold: true).go;
        var bolas = popup.Child("Bolas").Top(380, 240, 170).Image(UiStyle.Track);
        bolas.Child("Bola").Box(0, 0.5f, 180, 180, 30).Image(UiStyle.Gold, BallLevelArt.Bola)
            .Child("Icono").Stretch(40, 40, 40, 40).Picture(AssetCatalog.Icon("question"), Color.white);
        config.objetoNumeroBubblePopUp = bolas.Child("Numero").Box(0, 1, 300, 150, 230, -10).Text("", 130, UiStyle.Primary, TextAnchor.MiddleLeft, bold: true).go;
        bolas.Child("Etiqueta").Box(0, 0, 330, 80, 230, 14).Dice("to_find", 42, UiStyle.SoftInk, TextAnchor.MiddleLeft);
        popup.Child("Pista").Top(650, 230, 70).Dice("start_hint", 46, UiStyle.SoftInk);
        // One tap has two listeners, added in this order: score starts the level, then cierra
        // closes this pop-up. Both are needed, since neither call is made from the other here.
        var jugar = popup.Child("Jugar").Bottom(60, 170, 150).Image(UiStyle.Yes).Shadowed(8f)
            .OnTap(score, nameof(scoreControll.empezarPartidaPopUp)).OnTap(cierra, nameof(CierraPopupBolas.Cierra));
        jugar.Child("Icono").Box(0, 0.5f, 100, 100, 40).Picture(AssetCatalog.Icon("play"), Color.white);
        jugar.Child("Texto").Stretch(150, 10, 40, 10).Dice("start", 70, Color.white, bold: true);
        // Runs after the whole tree is built, because it is given only the root and the buttons
        // have to exist beneath it by then.
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    // ==== win ====

    private static GameObject Gana(BallLevelParts level, scoreControll score)
    {
        var config = level.Config;
        var popup = UiNode.Template(NombreGana).Stretch();
        // Kept in a variable because Estrellas later gives this component the three sparkles that
        // go with the stars.
        var musica = popup.Add<cambioDeMusica>();
        musica.objetoMusicaFondo = level.Music.gameObject;
        config.objetoMusicaGanador = popup.go;
        var tarjeta = popup.Child("Tarjeta").Box(0.5f, 1, 960, 800, 0, -130).Image(UiStyle.Card).Shadowed(10f);
        var cabecera = tarjeta.Child("Cabecera").Top(0, 170).Image(UiStyle.Yes);
        cabecera.Child("Titulo").Box(0, 1, 600, 100, 40, -10).Dice("win_title", 66, Color.white, TextAnchor.MiddleLeft, bold: true);
        config.objetoNumeroNivelWin = cabecera.Child("Nivel").Box(0, 0, 600, 60, 40, 10).Text("", 44, Color.white, TextAnchor.MiddleLeft).go;
        Estrellas(tarjeta, score, musica);
        var datos = tarjeta.Child("Datos").Top(390, 250, 40);
        score.contenedorPuntosScore = Dato(datos, "Puntos", "score", "trophy", 0, 0);
        score.contenedorPuntosHighScore = Dato(datos, "Record", "best", "star", 1, 0);
        score.tiempoText = Dato(datos, "Tiempo", "time", "clock", 0, 1);
        score.textoMonedas = Dato(datos, "Monedas", "coins", "coins", 1, 1);
        score.numeroBolasCorrectasText = Dato(datos, "Aciertos", "right", "yes", 0, 2);
        // This field takes the GameObject, while the other five figures are stored as their Text
        // component.
        score.numeroBolasIncorrectasText = Dato(datos, "Fallos", "wrong", "no", 1, 2).gameObject;
        // The last level of a theme has no next one: again stands alone in the middle, the buttons below lead on.
        bool ultimo = config.nombreEscenaSiguiente == config.nombreEscena;
        // With a next level the two buttons share the 960-wide card: this one spans 40 to 440 and
        // the next-level one 480 to 920, leaving 40 between them and at each side.
        var otra = ultimo ? tarjeta.Child("OtraVez").Box(0.5f, 0, 440, 130, 0, 30) : tarjeta.Child("OtraVez").Box(0, 0, 400, 130, 40, 30);
        otra.Image(UiStyle.Primary).Shadowed(6f);
        Rotulo(otra, "restart", "again");
        config.objetoJugarOtraVez = CambiaEscena(otra);
        var siguiente = tarjeta.Child("Siguiente").Box(1, 0, 440, 130, -40, 30).Image(UiStyle.Yes).Shadowed(6f);
        siguiente.Child("Texto").Stretch(30, 10, 130, 10).Dice("next_level", 44, Color.white, bold: true);
        config.objetoNumeroNivelWinSiguiente = siguiente.Child("Numero").Box(1, 0.5f, 110, 100, -20).Text("", 56, Color.white, bold: true).go;
        config.objetoJugarSiguiente = CambiaEscena(siguiente);
        // On the last level the button is hidden, not skipped, so objetoNumeroNivelWinSiguiente
        // and objetoJugarSiguiente still refer to real objects when config uses them.
        if (ultimo) siguiente.Active(false);
        BotonesFinales(popup, "more_themes");
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    /// <summary>Three stars, earned ones bright; each earned star also pops a sparkle behind it.</summary>
    private static void Estrellas(UiNode tarjeta, scoreControll score, cambioDeMusica musica)
    {
        var fila = tarjeta.Child("Estrellas").Top(185, 200);
        var objetos = new GameObject[3];
        var brillos = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and sits 20 higher than its neighbours. With centres 210
            // apart, the left star spans -285 to -135 and the middle one -95 to 95, a gap of 40.
            float lado = i == 1 ? 190 : 150;
            var sitio = fila.Child("Sitio" + i).Box(0.5f, 0.5f, lado, lado, (i - 1) * 210, i == 1 ? 10 : -10);
            // Added before the star, so it is drawn behind it. At 1.5 times the side it shows
            // around the edge: 285 for the middle star, 225 for the others.
            var brillo = sitio.Child("Brillo").Box(0.5f, 0.5f, lado * 1.5f, lado * 1.5f).Image(new Color(1f, 0.9f, 0.45f, 0.7f), BallHudArt.Disco(Color.white))
                .With<Image>(im => im.raycastTarget = false);
            var pop = new AnimationClip("Pop", WrapMode.ClampForever);
            // The repeated zero key holds the sparkle invisible for a delay that grows by 0.15 s
            // per star, so they pop from left to right. The first waits until 0.25 s, overshoots
            // to 1.15 at 0.45 s and settles at 0.6 s; the third does so at 0.55, 0.75 and 0.9 s.
            // The empty path animates the sparkle object itself.
            pop.SetScale("", (0f, Vector3.zero), (0.25f + 0.15f * i, Vector3.zero), (0.45f + 0.15f * i, Vector3.one * 1.15f), (0.6f + 0.15f * i, Vector3.one));
            brillo.Add<Animation>().clip = pop;
            // Inactive from the start, so the sparkle of a star that was not earned stays out of
            // sight.
            brillo.Active(false);
            brillos[i] = brillo.go;
            objetos[i] = sitio.Child("Estrella").Stretch().Picture(AssetCatalog.Icon("star"), Color.white).go;
        }
        (score.objetoEstrella1, score.objetoEstrella2, score.objetoEstrella3) = (objetos[0], objetos[1], objetos[2]);
        (musica.estrellaIzquierda, musica.estrellaMedia, musica.estrellaDerecha) = (brillos[0], brillos[1], brillos[2]);
        // White leaves the star picture's own colours as they are; the other tint darkens it and
        // drops it to a quarter opacity.
        score.colorEstrellaOk = Color.white;
        score.colorEstrellaNull = new Color(0.3f, 0.27f, 0.4f, 0.25f);
    }

    /// <summary>One figure of the win card in a grid of two columns: an icon, its label and its value.</summary>
    private static Text Dato(UiNode datos, string nombre, string etiquetaId, string icono, int columna, int fila)
    {
        // Cells are 420 by 76 on a pitch of 460 by 84. Two columns fill exactly the 880 left by
        // the side margins, and three rows end at 244 of the 250 available, so a fourth row would
        // need a taller Datos.
        var dato = datos.Child(nombre).Box(0, 1, 420, 76, columna * 460, -fila * 84).Image(UiStyle.Track);
        dato.Child("Icono").Box(0, 0.5f, 56, 56, 12).Picture(AssetCatalog.Icon(icono), Color.white);
        dato.Child("Etiqueta").Box(0, 0.5f, 200, 70, 80).Dice(etiquetaId, 34, UiStyle.SoftInk, TextAnchor.MiddleLeft);
        return dato.Child("Valor").Box(1, 0.5f, 180, 70, -16).Text("0", 44, UiStyle.Ink, TextAnchor.MiddleRight, bold: true).go.GetComponent<Text>()!;
    }

    // ==== game over ====

    private static GameObject Pierde(BallLevelParts level)
    {
        var config = level.Config;
        var popup = UiNode.Template(NombrePierde).Stretch();
        popup.Add<cambioDeMusica>().objetoMusicaFondo = level.Music.gameObject;
        config.objetoMusicaGameOver = popup.go;
        var tarjeta = popup.Child("Tarjeta").Box(0.5f, 1, 960, 760, 0, -150).Image(UiStyle.Card).Shadowed(10f);
        var cabecera = tarjeta.Child("Cabecera").Top(0, 170).Image(UiStyle.No);
        cabecera.Child("Titulo").Box(0, 1, 800, 100, 40, -10).Dice("lose_title", 66, Color.white, TextAnchor.MiddleLeft, bold: true);
        config.objetoNumeroNivelGameOver = cabecera.Child("Nivel").Box(0, 0, 600, 60, 40, 10).Text("", 44, Color.white, TextAnchor.MiddleLeft).go;
        tarjeta.Child("Caja").Box(0.5f, 1, 200, 200, 0, -200).Image(UiStyle.Track, BallLevelArt.Bola)
            .Child("Icono").Stretch(50, 50, 50, 50).Picture(AssetCatalog.Icon("hint"), Color.white);
        var mensaje = tarjeta.Child("Mensaje").Top(420, 150, 50).Text("", 52, UiStyle.Ink, bold: true);
        // The text itself starts empty; this component receives the Spanish and English message
        // lists to draw from.
        var consuelo = mensaje.Add<mensajePerdiste>();
        (consuelo.mensajesEspanol, consuelo.mensajesIngles) = (BallLevelScene.MensajesEs, BallLevelScene.MensajesEn);
        config.objetoMensajesPerdistes = mensaje.go;
        var otra = tarjeta.Child("OtraVez").Bottom(40, 130, 200).Image(UiStyle.Yes).Shadowed(6f);
        Rotulo(otra, "restart", "again");
        // The again button is what objetoJugarSiguienteGO holds on this card, so the scene config
        // assigns to that field is the one this button loads.
        config.objetoJugarSiguienteGO = CambiaEscena(otra);
        BotonesFinales(popup, "theme_select");
        InicioLanguage.AddPressAnimations(popup.go);
        return popup.go;
    }

    // ==== shared ====

    /// <summary>A button whose press loads the scene the configuration gives it.</summary>
    private static GameObject CambiaEscena(UiNode boton)
    {
        // The component sits on the button itself and no scene is set here. The returned object is
        // how config reaches it to supply one.
        var cambio = boton.Add<cambioEscena>();
        boton.OnTap(cambio, nameof(cambioEscena.irAEscena));
        return boton.go;
    }

    private static void Rotulo(UiNode boton, string icono, string textoId)
    {
        // The icon ends at 114 from the left edge, and the label's left inset of 130 keeps the
        // text clear of it.
        boton.Child("Icono").Box(0, 0.5f, 84, 84, 30).Picture(AssetCatalog.Icon(icono), Color.white);
        boton.Child("Texto").Stretch(130, 10, 30, 10).Dice(textoId, 50, Color.white, bold: true);
    }

    /// <summary>
    /// The two wide buttons of an end screen, drawn where its invisible buttons lie: the first leads to the
    /// themes, the second to the main menu. They are pictures only; the end screen takes the taps.
    /// </summary>
    private static void BotonesFinales(UiNode popup, string primeroId)
    {
        (string nombre, string id, string icono, Color color, float y)[] botones =
        {
            ("Temas", primeroId, "ranking", UiStyle.Gold, 0.5f),
            ("Menu", "menu", "home", UiStyle.Primary, 0.65f),
        };
        foreach (var b in botones)
        {
            // Position and size are fractions of the pop-up, which fills the canvas: Temas covers
            // heights 0.5 to 0.6 and Menu 0.65 to 0.75. They have to agree with the areas from
            // PantallaGui.Transparente; moving only the picture would leave the tap area behind.
            var boton = BallMenuScene.Frac(popup, b.nombre, 0.1f, b.y, 0.8f, 0.1f);
            // The face is inset by 8 above and below, so it looks slightly lower than its tap
            // area. Raycasts are off for the face, icon and label alike, so that none of them
            // catches a tap meant for the invisible button.
            var cara = boton.Child("Cara").Stretch(0, 8, 0, 8).Image(b.color).Shadowed(8f).With<Image>(i => i.raycastTarget = false);
            cara.Child("Icono").Box(0, 0.5f, 100, 100, 40).Picture(AssetCatalog.Icon(b.icono), Color.white).With<Image>(i => i.raycastTarget = false);
            cara.Child("Texto").Stretch(160, 10, 40, 10).Dice(b.id, 58, Color.white, bold: true).With<Text>(t => t.raycastTarget = false);
        }
    }
}
