namespace CasualQuiz.Game;

/// <summary>
/// The level's HUD: the top bar (settings, level, clock), the counters of balls left and coins earned,
/// the power-ups, the effects and the doors, the idle glows, the settings panel, the pop-ups and end
/// screens, and the score keeper and end-of-level removal that drive them.
/// </summary>
internal static class BallLevelHud
{
    /// <summary>Adds the HUD to a level whose world, generators and question board are built.</summary>
    public static void Build(BallLevelParts level)
    {
        var canvas = level.Canvas;
        var config = level.Config;
        // A level opened on its own still has the kept state (a copy made later removes itself).
        EstadoBolas.Crea();
        var glows = Resplandores(canvas);
        var score = Marcador(level);
        Columna(canvas, config, score);
        var poderes = BallLevelPowers.Build(canvas, level);
        var efectos = BallLevelEffects.Build(poderes.CuadroIman, poderes.CuadroAlas, poderes.EfectoTiempo, BajoLaPregunta());
        poderes.Magia.controlEfectos = efectos.gameObject;
        BallLevelEffects.Puertas();
        new GameObject(controladorResplandorInicial.NombreObjeto).AddComponent<controladorResplandorInicial>().resplandores = glows;
        InicioLanguage.AddPressAnimations(canvas.go);
        var ajustes = BallLevelSettings.Build(canvas, level);
        Barra(canvas, config, score, ajustes);
        var gestor = BallLevelPopups.Build(canvas, level, score);
        Destructor(score, gestor);
        foreach (var plantilla in level.Balls.ballsArray)
            if (plantilla != null) plantilla.AddComponent<BolaPedida>();
        var atras = BallUi.Atras(canvas, BallThemesScene.SceneName);
        atras.ajustesNivel = ajustes;
        (atras.marcador, atras.preguntas) = (score, level.Questions);
        atras.salenConAtras = new[] { BallLevelPopups.NombreInicio + "(Clone)", BallLevelPopups.NombreGana + "(Clone)", BallLevelPopups.NombrePierde + "(Clone)" };
    }

    /// <summary>The score keeper on "controlScore", waking the generators when the level really starts.</summary>
    private static scoreControll Marcador(BallLevelParts level)
    {
        var go = new GameObject(scoreControll.NombreObjeto);
        go.AddComponent<AudioSource>().playOnAwake = false;
        var score = go.AddComponent<scoreControll>();
        score.objetoConfiguradorEscena = level.Config.gameObject;
        score.generadorEsferas = level.Balls.gameObject;
        score.generadorPreguntas = level.Questions.gameObject;
        score.sonidoMonedas = UiAssets.Clip("coins")!;
        level.Config.objetoControlScrore = go;
        return score;
    }

    /// <summary>The top bar: the settings button, the level and the play clock.</summary>
    private static void Barra(UiNode canvas, ConfiEscena config, scoreControll score, PanelAjustesNivel ajustes)
    {
        var barra = canvas.Child("Barra").Top(20, 120, 20);
        barra.Child("Ajustes").Box(0, 0.5f, 116, 116).Image(BallUi.Turquesa).Shadowed(6f).OnTap(ajustes, nameof(PanelAjustesNivel.Abre))
            .Child("Icono").Stretch(24, 24, 24, 24).Picture(AssetCatalog.Icon("settings"), Color.white).With<Image>(i => i.raycastTarget = false);
        var nivel = barra.Child("Nivel").Box(0.5f, 0.5f, 460, 110).Image(new Color(1, 1, 1, 0.9f)).Shadowed(6f);
        config.objetoNumeroNivelJuego = nivel.Child("Texto").Stretch(20, 6, 20, 6).Text("", 56, UiStyle.Ink, bold: true).go;
        var reloj = barra.Child("Reloj").Box(1, 0.5f, 300, 110).Image(new Color(1, 1, 1, 0.9f)).Shadowed(6f);
        reloj.Child("Icono").Box(0, 0.5f, 76, 76, 14).Picture(AssetCatalog.Icon("clock"), Color.white);
        score.tiempoEnJuego = reloj.Child("Tiempo").Stretch(96, 6, 16, 6).Text("00 : 00", 50, UiStyle.Ink, bold: true).go.GetComponent<Text>()!;
    }

    /// <summary>Left of the container: the balls still to find and the coins earned in the level.</summary>
    private static void Columna(UiNode canvas, ConfiEscena config, scoreControll score)
    {
        var quedan = canvas.Child("Quedan").Box(0, 1, 220, 250, 30, -790).Image(new Color(1, 1, 1, 0.9f)).Shadowed(8f);
        quedan.Child("Etiqueta").Top(14, 60, 10).Dice("remaining", 40, UiStyle.SoftInk, bold: true);
        var numero = quedan.Child("Numero").Top(70, 120, 6).Text("0", 100, UiStyle.Primary, bold: true);
        quedan.Child("Bola").Box(0.5f, 0, 60, 60, 0, 12).Image(UiStyle.Gold, BallLevelArt.Bola);
        config.numeroBubblesMarcador = numero.go;
        score.countDownText = numero.go.GetComponent<Text>()!;
        var monedas = canvas.Child("Monedas").Box(0, 1, 220, 220, 30, -1070).Image(new Color(1, 1, 1, 0.9f)).Shadowed(8f);
        monedas.Child("Icono").Box(0.5f, 1, 90, 90, 0, -18).Picture(AssetCatalog.Icon("coins"), Color.white);
        score.pointText = monedas.Child("Valor").Bottom(20, 90, 6).Text("0", 70, UiStyle.Ink, bold: true).go.GetComponent<Text>()!;
    }

    /// <summary>Three soft glows (around the question, the container and the power-ups), dark until a hint lights them.</summary>
    private static GameObject[] Resplandores(UiNode canvas)
    {
        (string nombre, float x, float y, float w, float h)[] sitios =
        {
            ("ResplandorPregunta", 40, 130, 1000, 270),
            ("ResplandorCaja", 245, 720, 590, 920),
            ("ResplandorPoderes", 810, 770, 250, 750),
        };
        var glows = new GameObject[sitios.Length];
        for (int i = 0; i < sitios.Length; i++)
        {
            var s = sitios[i];
            var glow = canvas.Child(s.nombre).Box(0, 1, s.w, s.h, s.x, -s.y).Image(new Color(1f, 0.86f, 0.3f, 0.55f)).With<Image>(im => im.raycastTarget = false);
            var grupo = glow.Add<CanvasGroup>();
            grupo.alpha = 0f;
            grupo.blocksRaycasts = false;
            grupo.interactable = false;
            glows[i] = glow.go;
        }
        return glows;
    }

    /// <summary>The removal at the end of the level, with its smokes and sounds.</summary>
    private static void Destructor(scoreControll score, activaPopUpMojonero gestor)
    {
        var d = new GameObject("destructorGameOver").AddComponent<destructorGameOver>();
        d.humoBueno = BallLevelEffects.Humo("HumoBueno", new Color(1f, 0.88f, 0.45f, 0.9f));
        d.humoChungo = BallLevelEffects.Humo("HumoChungo", new Color(0.55f, 0.52f, 0.6f, 0.9f));
        d.tempSonidoDestructor = BallLevelEffects.SonidoSuelto();
        d.sonidoDestructor = new[] { UiAssets.Clip("ball_destroy_1")!, UiAssets.Clip("ball_destroy_2")!, UiAssets.Clip("ball_destroy_3")! };
        d.tiempoDestruirEsferas = 0.12f;
        d.scoreControll = score.gameObject;
        d.popUpMojoneris = gestor.gameObject;
    }

    /// <summary>Just under the question board, in the world: where the wings burst into feathers.</summary>
    private static Vector3 BajoLaPregunta() => new(0f, BallLevelScene.MitadAlto - 4.2f, -1f);
}
