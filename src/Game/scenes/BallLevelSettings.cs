namespace CasualQuiz.Game;

/// <summary>
/// The level's settings panel on "controladorSetting": a card over the paused level with the question
/// language, sound effects, music and spoken questions, the privacy policy, and a way out of the level.
/// Its captions start in the ball quiz's language and follow each language switch.
/// </summary>
internal static class BallLevelSettings
{
    public static PanelAjustesNivel Build(UiNode canvas, BallLevelParts level)
    {
        var go = new GameObject(settingEnJuego.NombreObjeto);
        var ajustes = go.AddComponent<settingEnJuego>();
        ajustes.preguntaTemporalActual = level.Questions.displayText;
        ajustes.questionGeneratorObject = level.Questions.gameObject;
        ajustes.objetoConMusica = level.Music.gameObject;
        // The main menu's sound switch, kept in the state file, is where every level starts from.
        ajustes.sonidoFx = FilaAjusteBolas.SonidoActivado;
        bool ingles = BallIdioma.Actual == BallIdioma.Ingles;
        string T(int i) => ingles ? settingEnJuego.Textos[i].En : settingEnJuego.Textos[i].Es;

        var panel = canvas.Child("PanelAjustes").Stretch().Image(new Color(0f, 0f, 0f, 0.6f));
        var tarjeta = panel.Child("Tarjeta").Box(0.5f, 0.5f, 940, 1420).Image(UiStyle.Card).Shadowed(10f);
        var control = go.AddComponent<PanelAjustesNivel>();
        control.panel = panel.go;
        control.tarjeta = tarjeta.rect;
        control.sonido = UiAssets.Clip("ui_click");
        go.AddComponent<AudioSource>().playOnAwake = false;

        var cabecera = tarjeta.Child("Cabecera").Top(0, 180).Image(BallUi.Turquesa);
        ajustes.nivelText = cabecera.Child("Nivel").Box(0, 0.5f, 260, 110, 40).Text(T(16), 64, Color.white, TextAnchor.MiddleRight, bold: true).go.GetComponent<Text>()!;
        cabecera.Child("Numero").Box(0, 0.5f, 200, 110, 320).Text(level.Config.numeroNivel.ToString("00"), 64, Color.white, TextAnchor.MiddleLeft, bold: true);
        cabecera.Child("Pausa").Box(0.5f, 0.5f, 300, 60, 130, 0).Dice("paused", 34, new Color(1, 1, 1, 0.85f));
        cabecera.Child("Cerrar").Box(1, 0.5f, 110, 110, -30).IconPlate("close").OnTap(control, nameof(PanelAjustesNivel.Cierra));

        var (idioma, idioma2) = Fila(tarjeta, 0, "language", T(0), T(1), ajustes, nameof(settingEnJuego.cambiarIdioma));
        (ajustes.idiomaText, ajustes.idiomaText2) = (idioma, idioma2);
        var (fx, fx2) = Fila(tarjeta, 1, "sound_on", T(2), ajustes.sonidoFx ? settingEnJuego.Activado : settingEnJuego.Desactivado, ajustes,
            nameof(settingEnJuego.cambiarSonidoFx));
        (ajustes.efectosDeSonido, ajustes.efectosDeSonido2, ajustes.fxActivado) = (fx, fx2, fx2);
        var (mus, mus2) = Fila(tarjeta, 2, "music_on", T(4), settingEnJuego.Activado, ajustes, nameof(settingEnJuego.cambiarMusica));
        (ajustes.musicaDeFondo, ajustes.musicaDeFondo2, ajustes.musicaActivado) = (mus, mus2, mus2);
        bool habla = PlayerPrefs.GetInt(HablaConmuta.KeyHablar, 0) == 1;
        var (voz, voz2) = Fila(tarjeta, 3, "speech_on", T(6), habla ? settingEnJuego.Activado : settingEnJuego.Desactivado, ajustes, nameof(settingEnJuego.cambiarTextoHablado));
        (ajustes.textoHablado, ajustes.textoHablado2) = (voz, voz2);

        var (privEs, privEn) = BallMenuScene.Privacidad();
        var privacidad = BallMenuScene.PaginaPopup("PopupPrivacidadNivel", "privacy", privEs, privEn);
        var opener = go.AddComponent<PopupOpener>();
        opener.popupPrefab = privacidad;
        opener.m_canvas = canvas.go.GetComponent<Canvas>()!;
        var (pol, pol2) = Fila(tarjeta, 4, "eye", T(8), T(9), opener, nameof(PopupOpener.OpenPopup));
        (ajustes.politicaDePrivacidad, ajustes.politicaDePrivacidad2) = (pol, pol2);

        var salir = go.AddComponent<SceneTransition>();
        salir.scene = BallThemesScene.SceneName;
        salir.duration = 0.5f;
        salir.color = UiStyle.Ink;
        var boton = tarjeta.Child("Salir").Bottom(50, 150, 120).Image(UiStyle.No).Shadowed(6f).OnTap(salir, nameof(SceneTransition.PerformTransition));
        boton.Child("Icono").Box(0, 0.5f, 90, 90, 36).Picture(AssetCatalog.Icon("exit"), Color.white);
        boton.Child("Texto").Stretch(140, 10, 30, 10).Dice("leave_level", 54, Color.white, bold: true);
        // No press animations here: they run on game time, which stands still while the panel is open.
        panel.Active(false);
        return control;
    }

    /// <summary>One row of the card: an icon, a caption and its second line, the whole row a button.</summary>
    private static (Text, Text) Fila(UiNode tarjeta, int i, string icono, string titulo, string segunda, Behaviour destino, string operacion)
    {
        var fila = tarjeta.Child("Fila" + i).Top(210 + i * 190, 170, 40).Image(UiStyle.Track).OnTap(destino, operacion);
        fila.Child("Icono").Box(0, 0.5f, 120, 120, 24).Image(BallUi.CieloClaro)
            .Child("Dibujo").Stretch(20, 20, 20, 20).Picture(AssetCatalog.Icon(icono), Color.white);
        var t1 = fila.Child("Titulo").Box(0, 1, 640, 80, 170, -14).Text(titulo, 50, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        var t2 = fila.Child("Segunda").Box(0, 0, 640, 64, 170, 14).Text(segunda, 38, UiStyle.SoftInk, TextAnchor.MiddleLeft);
        return (t1.go.GetComponent<Text>()!, t2.go.GetComponent<Text>()!);
    }
}
