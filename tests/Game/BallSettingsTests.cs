/*
 * Checks the settings panel inside a level and what its switches change elsewhere. Tests start a
 * level through BallHudFixture, call the panel's methods or tap its buttons, and read the
 * captions, the question board, the sounds played and the stored values. Language is held in
 * several places, namely the state file, the PlayerPrefs key and the texts on screen, and one call
 * to cambiarIdioma has to bring them all into line. The later tests follow the back button, whose
 * effect depends on whether the level is in play, paused, over or still at its start pop-up.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The level's settings panel: language with the state file, music, sound effects, speech, the pause.</summary>
public class BallSettingsTests
{
    /// <summary>
    /// Reads the language back from the file. The field is first set to 99, so a load that changes
    /// nothing returns "?" instead of passing with the old value. Calling this also leaves the
    /// loaded language in the live state object.
    /// </summary>
    private static string StoredLanguage(estadoJuego state)
    {
        state.idioma = 99;
        state.Cargar();
        return state.idioma switch { 0 => "es", 1 => "en", _ => "?" };
    }

    [Fact]
    public void SwitchingTheLanguageTwiceTurnsTextsAndQuestionBackAndSavesTheStateFileEachTime()
    {
        using var level = new BallHudFixture();
        level.Begin();
        var settings = level.Settings;
        var state = estadoJuego.estadojuego;
        // With no file at the start, whatever is loaded later must have been written by the
        // switch.
        Assert.False(File.Exists(state.rutaArchivo));
        string spanish = level.Questions.displayText.text;
        // The same question is kept for the whole test, because a switch translates the question
        // on the board rather than picking a new one.
        var asked = level.Questions.tempQuestion!.GetComponent<question>()!;
        Assert.Equal(asked.textQuestion, spanish);

        settings.cambiarIdioma();
        // No frame is run after the switch, so the texts must change during the call.
        Assert.Equal(asked.textEnglishQuestion, level.Questions.displayText.text);
        Assert.Equal("Language", settings.idiomaText.text);
        Assert.Equal("Actual language English", settings.idiomaText2.text);
        Assert.Equal("Sound effects", settings.efectosDeSonido.text);
        Assert.Equal("Privacy politics", settings.politicaDePrivacidad.text);
        Assert.Equal("Level", settings.nivelText.text);
        Assert.Equal("en", StoredLanguage(state));
        Assert.Equal(questionGenerator.IdiomaIngles, PlayerPrefs.GetInt(questionGenerator.KeyIdioma, 0));

        settings.cambiarIdioma();
        Assert.Equal(spanish, level.Questions.displayText.text);
        Assert.Equal("Idioma", settings.idiomaText.text);
        Assert.Equal("Idioma actual Español", settings.idiomaText2.text);
        Assert.Equal("Música de fondo", settings.musicaDeFondo.text);
        Assert.Equal("Nivel", settings.nivelText.text);
        Assert.Equal("es", StoredLanguage(state));
        Assert.Equal(questionGenerator.IdiomaEspanol, PlayerPrefs.GetInt(questionGenerator.KeyIdioma, 0));
    }

    /// <summary>
    /// The labels start in the app's language, with German falling back to the English wording. The
    /// switch itself knows Spanish and the other side only, so from French, Chinese or Italian it
    /// goes to Spanish.
    /// </summary>
    [Theory]
    [InlineData(idioma.Spain, "NIVEL 01", "LEVEL 01")]
    [InlineData(idioma.Ingles, "LEVEL 01", "NIVEL 01")]
    [InlineData(idioma.Frances, "NIVEAU 01", "NIVEL 01")]
    [InlineData(idioma.Aleman, "LEVEL 01", "NIVEL 01")]
    [InlineData(idioma.Chino, "第 01 关", "NIVEL 01")]
    [InlineData(idioma.Italiano, "LIVELLO 01", "NIVEL 01")]
    public void TheLevelLabelsSpeakThePlayersLanguageAndFollowTheLanguageSwitch(int appLanguage, string first, string switched)
    {
        using var level = new BallHudFixture(appLanguage: appLanguage);
        string Hud() => level.Parts.Config.objetoNumeroNivelJuego.GetComponent<Text>()!.text;
        // Looks the label up again at each call. It exists only while the start pop-up is open,
        // which is why this test does not call Begin.
        string Start() => GameObject.Find(BallLevelPopups.NombreInicio + "(Clone)/Nivel")!.GetComponent<Text>()!.text;
        level.Host.RunSeconds(0.5f);
        Assert.Equal((first, first), (Hud(), Start()));

        level.Settings.cambiarIdioma();
        level.Host.Step();
        Assert.Equal((switched, switched), (Hud(), Start()));
        level.Settings.cambiarIdioma();
        level.Host.Step();
        // Switching back returns to the player's own wording, for example "NIVEAU 01" and not
        // "LEVEL 01".
        Assert.Equal(first, Hud());
    }

    [Fact]
    public void AfterASwitchTheNextQuestionsComeInTheChosenLanguage()
    {
        using var level = new BallHudFixture();
        level.Begin();
        level.Settings.cambiarIdioma();
        level.TapAsked();
        Assert.True(level.Host.RunUntil(() => level.Questions.displayText.text.Length > 0, 5f));
        // Read after the wait, so that the expected wording belongs to the question now on the
        // board.
        var asked = level.Questions.tempQuestion!.GetComponent<question>()!;
        Assert.Equal(asked.textEnglishQuestion, level.Questions.displayText.text);
    }

    /// <summary>
    /// The state words stay Spanish in both languages. The row decides where the test starts, so
    /// the switch made halfway through goes to English in one case and back to Spanish in the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSwitchStatesReadActivadoOrDesactivadoInBothLanguages(bool english)
    {
        using var level = new BallHudFixture();
        level.Begin();
        var settings = level.Settings;
        if (english) settings.cambiarIdioma();
        settings.cambiarSonidoFx();
        Assert.Equal("Desactivado", settings.fxActivado.text);
        Assert.False(settings.sonidoFx);
        settings.cambiarMusica();
        Assert.Equal("Desactivado", settings.musicaActivado.text);
        Assert.False(level.Parts.Music.isPlaying);
        // Captions switching language keep saying that a switch is off.
        settings.cambiarIdioma();
        Assert.Equal("Desactivado", settings.fxActivado.text);
        settings.cambiarSonidoFx();
        settings.cambiarMusica();
        Assert.Equal("Activado", settings.fxActivado.text);
        Assert.Equal("Activado", settings.musicaActivado.text);
        Assert.True(level.Parts.Music.isPlaying);
    }

    [Fact]
    public void SoundEffectsOffMuteBallsGeneratorAndPowerUpsButNotTheDoorsOrTheQuestion()
    {
        // No magnets and two hourglasses, so the calls below cover both a power-up that is refused
        // and one that is used.
        using var level = new BallHudFixture(relojes: 2, imanes: 0);
        level.Begin();
        level.Settings.cambiarSonidoFx();
        // Installed after the switch, so sounds from the start of the level cannot disturb the
        // checks.
        using var sounds = UnlockSoundRecorder.Install();
        // Picks a ball below height 3 whose icon is not the one asked for, which makes the tap a
        // wrong answer.
        level.Tap(level.Balls.First(b => b.ballId != level.Questions.tempQuestionId && b.transform.position.y < 3f));
        level.TapAsked();
        level.Magic.ComodinIman();
        level.Magic.ComodinRelojArena();
        // Waits for the next question, because its sound is one of the two that must still be
        // heard.
        Assert.True(level.Host.RunUntil(() => level.Questions.displayText.text.Length > 0, 5f));
        level.Host.Step();
        Assert.DoesNotContain("ball_wrong", sounds.Played);
        Assert.DoesNotContain("ball_pop", sounds.Played);
        Assert.DoesNotContain("magic_refuse", sounds.Played);
        Assert.DoesNotContain("magic_use", sounds.Played);
        // These two also prove that the recorder was listening; without them the absences above
        // would pass on complete silence.
        Assert.Contains("doors_close", sounds.Played);
        Assert.Contains("question_show", sounds.Played);
    }

    [Fact]
    public void TheMainMenusSoundSwitchIsWhereALevelStarts()
    {
        using var host = new HeadlessHost();
        // The scenes must be registered before one can be loaded by name.
        GameScenes.RegisterAll();
        host.Build(() => EstadoBolas.Crea());
        host.Step();
        host.LoadScene("Iconos1");
        host.Step();
        var settings = BallHudFixture.Find<settingEnJuego>(settingEnJuego.NombreObjeto);
        Assert.True(settings.sonidoFx);
        Assert.Equal("Activado", settings.fxActivado.text);
        // Changed between two loads, so the second level has to read the switch as it starts.
        estadoJuego.estadojuego.efectosSonido = false;
        host.LoadScene("Iconos1");
        host.Step();
        // Loading the scene builds a new panel, so the earlier reference must not be reused.
        settings = BallHudFixture.Find<settingEnJuego>(settingEnJuego.NombreObjeto);
        Assert.False(settings.sonidoFx);
        Assert.Equal("Desactivado", settings.fxActivado.text);
    }

    [Fact]
    public void TheSpeechRowSwitchesSpokenQuestionsAndStoresIt()
    {
        using var level = new BallHudFixture();
        level.Begin();
        var settings = level.Settings;
        Assert.Equal("Desactivado", settings.textoHablado2.text);
        settings.cambiarTextoHablado();
        // The choice is stored and also handed to the running question board, so it takes effect
        // without restarting the level.
        Assert.Equal(1, PlayerPrefs.GetInt(HablaConmuta.KeyHablar, 0));
        Assert.True(level.Questions.activarTextoHablado);
        Assert.Equal("Activado", settings.textoHablado2.text);
        settings.cambiarTextoHablado();
        Assert.False(level.Questions.activarTextoHablado);
    }

    [Fact]
    public void ThePanelPausesTheLevelBackClosesItAndBackDuringPlayPausesInsteadOfLeaving()
    {
        using var level = new BallHudFixture();
        level.Begin();
        level.TapUi(GameObject.Find("Barra/Ajustes")!);
        var panel = BallHudFixture.Find<PanelAjustesNivel>(settingEnJuego.NombreObjeto);
        Assert.True(panel.Abierto);
        Assert.Equal(0f, Time.timeScale);
        // With timeScale at 0 the host still steps frames for a second, but the level clock must
        // not move at all, hence the exact comparison.
        float clock = level.Score.tiempoEnCompletarFase;
        level.Host.RunSeconds(1f);
        Assert.Equal(clock, level.Score.tiempoEnCompletarFase);
        level.Host.PressBack();
        Assert.False(panel.Abierto);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotEqual(BallThemesScene.SceneName, level.Host.ActiveScene.name);

        // The same button now does the opposite: with the panel closed and the level in play, it
        // opens the panel. The second that follows gives a wrong scene change time to show itself.
        level.Host.PressBack();
        level.Host.RunSeconds(1f);
        Assert.True(panel.Abierto, "back during play pauses the level");
        Assert.NotEqual(BallThemesScene.SceneName, level.Host.ActiveScene.name);
        level.TapUi(GameObject.Find("PanelAjustes/Tarjeta/Salir")!);
        Assert.True(level.Host.RunUntil(() => level.Host.ActiveScene.name == BallThemesScene.SceneName, 3f), "the panel's exit leaves for the themes");
    }

    [Fact]
    public void OnAFirstStartInAnotherLanguageThePanelSpeaksTheQuizsEnglish()
    {
        // No state file yet: the ball quiz takes English from a German app once the level has started,
        // after the panel's captions were first written.
        using var level = new BallHudFixture(appLanguage: idioma.Aleman);
        level.Begin();
        level.TapUi(GameObject.Find("Barra/Ajustes")!);
        // Checked first, because the captions below are expected in the quiz's language and not in
        // the app's German.
        Assert.Equal(BallIdioma.Ingles, BallIdioma.Actual);
        Assert.Equal(("Actual language English", "Level"), (level.Settings.idiomaText2.text, level.Settings.nivelText.text));
    }

    [Fact]
    public void BackAfterAGameOverLeavesTheLevel()
    {
        using var level = new BallHudFixture();
        level.Begin();
        NotificationCenter.DefaultCenter.PostNotification(level.Questions, "gameOverGenerated");
        // The level is over by now, so back has nothing to pause and leaves for the themes, unlike
        // during play.
        level.Host.RunSeconds(0.5f);
        level.Host.PressBack();
        Assert.True(level.Host.RunUntil(() => level.Host.ActiveScene.name == BallThemesScene.SceneName, 3f), "back leaves for the themes");
    }

    [Fact]
    public void BackOverTheStartPopupLeavesTheLevelInsteadOfLeavingItStuck()
    {
        using var level = new BallHudFixture();
        // Begin is not called, so the start pop-up is still open when back is pressed.
        level.Host.RunSeconds(0.5f);
        level.Host.PressBack();
        Assert.True(level.Host.RunUntil(() => level.Host.ActiveScene.name == BallThemesScene.SceneName, 3f), "back leaves for the themes");
    }
}
