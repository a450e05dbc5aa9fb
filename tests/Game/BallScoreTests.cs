/*
 * Checks how a level's result is worked out, stored and shown. The arithmetic tests use Keeper, a
 * score component without a level around it, and call its calculation or saving methods directly.
 * The others play a whole level through BallHudFixture, end it with a win or by posting
 * "gameOverGenerated", and run the host until the balls are removed and the end pop-up opens.
 * PlayerPrefs is the state both kinds share: tests seed keys before the result is saved and read
 * them back with -1 as the default, which tells a missing key from a stored 0.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The score keeper's points, stars, coins and stored keys, the clock, and the end of a level.</summary>
public class BallScoreTests
{
    /// <summary>A score keeper alone, set as a level of <paramref name="balls"/> balls would leave it at its win.</summary>
    private static scoreControll Keeper(HeadlessHost host, int balls, float seconds, int errors, int level = 1)
    {
        // Assigned inside the Build callback, and valid only once Build has returned.
        scoreControll score = null!;
        host.Build(() =>
        {
            score = new GameObject(scoreControll.NombreObjeto).AddComponent<scoreControll>();
            // These keys tell the component where to store its results. The one for the next level
            // uses level + 1, so winning level 1 unlocks N2.
            score.KeyEstrellasNivelWin = BallLevelKeys.Estrellas("Iconos", level);
            score.keyHighScore = BallLevelKeys.MejorPuntuacion("Iconos", level);
            score.KeyCantidadNiveles = BallLevelKeys.NivelesTema("Iconos");
            score.keyNivelSiguiente = BallLevelKeys.Desbloqueado("Iconos", level + 1);
            score.ballCountDown = balls;
            score.nivelPartidaActual = level;
            // The star images must exist because CalcularEstrellas colours them.
            foreach (var name in new[] { "E1", "E2", "E3" })
            {
                var star = new GameObject(name);
                star.AddComponent<Image>();
                if (name == "E1") score.objetoEstrella1 = star;
                else if (name == "E2") score.objetoEstrella2 = star;
                else score.objetoEstrella3 = star;
            }
        });
        // The first frame runs before the figures below are set, so nothing it does can overwrite
        // them; that is why the level is assigned a second time.
        host.Step();
        score.nivelPartidaActual = level;
        score.tiempoEnCompletarFase = seconds;
        // The errors go into two fields, and both are given the same number to keep the keeper
        // consistent.
        score.bolasErroneas = errors;
        score.valorIconosIncorrectos = errors;
        return score;
    }

    /// <summary>
    /// The rows sit near the edges of the time bands: 34.9 s still earns 10 while 35 s earns 9, and
    /// 49.9 s earns 7 while 50 s drops straight to 5, which is also what 300 s gets.
    /// </summary>
    [Theory]
    [InlineData(34.9f, 10)]
    [InlineData(35.0f, 9)]
    [InlineData(44.99f, 8)]
    [InlineData(49.9f, 7)]
    [InlineData(50.0f, 5)]
    [InlineData(300f, 5)]
    public void TheTimeMultiplierFollowsTheClockWithNoSix(float seconds, int multiplier)
    {
        using var host = new HeadlessHost();
        var score = Keeper(host, 10, seconds, 0);
        score.CalcularPuntos();
        Assert.Equal(multiplier, score.multiplicadorTiempo);
        // Ten balls at 10 points each, times the multiplier: 1000 points at 34.9 s and 500 from 50
        // s on, with no errors to take off.
        Assert.Equal(10 * 10 * multiplier, score.valorPuntos);
    }

    /// <summary>
    /// Up to 1 error keeps three stars, 2 to 4 leave two, 5 and 6 leave one, and 7 leaves none.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 0)]
    public void StarsFollowTheErrorsAndColourTheWinScreen(int errors, int stars)
    {
        using var host = new HeadlessHost();
        var score = Keeper(host, 10, 20f, errors);
        score.CalcularEstrellas();
        Assert.Equal(stars, PlayerPrefs.GetInt("Scene_Iconos_Estrellas_N1", -1));
        var colours = new[] { score.objetoEstrella1, score.objetoEstrella2, score.objetoEstrella3 }.Select(s => s.GetComponent<Image>()!.color).ToArray();
        // Stars fill from the first one on: with 2 stars, indexes 0 and 1 get the earned colour
        // and index 2 the empty one.
        for (int i = 0; i < 3; i++) Assert.Equal(i < stars ? score.colorEstrellaOk : score.colorEstrellaNull, colours[i]);
        // No other level has stars stored, so the theme's total equals this level's.
        Assert.Equal(stars, PlayerPrefs.GetInt("Iconos_Completado_Estrellas", -1));
    }

    [Fact]
    public void AWinIn34Point9SecondsWithOneErrorScores990WithThreeStarsAndStoresEveryKey()
    {
        using var host = new HeadlessHost();
        // Results for another level and another theme are seeded so that the totals below have
        // something to add and something to keep apart.
        PlayerPrefs.SetInt("H_ScoreIcon2", 700);
        PlayerPrefs.SetInt("H_ScoreAnimales1", 300);
        PlayerPrefs.SetInt("Scene_Iconos_Estrellas_N2", 2);
        var score = Keeper(host, 10, 34.9f, 1);
        // With one ball left, a single subtractCountDown call ends the level and runs the whole
        // win, while totalBolas keeps the 10 balls that the points are based on.
        score.ballCountDown = 1;
        score.totalBolas = 10;
        score.subtractCountDown();
        // 34.9 s gives the multiplier 10, so ten balls are worth 1000, and the one error costs 10
        // of them.
        Assert.Equal(990, score.valorPuntos);
        Assert.Equal(3, score.numeroDeEstrellas);
        Assert.Equal(990, PlayerPrefs.GetInt("H_ScoreIcon1", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("Iconos_Completado_Niveles", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("Iconos_Desbloqueado_N2", -1));
        // 990 from this win plus the 700 stored for level 2. The 300 of the other theme stays in
        // its own total.
        Assert.Equal(1690, PlayerPrefs.GetInt("HighScore_Iconos_Total", -1));
        Assert.Equal(300, PlayerPrefs.GetInt("HighScore_Animales_Total", -1));
        // Three stars from this win plus the two stored for level 2.
        Assert.Equal(5, PlayerPrefs.GetInt("Iconos_Completado_Estrellas", -1));
        // A win writes the totals of every theme, including those that have never been played.
        foreach (var theme in BallTemas.Todos)
        {
            Assert.True(PlayerPrefs.HasKey(theme.KeyCompletadoEstrellas), theme.Id);
            Assert.True(PlayerPrefs.HasKey(theme.KeyHighScoreTotal), theme.Id);
        }
    }

    [Fact]
    public void AWorseReplayLowersTheStarsButKeepsTheBestScore()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt("H_ScoreIcon1", 5000);
        PlayerPrefs.SetInt("Scene_Iconos_Estrellas_N1", 3);
        // At 60 s the multiplier is 5, so ten balls bring at most 500 points, far below the stored
        // 5000, and 8 errors leave no star.
        var score = Keeper(host, 10, 60f, 8);
        score.totalBolas = 10;
        score.guardarValoresFinPartida();
        // Stars are overwritten by the latest result, whereas the score is replaced only by a
        // better one.
        Assert.Equal(0, PlayerPrefs.GetInt("Scene_Iconos_Estrellas_N1", -1));
        Assert.Equal(5000, PlayerPrefs.GetInt("H_ScoreIcon1", -1));
    }

    [Fact]
    public void WinningLevelThreeAfterLevelFiveLeavesFiveAsTheHighestLevel()
    {
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt("Iconos_Completado_Niveles", 5);
        var score = Keeper(host, 10, 20f, 0, level: 3);
        score.guardarValoresFinPartida();
        // The stored level works as a maximum: finishing level 3 must not pull it down from 5, yet
        // level 4 is still unlocked.
        Assert.Equal(5, PlayerPrefs.GetInt("Iconos_Completado_Niveles", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("Iconos_Desbloqueado_N4", -1));
    }

    /// <summary>
    /// Seconds are cut off, not rounded, so 59.99 reads 59. Minutes do not roll over into hours:
    /// 6005 s is 100 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, "00 : 00")]
    [InlineData(65f, "01 : 05")]
    [InlineData(59.99f, "00 : 59")]
    [InlineData(600f, "10 : 00")]
    [InlineData(6005f, "100 : 05")]
    public void TheClockReadsMinutesAndSeconds(float seconds, string shown) => Assert.Equal(shown, scoreControll.Reloj(seconds));

    /// <summary>
    /// Same compares references, so this is about reusing one string object per whole second: 65.1
    /// and 65.9 both fall in second 65, and RelojBolas hands out that same object. Returning an
    /// equal but new string would fail.
    /// </summary>
    [Fact]
    public void TheClockBuildsTheTextOfASecondOnceAndShowsTheSameTextAfterwards()
    {
        var first = scoreControll.Reloj(65.1f);
        Assert.Same(first, scoreControll.Reloj(65.9f));
        Assert.Same(first, RelojBolas.Texto(65f));
        Assert.NotSame(first, scoreControll.Reloj(66f));
    }

    [Fact]
    public void APlayerWithAHundredCoinsWinsATwelveBallLevelAndEndsWithTwoHundredAndTwenty()
    {
        using var level = new BallHudFixture(level: 2, monedas: 100);
        Assert.Equal(12, level.Score.ballCountDown);
        level.Begin();
        // The wallet key is changed during play to show that the final balance is counted from the
        // 100 coins held at the start: 100 + 12 × 10 = 220, where adding to the stored 5 would
        // give 125.
        PlayerPrefs.SetInt(Cartera.KeyMonedas, 5);
        level.Win();
        Assert.Equal(220, PlayerPrefs.GetInt(Cartera.KeyMonedas, -1));
        Assert.Equal("120", level.Score.textoMonedas.text);
        Assert.Equal("12", level.Score.numeroBolasCorrectasText.text);
    }

    [Fact]
    public void AWonLevelRemovesItsBallsInGoldSmokeAndOpensTheWinPopupWithItsFigures()
    {
        using var level = new BallHudFixture();
        level.Begin();
        level.Win();
        // The pop-up must not open at the moment of winning, since the balls are removed first.
        // Instantiated copies carry the "(Clone)" suffix, which the lookup needs.
        Assert.Null(GameObject.Find(BallLevelPopups.NombreGana + "(Clone)"));
        Assert.True(level.Host.RunUntil(() => GameObject.Find(BallLevelPopups.NombreGana + "(Clone)") != null, 15f), "the win pop-up opens");
        level.Host.Step();
        Assert.Empty(level.Balls);
        var popup = GameObject.Find(BallLevelPopups.NombreGana + "(Clone)")!;
        Assert.Equal("NIVEL 01", popup.transform.Find("Tarjeta/Cabecera/Nivel")!.GetComponent<Text>()!.text);
        Assert.Equal("02", popup.transform.Find("Tarjeta/Siguiente/Numero")!.GetComponent<Text>()!.text);
        Assert.Equal(level.Score.valorPuntos.ToString(), popup.transform.Find("Tarjeta/Datos/Puntos/Valor")!.GetComponent<Text>()!.text);
        // The buttons lead on by scene name: the next level is Iconos2, and playing again reloads
        // Iconos1.
        Assert.Equal("Iconos2", popup.transform.Find("Tarjeta/Siguiente")!.GetComponent<cambioEscena>()!.nombreEscena);
        Assert.Equal("Iconos1", popup.transform.Find("Tarjeta/OtraVez")!.GetComponent<cambioEscena>()!.nombreEscena);
        Assert.True(popup.transform.Find("Tarjeta/Estrellas/Sitio2/Brillo")!.gameObject.activeSelf);
        Assert.True(GameObject.Find("YouWinUI") != null);
        Assert.Null(GameObject.Find("GameOverUI"));
        Assert.Equal(UiAssets.Clip("music_win"), level.Parts.Music.clip);
    }

    [Fact]
    public void AnOverflowRemovesTheBallsInGreySmokeAndOpensTheGameOverPopupAndPanelWithoutSaving()
    {
        using var level = new BallHudFixture(monedas: 40);
        level.Begin();
        // One right answer is given first, so there is progress that a wrongly triggered save
        // could store.
        level.TapAsked();
        NotificationCenter.DefaultCenter.PostNotification(level.Questions, "gameOverGenerated");
        Assert.True(level.Host.RunUntil(() => GameObject.Find(BallLevelPopups.NombrePierde + "(Clone)") != null, 15f), "the game-over pop-up opens");
        level.Host.Step();
        Assert.Empty(level.Balls);
        Assert.NotNull(GameObject.Find("GameOverUI"));
        var message = GameObject.Find(BallLevelPopups.NombrePierde + "(Clone)/Tarjeta/Mensaje")!.GetComponent<Text>()!.text;
        Assert.Contains(message, level.Parts.Config.MensajesCuandoPierdes);
        // The coins are unchanged and the star key does not even exist, so losing has saved
        // neither.
        Assert.Equal(40, PlayerPrefs.GetInt(Cartera.KeyMonedas, -1));
        Assert.False(PlayerPrefs.HasKey("Scene_Iconos_Estrellas_N1"));
        // The flag stays true after a game over.
        Assert.True(level.Score.comenzarAContarTiempo);
    }

    [Fact]
    public void TheGameOverMessageIsInTheLanguageSwitchedToDuringTheLevel()
    {
        using var level = new BallHudFixture();
        level.Begin();
        // The switch happens after the level was built, so the message has to be chosen when the
        // pop-up opens and not earlier.
        level.Settings.cambiarIdioma();
        NotificationCenter.DefaultCenter.PostNotification(level.Questions, "gameOverGenerated");
        Assert.True(level.Host.RunUntil(() => GameObject.Find(BallLevelPopups.NombrePierde + "(Clone)") != null, 15f), "the game-over pop-up opens");
        level.Host.Step();
        var message = GameObject.Find(BallLevelPopups.NombrePierde + "(Clone)/Tarjeta/Mensaje")!.GetComponent<Text>()!.text;
        Assert.Contains(message, BallLevelScene.MensajesEn);
    }

    [Fact]
    public void AWinAndALaterGameOverEachStartARemoval()
    {
        using var level = new BallHudFixture();
        level.Begin();
        // One destroyer serves both endings, so its count has to be taken afresh for the second
        // removal.
        var destroyer = GameObject.FindObjectsOfType<destructorGameOver>().Single();
        level.Score.youWin();
        level.Host.RunSeconds(0.2f);
        int afterWin = destroyer.numeroDeEsferasSupervivientes;
        Assert.True(afterWin > 0);
        NotificationCenter.DefaultCenter.PostNotification(level.Questions, "gameOverGenerated");
        level.Host.RunSeconds(0.13f);
        // Leaves room for two balls that may be gone by the recount: with 10 after the win, 8 or
        // more are accepted.
        Assert.True(destroyer.numeroDeEsferasSupervivientes >= afterWin - 2, "the second removal counts the balls again");
    }

    [Fact]
    public void ARemovalThatFindsNoBallOpensTheEndPopupAtOnce()
    {
        using var level = new BallHudFixture();
        // Only the start pop-up is closed here, without Begin, so that the game over arrives
        // before any ball has fallen. Assert.Empty confirms that condition.
        level.Host.RunSeconds(0.5f);
        PopupKit.Close(GameObject.Find(BallLevelPopups.NombreInicio + "(Clone)")!);
        level.Host.RunSeconds(0.5f);
        Assert.Empty(level.Balls);
        NotificationCenter.DefaultCenter.PostNotification(level.Questions, "gameOverGenerated");
        level.Host.RunSeconds(0.4f);
        Assert.NotNull(GameObject.Find(BallLevelPopups.NombrePierde + "(Clone)"));
    }

    [Fact]
    public void ABallOnItsWayOutIsNeverAskedForAgain()
    {
        using var level = new BallHudFixture();
        level.Begin();
        // Kept so that the full set of questions can be put back once the blank board has been
        // checked.
        var all = level.Questions.testQuestion1;
        var asked = level.Asked;
        // Only the leaving ball's question can be picked: no question may show until others can be.
        level.Questions.testQuestion1 = new[] { level.Questions.tempQuestion! };
        level.Tap(asked);
        level.Host.RunSeconds(0.5f);
        Assert.Equal("", level.Questions.displayText.text);
        level.Questions.testQuestion1 = all;
        Assert.True(level.Host.RunUntil(() => level.Questions.displayText.text.Length > 0, 3f), "a question shows");
        // The new question must belong to a ball that is still in play, or the player could not
        // answer it.
        Assert.Contains(level.Balls, b => b.ballId == level.Questions.tempQuestionId);
        Assert.NotNull(GameObject.Find(BolaPedida.Nombre));
    }

    [Fact]
    public void FifteenSecondsWithoutARightAnswerLightsTheHintAndTheWaitStartsAgain()
    {
        using var level = new BallHudFixture();
        level.Begin();
        var glows = BallHudFixture.Find<controladorResplandorInicial>(controladorResplandorInicial.NombreObjeto);
        Assert.False(glows.comenzarS1 || glows.comenzarS2 || glows.comenzarS3);
        // Some of the wait has already passed during Begin, so only the rest is run: with 1.5 s on
        // the counter, another 13.7 s takes it to 15.2.
        level.Host.RunSeconds(15.2f - level.Score.contadorTiempoCorrectas);
        // Either of the first two glows is accepted; the third does not count as this hint.
        Assert.True(glows.comenzarS1 || glows.comenzarS2, "a glow is lit");
        // The counter restarts when the hint lights at 15 s, so it should hold only about the 0.2
        // s run beyond that.
        Assert.True(level.Score.contadorTiempoCorrectas < 1f);
    }
}
