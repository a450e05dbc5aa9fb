/*
 * Uses up a level's wildcards and checks what they cost, what they do to the balls, doors and
 * questions, and when they become free again. Most tests build BallHudFixture with starting
 * counts, call Begin to pass the start pop-up, and then call the methods of magics directly
 * instead of tapping icons. The generator's correctCounterArray drops by one per released ball, so
 * it serves as the measure of whether balls are still coming. The magnet's path and the countdown
 * gadget are tested without a level. Time moves when the host is stepped, so timing checks sit
 * just before and just after the expected moments.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The sand timer, the magnet and the wings of a level, their counts, their effects and the countdown gadget.</summary>
public class BallPowerUpTests
{
    /// <summary>
    /// Compares by the length of the difference, so the three axes share one tolerance of 0.001.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).magnitude < 1e-3f, $"{actual} is near {expected}");

    /// <summary>
    /// Keeps the sounds whose name starts with magic, in the order played, so that exact
    /// comparisons are not upset by other sounds of the level.
    /// </summary>
    private static string[] Magic(UnlockSoundRecorder sounds) => sounds.Played.Where(c => c.StartsWith("magic")).ToArray();

    /// <summary>
    /// A spent wildcard is recognised by its texture's name, which ends in " gris"; the colour
    /// itself is not looked at.
    /// </summary>
    private static bool Grey(GameObject icon) => icon.GetComponent<Image>()!.sprite!.texture.name.EndsWith(" gris");

    [Fact]
    public void TheSandTimerShutsTheDoorsStopsNewBallsForItsTimeThenDropsOneAtOnceAndOpens()
    {
        using var level = new BallHudFixture(relojes: 3);
        level.Begin();
        // Goes past the fifth second, from which balls come at intervals, so that the timer
        // interrupts a running chain.
        level.Host.RunSeconds(6f);
        var magic = level.Magic;
        int before = level.Generator.correctCounterArray;
        magic.ComodinRelojArena();
        Assert.Equal(2, PlayerPrefs.GetInt(Cartera.KeyRelojes, -1));
        Assert.Equal("2", magic.numberSandsObject.GetComponent<Text>()!.text);
        // Enough for the doors to finish closing; the left door mirrors the right, hence the minus
        // sign.
        level.Host.RunSeconds(1.05f);
        Assert.Equal(-puertas.Cerrada, level.Doors.puertaIzquierda.position.x, 2);
        Assert.Equal(puertas.Cerrada, level.Doors.puertaDerecha.position.x, 2);
        // 1.05 + tiempoReloj - 1.2 stops 0.15 s short of the end, with no ball released so far.
        // The 0.3 s after that passes the end by 0.15 s, and one ball has dropped without waiting
        // for an interval.
        level.Host.RunSeconds(magic.tiempoReloj - 1.2f);
        Assert.Equal(before, level.Generator.correctCounterArray);
        level.Host.RunSeconds(0.3f);
        Assert.Equal(before - 1, level.Generator.correctCounterArray);
        Assert.False(magic.onlyOneClickReloj);
        // From here the usual interval applies again, so one generationTime brings one more ball.
        level.Host.RunSeconds(level.Generator.generationTime + 0.05f);
        Assert.Equal(before - 2, level.Generator.correctCounterArray);
        level.Host.RunSeconds(1f);
        Assert.Equal(-puertas.Abierta, level.Doors.puertaIzquierda.position.x, 2);
    }

    [Fact]
    public void TheLargeCountdownStartsAtTenNinetyFivePaleAtBothEndsAndGoldBetween()
    {
        using var level = new BallHudFixture(relojes: 1);
        level.Begin();
        var magic = level.Magic;
        var text = magic.textoGiganteReloj;
        magic.ComodinRelojArena();
        // The countdown begins 0.95 s above the timer's length, so it reaches zero almost a second
        // after the timer's own time is up.
        Assert.Equal(magic.tiempoReloj + 0.95f, magic.tiempoRelojTemp, 3);
        level.Host.Step();
        Assert.Equal("10", text.text);
        Assert.Equal((Color)magic.colorContadorDesactivo, text.color);
        level.Host.RunSeconds(1.1f);
        Assert.Equal((Color)magic.colorContadorActivo, text.color);
        // 1.1 s plus tiempoReloj - 1.15 s leaves about 1.0 on the countdown, inside the last
        // stretch, where the pale colour returns.
        level.Host.RunSeconds(magic.tiempoReloj - 1.15f);
        Assert.True(magic.tiempoRelojTemp < 1.1f && magic.tiempoRelojTemp > 0.9f);
        Assert.Equal((Color)magic.colorContadorDesactivo, text.color);
        // Takes the remaining second below zero: the text is emptied and the effect object is
        // switched off.
        level.Host.RunSeconds(1.2f);
        Assert.False(magic.activarTextGiganteReloj);
        Assert.Equal("", text.text);
        Assert.False(BallHudFixture.Find<controlEfectos>(controlEfectos.NombreObjeto).efectoTiempoPrefab!.activeSelf);
    }

    [Fact]
    public void WithNoSandTimerLeftTheTapIsRefusedTheCountdownRunsAndBallsKeepComing()
    {
        using var level = new BallHudFixture(relojes: 0);
        using var sounds = UnlockSoundRecorder.Install();
        level.Begin();
        level.Host.RunSeconds(5f);
        var magic = level.Magic;
        Assert.Equal("0", magic.numberSandsObject.GetComponent<Text>()!.text);
        Assert.True(Grey(magic.objetoIconoReloj));
        int before = level.Generator.correctCounterArray;
        sounds.Played.Clear();
        magic.ComodinRelojArena();
        Assert.Equal(new[] { "magic_refuse" }, Magic(sounds));
        Assert.True(magic.avisoSinComodines!.aviso.activeSelf, "the player is told none are left");
        // The large countdown starts even though the tap was refused, but it does not hold the
        // generator back: two intervals later the counter is lower.
        Assert.True(magic.activarTextGiganteReloj);
        level.Host.RunSeconds(2f * level.Generator.generationTime);
        Assert.True(level.Generator.correctCounterArray < before);
        sounds.Played.Clear();
        // By now the first countdown has run out. A second refused tap plays the sound again but
        // starts no countdown, and the stored count stays at 0 instead of going negative.
        level.Host.RunSeconds(magic.tiempoReloj);
        magic.ComodinRelojArena();
        Assert.Equal(new[] { "magic_refuse" }, Magic(sounds));
        Assert.False(magic.activarTextGiganteReloj);
        Assert.Equal(0, PlayerPrefs.GetInt(Cartera.KeyRelojes, -1));
    }

    [Fact]
    public void TheLastMagnetIsRefusedRightAfterItsUseWhileTheLastSandTimerGreysInSilence()
    {
        using var level = new BallHudFixture(relojes: 1, imanes: 1);
        using var sounds = UnlockSoundRecorder.Install();
        level.Begin();
        var magic = level.Magic;
        sounds.Played.Clear();
        magic.ComodinIman();
        // A working use of the last magnet is heard as a refusal, and that is its sole magic
        // sound; the count has still gone from 1 to 0.
        Assert.Equal(new[] { "magic_refuse" }, Magic(sounds));
        Assert.True(Grey(magic.imanIcon));
        Assert.Equal(0, PlayerPrefs.GetInt(Cartera.KeyImanes, -1));
        sounds.Played.Clear();
        magic.ComodinRelojArena();
        // The last sand timer differs: it plays the use sound without a refusal, and its icon
        // turns grey all the same.
        Assert.DoesNotContain("magic_refuse", sounds.Played);
        Assert.Contains("magic_use", sounds.Played);
        Assert.True(Grey(magic.objetoIconoReloj));
    }

    [Fact]
    public void TheMagnetPullsTheAskedBallAnswersItAndIsFreeAgainWhenItsStarGoes()
    {
        using var level = new BallHudFixture(imanes: 3);
        level.Begin();
        // Kept now, because Asked follows the current question and would name another ball after
        // the answer.
        var asked = level.Asked;
        int left = level.Score.ballCountDown;
        level.Magic.ComodinIman();
        Assert.Equal(2, PlayerPrefs.GetInt(Cartera.KeyImanes, -1));
        level.Host.Step();
        var ray = GameObject.FindObjectsOfType<rayMagnet>().Single();
        var star = GameObject.Find(rayMagnet.NombreDestino)!;
        Assert.Equal(iconBall.TagIman, star.tag);
        // caminoRayo has its end point at index 2; after half a second the ray has reached it.
        level.Host.RunSeconds(0.5f);
        Assert.Equal(ray.caminoRayo[2].x, ray.transform.position.x, 2);
        Assert.Equal(ray.caminoRayo[2].y, ray.transform.position.y, 2);
        // The ray is gone after a further 0.1 s, but the magnet stays busy: onlyOneClickIman is
        // still set here and is clear by the time the ball has been answered.
        level.Host.RunSeconds(0.1f);
        Assert.True(ray.IsDestroyed);
        Assert.True(level.Magic.onlyOneClickIman);
        level.Host.RunSeconds(1.2f);
        Assert.True(asked.IsDestroyed);
        // No ball was tapped, so the drop by one comes from the magnet's own answer.
        Assert.Equal(left - 1, level.Score.ballCountDown);
        Assert.False(level.Magic.onlyOneClickIman);
    }

    [Fact]
    public void AMagnetOnTheQuestionOfABallJustRemovedDoesNothingAtAll()
    {
        using var level = new BallHudFixture(imanes: 2);
        using var sounds = UnlockSoundRecorder.Install();
        level.Begin();
        // Marks the current question as one whose ball has just been removed. The magnet must then
        // do nothing: no sound, not even a refusal, no star and no count taken.
        level.Magic.ultimaPreguntaFalloIman = level.Questions.preguntaActiva;
        sounds.Played.Clear();
        level.Magic.ComodinIman();
        level.Host.Step();
        Assert.Empty(Magic(sounds));
        Assert.False(level.Magic.onlyOneClickIman);
        Assert.Equal(2, PlayerPrefs.GetInt(Cartera.KeyImanes, -1));
        Assert.Null(GameObject.Find(rayMagnet.NombreDestino));
    }

    [Fact]
    public void AMagnetRayWithoutAStarCurvesTowardsTheMiddleAndEndsWhereItBegan()
    {
        var start = new Vector3(3f, -2f, 0f);
        // Passing the same point twice stands for a missing star. The height stays at -2, x goes
        // 3, 2, 1, and the last point is the start again.
        var path = rayMagnet.Camino(start, start);
        Near(new Vector3(2f, -2f, 0f), path[0]);
        Near(new Vector3(1f, -2f, 0f), path[1]);
        Near(start, path[2]);
        // With a star, the points take its x and z and move along the height. The start is at y =
        // -2 and the star at y = 1, a difference of -3, so the points are at 1 - 1.98 = -0.98 and
        // 1 - 0.99 = 0.01.
        var toStar = rayMagnet.Camino(new Vector3(3f, -2f, 0f), new Vector3(0f, 1f, -1f));
        Near(new Vector3(0f, 1f + 0.66f * -3f, -1f), toStar[0]);
        Near(new Vector3(0f, 1f + 0.33f * -3f, -1f), toStar[1]);
    }

    [Fact]
    public void TheWingsAskANewQuestionHalfASecondLaterRefuseASecondTapAndRemoveAMagnetStar()
    {
        using var level = new BallHudFixture(imanes: 1, alas: 3);
        using var sounds = UnlockSoundRecorder.Install();
        level.Begin();
        var magic = level.Magic;
        // The magnet is started first so that the wings have a star to remove.
        magic.ComodinIman();
        level.Host.Step();
        Assert.NotNull(GameObject.Find(rayMagnet.NombreDestino));
        // A marker text makes the moment of replacement visible, even if the new question happened
        // to read like the old one.
        level.Questions.displayText.text = "marca";
        magic.ComodinAlas();
        Assert.Equal(2, PlayerPrefs.GetInt(Cartera.KeyAlas, -1));
        level.Host.Step(2);
        Assert.Null(GameObject.Find(rayMagnet.NombreDestino));
        Assert.False(magic.onlyOneClickIman);
        // After the two frames, 0.4 s is still short of the half second and 0.55 s is past it.
        level.Host.RunSeconds(0.4f);
        Assert.Equal("marca", level.Questions.displayText.text);
        level.Host.RunSeconds(0.15f);
        Assert.NotEqual("marca", level.Questions.displayText.text);
        sounds.Played.Clear();
        // The question has changed, but the wings are still busy, so this tap gets a refusal and a
        // notice and the count stays at 2. After another 1.5 s they work again.
        magic.ComodinAlas();
        Assert.Equal(new[] { "magic_refuse" }, Magic(sounds));
        Assert.True(magic.avisoEnUso!.aviso.activeSelf, "the player is told the wings are still working");
        Assert.Equal(2, PlayerPrefs.GetInt(Cartera.KeyAlas, -1));
        level.Host.RunSeconds(1.5f);
        magic.ComodinAlas();
        Assert.Equal(1, PlayerPrefs.GetInt(Cartera.KeyAlas, -1));
    }

    [Fact]
    public void CountsAreReadOnceSoAPurchaseDuringTheLevelIsOverwrittenByTheNextUse()
    {
        using var level = new BallHudFixture(alas: 2);
        level.Begin();
        // The level holds the 2 it read at the start. The use writes 2 - 1 = 1 over the stored 9,
        // and the label shows 1 as well.
        PlayerPrefs.SetInt(Cartera.KeyAlas, 9);
        level.Magic.ComodinAlas();
        Assert.Equal(1, PlayerPrefs.GetInt(Cartera.KeyAlas, -1));
        Assert.Equal("1", level.Magic.numberWingObject.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheSandTimersEndRestartsTheBallsAfterAWinButNotAfterAGameOver(bool gameOver, bool restarts)
    {
        using var level = new BallHudFixture(relojes: 2);
        level.Begin();
        var magic = level.Magic;
        // The timer is already running when the level ends, and its end is what the two cases
        // compare. After a win it restarts generation, drops one ball and opens the doors; after a
        // game over the generator stays stopped and the doors stay shut.
        magic.ComodinRelojArena();
        if (gameOver) NotificationCenter.DefaultCenter.PostNotification(level.Questions, "gameOverGenerated");
        else level.Score.youWin();
        int before = level.Generator.correctCounterArray;
        // The 1.1 s beyond the timer covers the opening of the doors as well.
        level.Host.RunSeconds(magic.tiempoReloj + 1.1f);
        Assert.Equal(restarts, level.Generator.isInGeneration);
        Assert.Equal(restarts ? before - 1 : before, level.Generator.correctCounterArray);
        Assert.Equal(restarts ? -puertas.Abierta : -puertas.Cerrada, level.Doors.puertaIzquierda.position.x, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnceTheLevelIsOverNoWildcardIsSpent(bool gameOver)
    {
        using var level = new BallHudFixture(relojes: 2, imanes: 2, alas: 2);
        level.Begin();
        if (gameOver) NotificationCenter.DefaultCenter.PostNotification(level.Questions, "gameOverGenerated");
        else level.Score.youWin();
        // Installed after the level has ended, so sounds of the win or loss are not recorded and
        // the three refusals are the whole list.
        using var sounds = UnlockSoundRecorder.Install();
        level.Magic.ComodinRelojArena();
        level.Magic.ComodinIman();
        level.Magic.ComodinAlas();
        Assert.Equal(new[] { "magic_refuse", "magic_refuse", "magic_refuse" }, Magic(sounds));
        Assert.Equal((2, 2, 2), (PlayerPrefs.GetInt(Cartera.KeyRelojes, 0), PlayerPrefs.GetInt(Cartera.KeyImanes, 0), PlayerPrefs.GetInt(Cartera.KeyAlas, 0)));
    }

    [Fact]
    public void TheCountdownGadgetOfThreeSecondsRunsFromThreeAndAHalfToAHalfWhileItsBarFills()
    {
        using var host = new HeadlessHost();
        CRONO_ORVIK crono = null!;
        host.Build(() =>
        {
            var canvas = UiNode.Root("Canvas");
            canvas.Add<Canvas>();
            var go = canvas.Child("Crono");
            crono = go.Add<CRONO_ORVIK>();
            crono.SegundosEfecto = 3f;
            crono.timerIcon = go.Child("Icono").go;
            crono.timerBar = go.Child("Barra").Image(Color.white).go.GetComponent<Image>()!;
            crono.textoCrono = go.Child("Texto").Text("", 40, Color.white).go;
        });
        host.Step();
        // The clock takes the 3 s plus half a second, and it stays there until activadoEfecto is
        // set.
        Assert.Equal(3.5f, crono.crono, 3);
        crono.activadoEfecto = true;
        // The bar shows elapsed time over 3 s: 1 / 3 after one second and 2.9 / 3 = 0.97 after the
        // next 1.9. At that point the clock has 3.5 - 2.9 = 0.6 left and still runs; 0.2 s more
        // leaves 0.4, below the half at which it stops.
        host.RunSeconds(1f);
        Assert.Equal(1f / 3f, crono.timerBar.fillAmount, 1);
        Assert.True(crono.activadoEfecto);
        host.RunSeconds(1.9f);
        Assert.True(crono.activadoEfecto);
        Assert.Equal(0.97f, crono.timerBar.fillAmount, 1);
        host.RunSeconds(0.2f);
        Assert.False(crono.activadoEfecto);
        Assert.True(crono.finalizadoCrono);
    }

    [Fact]
    public void EachHintLightsTheThreeGlowsOneAfterAnotherInAFreshOrder()
    {
        using var level = new BallHudFixture(seed: 11);
        var glows = BallHudFixture.Find<controladorResplandorInicial>(controladorResplandorInicial.NombreObjeto);
        var orders = new HashSet<string>();
        for (int round = 0; round < 6; round++)
        {
            // Read before the hint starts, because the array is reordered between hints and this
            // is the order the round must follow.
            var order = string.Join(",", glows.resplandores.Select(g => g.name));
            orders.Add(order);
            glows.empezarBrillos();
            level.Host.Step(2);
            var lit = new List<string>();
            // A glow counts as lit at its first frame with an alpha of 0.9 or more. The limit of
            // 200 frames ends the loop if one stays dark, and the comparison after it then fails
            // with both orders in the message.
            for (int frame = 0; frame < 200 && lit.Count < 3; frame++)
            {
                foreach (var g in glows.resplandores)
                    if (g.GetComponent<CanvasGroup>()!.alpha >= 0.9f && !lit.Contains(g.name)) lit.Add(g.name);
                level.Host.Step();
            }
            Assert.True(order == string.Join(",", lit), $"round {round}: {order} lit as {string.Join(",", lit)}");
            // Waits for the running hint to finish before the next round starts another.
            Assert.True(level.Host.RunUntil(() => !glows.comenzarS3, 2f), "the hint ends");
        }
        // The fixed seed makes the six orders repeatable, so this does not fail by chance.
        Assert.True(orders.Count > 1, "the order changes between hints");
    }
}
