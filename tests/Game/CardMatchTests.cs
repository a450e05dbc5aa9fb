/*
 * Plays the card-matching game on a headless host, from the menu to the won or lost panel, and
 * checks board, clock, lives, score and stored record. Every test enters through OpenMenu or
 * StartGame, which fill the shared _gm; the card helpers read _gm and work only after that. Tests
 * move the game on with Step, RunSeconds and RunUntil, so the waits between asserts are part of
 * what is checked. A record that must exist at the start is written to ScorePath before the menu
 * opens.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class CardMatchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so no two tests share a host.
    /// </summary>
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Null until OpenMenu has run, so PairOf and WrongPair cannot be called before it.
    /// </summary>
    private GameManager _gm = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Plain concatenation: DataPath has to end in a separator for this to name a file inside the
    /// folder.
    /// </summary>
    private string ScorePath => _host.DataPath + ScoreFile.FileName;

    private RecordingSpeechService Voice => Speech.Recorder!;

    /// <summary>The scene at its menu, then a game begun and its cards turned up.</summary>
    private GameManager StartGame()
    {
        OpenMenu();
        _gm.Empieza();
        // Long enough for the deal to finish. The helpers pick only face-up cards, so returning
        // earlier would leave them nothing to choose.
        _host.RunSeconds(1.9f);
        return _gm;
    }

    /// <summary>
    /// Runs one frame between building and searching, so the manager has started up: tests read the
    /// loaded record straight after this call.
    /// </summary>
    private void OpenMenu()
    {
        CardMatchScene.Build();
        _host.Step();
        _gm = GameObject.FindObjectOfType<GameManager>()!;
    }

    /// <summary>
    /// Groups the face-up cards still in play by type and takes the first group of exactly two, so
    /// the lone card is never returned. Throws when no pair is left.
    /// </summary>
    private Card[] PairOf() =>
        _gm.cards.Where(c => c.FaceUp && c.ok).GroupBy(c => c.type).First(g => g.Count() == 2).ToArray();

    /// <summary>
    /// Pairs the first playable card with the first one of another type, which may be the lone
    /// card. Throws if all playable cards share one type.
    /// </summary>
    private (Card, Card) WrongPair()
    {
        var up = _gm.cards.Where(c => c.FaceUp && c.ok).ToArray();
        var first = up[0];
        return (first, up.First(c => c.type != first.type));
    }

    /// <summary>
    /// Calls the card directly instead of going through the camera, so it tests the game's rules
    /// and not the hit test; Click covers the latter.
    /// </summary>
    private void Tap(Card card)
    {
        card.OnPress(true);
        _host.Step();
    }

    /// <summary>
    /// The 0.4 seconds let the game judge the pair before the caller asserts. They also run the
    /// clock down, which matters to tests that compare times.
    /// </summary>
    private void TapPair(Card a, Card b)
    {
        Tap(a);
        Tap(b);
        _host.RunSeconds(0.4f);
    }

    /// <summary>A press and release of the pointer over a world object, as the camera sees it.</summary>
    private void Click(GameObject target)
    {
        // The target's position is projected to the screen, so the click has to find its way back
        // to the object through the camera.
        var p = Camera.main!.WorldToScreenPoint(target.transform.position);
        _host.Input.Pointer = new Vector2(p.x, p.y);
        _host.Input.PointerUp = true;
        _host.Step();
    }

    private static string Text(GameObject go) => go.GetComponent<TextMesh>()!.text;

    [Fact]
    public void LevelOneDealsFourPairsAndALoneCardThatLeavesAfterTheLastPair()
    {
        StartGame();

        Assert.Equal(9, _gm.cards.Length);
        Assert.All(_gm.cards, c => Assert.True(c.FaceUp));
        var counts = _gm.cards.GroupBy(c => c.type).Select(g => g.Count()).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { 1, 2, 2, 2, 2 }, counts);
        Assert.All(_gm.cards, c => Assert.InRange(c.type, 0, 39));
        Assert.Equal("01", Text(_gm.marcadorNivelJuego));

        var lone = _gm.cards.GroupBy(c => c.type).Single(g => g.Count() == 1).Single();
        // Four rounds empty the board of pairs: nine cards are four pairs and one over. Each round
        // asks PairOf again because matched cards drop out of its choice.
        for (int i = 0; i < 4; i++)
        {
            var pair = PairOf();
            TapPair(pair[0], pair[1]);
        }
        Assert.Equal(0, _gm.counter);
        Assert.Equal(new[] { lone }, _gm.cards.Where(c => c.FaceUp));
        // TapPair has already waited 0.4 seconds, so the lone card must still show about 0.8
        // seconds after the last match and be gone by about 1.3.
        _host.RunSeconds(0.4f);
        Assert.True(lone.FaceUp);
        _host.RunSeconds(0.5f);
        Assert.False(lone.FaceUp);

        _host.RunSeconds(1.3f);
        Assert.Equal(2, _gm.level);
        Assert.Equal("02", Text(_gm.marcadorNivelJuego));
        Assert.Equal(12, _gm.cards.Length);
        Assert.Contains("Muy bien. Has pasado al nivel2", Voice.Spoken);
    }

    [Fact]
    public void EveryLevelDealsItsShuffledBoardOfPairsWithTheirIconsOnAGridAndTwoMoreSeconds()
    {
        StartGame();
        // Kept for the end of the test, where a new game's deal is compared with it.
        var firstDeal = _gm.cards.Select(c => c.type).ToArray();
        for (int level = 1; level <= _gm.totalLevel; level++)
        {
            if (level > 1)
            {
                // With no pairs left to find, LevelUp can be called directly instead of playing
                // the whole board.
                _gm.counter = 0;
                float clock = _gm.tiempoCronometro, since = Time.time;
                _gm.LevelUp();
                Assert.True(_host.RunUntil(() => _gm.level == level, 3f));
                // Expected clock is the old reading, less the time that passed, plus the level
                // bonus. For example, 50 with 2 seconds gone and a bonus of 2 gives 50 - 2 + 2 =
                // 50. One decimal of precision absorbs the frame steps.
                Assert.Equal(clock - (Time.time - since) + _gm.tiempoExtraNivel, _gm.tiempoCronometro, 1);
                _host.RunSeconds(0.4f);
            }
            // Levels count from 1 and table rows from 0. The first column holds the board's
            // columns, the second its rows.
            int columns = _gm.tileTable[level - 1, 0], rows = _gm.tileTable[level - 1, 1];
            Assert.Equal(columns * rows, _gm.cards.Length);
            var groups = _gm.cards.GroupBy(c => c.type).ToList();
            // A board cannot hold more pairs than half its cards, rounded down: nine cards give 9
            // / 2 = 4. Cards beyond the pairs must each have a type of their own, which the next
            // assert checks.
            Assert.Equal(Math.Min(_gm.pairTable[level - 1], _gm.cards.Length / 2), groups.Count(g => g.Count() == 2));
            Assert.All(groups, g => Assert.InRange(g.Count(), 1, 2));
            Assert.Equal(_gm.pairTable[level - 1], _gm.counter);
            foreach (var card in _gm.cards)
            {
                Assert.True(card.FaceUp);
                // Types count from 0 but icon names from 1 with two digits, so type 0 shows rpg01
                // and type 39 shows rpg40.
                Assert.Equal($"rpg{card.type + 1:00}", card.fg.sprite!.name);
            }
            // The cards sit on a centred grid of that many columns and rows, one card width apart.
            var xs = _gm.cards.Select(c => MathF.Round(c.transform.localPosition.x, 3)).Distinct().Order().ToArray();
            var ys = _gm.cards.Select(c => MathF.Round(c.transform.localPosition.y, 3)).Distinct().Order().ToArray();
            // Rounding to three decimals merges float noise, so each distinct x is one column and
            // each distinct y one row.
            Assert.Equal((columns, rows), (xs.Length, ys.Length));
            // Coordinates centred on zero cancel out, as -w, 0 and w do for three columns.
            Assert.Equal(0f, xs.Sum(), 2);
            Assert.Equal(0f, ys.Sum(), 2);
            Assert.Equal(_gm.width, xs[1] - xs[0], 2);
        }

        _gm.Empieza();
        _host.RunSeconds(1.9f);
        // The arrays are compared place by place, so the same types in another order also count as
        // a new deal.
        Assert.NotEqual(firstDeal, _gm.cards.Select(c => c.type).ToArray());
    }

    [Fact]
    public void ACardOutOfPlayIgnoresPresses()
    {
        StartGame();
        var pair = PairOf();
        TapPair(pair[0], pair[1]);
        Assert.False(pair[0].ok);

        // First case: with nothing chosen, a matched card must not become the choice.
        Tap(pair[0]);
        Assert.Null(_gm.choiceCard);
        var other = _gm.cards.First(c => c.ok);
        Tap(other);
        // Second case: with another card chosen, a matched card must not be judged as its partner.
        // That would clear the choice and cost one of the five hearts.
        Tap(pair[1]);
        Assert.Same(other, _gm.choiceCard);
        Assert.Equal(5, _gm.numeroCorazones);
    }

    [Fact]
    public void SolidButtonsAnswerRaysFromTheCameraAndTheBackKeyLeaves()
    {
        OpenMenu();
        Assert.True(_gm.estamosEnMenuPrincipal);
        // Opening the menu only initialises the voice; nothing has been spoken yet.
        Assert.Equal(new[] { "Initialise(es-ES)" }, Voice.Calls.Select(c => c.ToString()));

        Click(_gm.botonStartMenuPrincipal);
        Assert.Equal(new[] { GameManager.TextoComienza }, Voice.Spoken);
        Assert.True(_gm.botonStartMenuPrincipal.GetComponent<Animation>()!.IsPlaying(_gm.AnimJugarMP.name));
        // The click starts the voice and the button's animation at once, but the menu stays until
        // the animation has played out. Hence the wait of its length plus a small margin.
        Assert.True(_gm.estamosEnMenuPrincipal);
        _host.RunSeconds(_gm.AnimJugarMP.length + 0.05f);
        Assert.True(_gm.estamosEnPantallaJuego);
        Assert.False(_gm.menuPrincipal.activeSelf);

        _host.RunSeconds(2f);
        Click(_gm.botonHomeJuego);
        Assert.Equal(GameManager.TextoReiniciando, Voice.Spoken[^1]);
        _host.RunSeconds(_gm.animSalePerdido.length + 0.05f);
        Assert.True(_gm.estamosEnMenuPrincipal);
        Assert.False(_gm.ObjetoPanel.activeSelf);

        _host.PressBack();
        _host.Step();
        // Back on the menu may either quit or load the home scene; both count as leaving.
        Assert.True(_host.QuitRequested || SceneManager.GetActiveScene().name == GameManager.HomeScene);
    }

    [Fact]
    public void TappingTheChosenCardAgainLetsItGoForFree()
    {
        StartGame();
        var card = _gm.cards[0];

        Tap(card);
        Assert.Same(card, _gm.choiceCard);
        Assert.True(card.on.enabled);

        Tap(card);
        Assert.Null(_gm.choiceCard);
        Assert.False(card.on.enabled);
        Assert.Equal(5, _gm.numeroCorazones);
        Assert.True(card.FaceUp);
    }

    [Fact]
    public void WrongPairAtTheLastLifeEndsTheGameLost()
    {
        StartGame();
        var pair = PairOf();
        TapPair(pair[0], pair[1]);
        // Gives the score display time to count up to 10, the figure both end panels are checked
        // against.
        _host.RunSeconds(1.1f);
        float before = _gm.tiempoCronometro;
        for (int lives = 5; lives >= 1; lives--)
        {
            var (a, b) = WrongPair();
            Tap(a);
            float clock = _gm.tiempoCronometro;
            // Pressed without a frame in between, so the clock differs by the penalty alone. The
            // last life is left out because losing sets the clock back to its starting value, as
            // asserted below.
            b.OnPress(true);
            if (lives > 1) Assert.Equal(clock - _gm.tiempoExtraAcierto, _gm.tiempoCronometro, 3); // a wrong pair costs two seconds
            _host.Step();
            _host.RunSeconds(0.4f);
            Assert.Equal(lives - 1, _gm.numeroCorazones);
        }
        Assert.Equal("10", Text(_gm.marcadorPuntosFinalesPanel));
        Assert.Equal("10", Text(_gm.marcadorScorePanel));
        // A game already lost must not turn into a won one.
        _gm.PanelGanador();
        Assert.False(_gm.panelHasTriunfado.activeSelf);

        Assert.True(_gm.estamosEnPantallaPerdido);
        Assert.True(_gm.panelHasPerdido.activeSelf);
        Assert.False(_gm.ObjetoPanel.activeSelf);
        Assert.Equal(_gm.colorError, _gm.marcadorTiempoJuego.GetComponent<TextMesh>()!.color);
        foreach (var heart in new[] { _gm.corazon1, _gm.corazon2, _gm.corazon3, _gm.corazon4, _gm.corazon5 })
        {
            Assert.Equal(3, heart.GetComponentsInChildren<Renderer>(true).Length);
            Assert.All(heart.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(_gm.colorCorazonMalo, r.material.color));
        }
        Assert.True(_gm.estadoTiempo);
        Assert.Equal(_gm.tiempoPrincipio, _gm.tiempoCronometro);
        Assert.True(before > 50f);
    }

    [Fact]
    public void LastLevelDoneShowsTheWonPanelAndBuildsNoMoreBoards()
    {
        File.WriteAllText(ScorePath, "340\n");
        StartGame();
        // The pair is made before the jump to the last level because its worth depends on the
        // level: 10 here, 90 at level three.
        var pair = PairOf();
        TapPair(pair[0], pair[1]);
        _gm.level = _gm.totalLevel;
        _gm.counter = 0;
        _gm.LevelUp();
        Assert.Equal(GameManager.TextoGanado, Voice.Spoken[^1]);
        _host.RunSeconds(0.2f);

        Assert.True(_gm.estamosEnPantallaTriunfado);
        Assert.True(_gm.panelHasTriunfado.activeSelf);
        Assert.False(_gm.ObjetoPanel.activeSelf);
        Assert.True(_gm.estadoTiempo);
        Assert.Equal("10", Text(_gm.marcadorPuntosFinalesTriunfo));
        Assert.Equal("340", Text(_gm.marcadorScoreTriunfo));
        // Long enough for a next board to have appeared after an ordinary level, so an unchanged
        // level shows that none was built.
        _host.RunSeconds(3f);
        Assert.Equal(_gm.totalLevel, _gm.level);
        Assert.True(_gm.panelHasTriunfado.activeSelf);

        // A finished game does not finish a second time, won or lost.
        _gm.PanelHasPerdido();
        _gm.PanelGanador();
        Assert.False(_gm.panelHasPerdido.activeSelf);
        Assert.True(_gm.estamosEnPantallaTriunfado);
    }

    [Fact]
    public void SixWarningsOnceEachThenTheFortyStaysSilentAfterAnOddCount()
    {
        StartGame();
        // Lets the clock run out with no card touched, so each warning is due once, in order.
        _host.RunSeconds(60f);
        Assert.True(_gm.estamosEnPantallaPerdido);
        Assert.Equal(VoiceMark.All.Select(m => m.Spoken), Voice.Spoken);

        // Second game: lost on lives right after "40" was said, so the flag is left set.
        Voice.Clear();
        _gm.Empieza();
        _host.RunUntil(() => Voice.Spoken.Count == 1, 30f);
        Assert.Equal(VoiceMark.All[0].Spoken, Voice.Spoken[0]);
        // With one heart left, a single wrong pair ends the game right after the first warning.
        _gm.numeroCorazones = 1;
        var (a, b) = WrongPair();
        TapPair(a, b);
        Assert.True(_gm.estamosEnPantallaPerdido);
        Assert.True(_gm.estadoRobot);

        Voice.Clear();
        _gm.Empieza();
        _host.RunSeconds(61f);
        // The flag outlives the game. A full run of six warnings leaves it clear, but the single
        // one before this game left it set, so the first warning is swallowed and the rest are
        // spoken.
        Assert.Equal(VoiceMark.All.Skip(1).Select(m => m.Spoken), Voice.Spoken);
    }

    [Fact]
    public void PairAtThirtyPointFourLiftsTheClockAndThirtyIsNotSaidTwice()
    {
        StartGame();
        Assert.True(_host.RunUntil(() => _gm.tiempoCronometro <= 30.4f, 40f));
        var pair = PairOf();
        Tap(pair[0]);
        float atPair = _gm.tiempoCronometro;
        // No frame runs between reading the clock and this press, so the difference is exactly the
        // two seconds a right pair adds.
        pair[1].OnPress(true);

        Assert.Equal(atPair + 2f, _gm.tiempoCronometro, 3);
        Assert.InRange(_gm.tiempoCronometro, 32.3f, 32.41f);
        // Takes the clock down past thirty after the lift from about 30.4 to 32.4. The second
        // warning must be heard exactly once over the whole run.
        _host.RunUntil(() => _gm.tiempoCronometro <= 25f, 10f);
        Assert.Single(Voice.Spoken, VoiceMark.All[1].Spoken);
    }

    [Fact]
    public void LevelThreePairsAreWorthNinetyAndCountUpOnTheDisplay()
    {
        StartGame();
        // Only the level number changes; the cards are still those of the first board. The pair's
        // worth follows the number.
        _gm.level = 3;
        var pair = PairOf();
        TapPair(pair[0], pair[1]);

        Assert.Equal(90, _gm.puntos);
        // The points jump to 90 at once while the displayed score climbs frame by frame. After
        // TapPair's 0.4 seconds it must be on its way, with the record climbing too.
        Assert.InRange(_gm.sampleScore, 1, 89);
        Assert.Equal(_gm.sampleScore.ToString(), Text(_gm.marcadorPuntosJuego));
        Assert.InRange(_gm.recordMax, 1, 89);
        Assert.False(File.Exists(ScorePath), "the record file is written once the count-up settles, not on each of its frames");
        _host.RunSeconds(1f);
        Assert.Equal("90", Text(_gm.marcadorPuntosJuego));
        Assert.Equal(90, _gm.recordMax);
        Assert.Equal("90\n", File.ReadAllText(ScorePath));
    }

    [Fact]
    public void ResettingTheRecordWritesZeroAndTheGameScoreTakesOverAgain()
    {
        File.WriteAllText(ScorePath, "340\n");
        OpenMenu();
        Assert.Equal(340, _gm.recordMax);

        _gm.ConfirmaBorrarRecord();
        Assert.Equal(0, _gm.recordMax);
        Assert.Equal("0\n", File.ReadAllText(ScorePath));
        Assert.Contains(_host.DataPath, _host.Log);

        _gm.Empieza();
        _host.RunSeconds(1.9f);
        var pair = PairOf();
        TapPair(pair[0], pair[1]);
        _host.RunSeconds(1.1f);
        // Ten could not have beaten the old 340, so this holds only if the reset also cleared the
        // record in memory.
        Assert.Equal(10, _gm.recordMax);
        Assert.Equal("10\n", File.ReadAllText(ScorePath));
    }

    [Fact]
    public void ScoreFileRoundTripsInOneStepAndRefusesAMissingFolder()
    {
        OpenMenu();
        Assert.Equal(ScoreFile.PathEmpty, _gm.writeFile(null!, "5"));
        Assert.Equal(ScoreFile.PathEmpty, _gm.readFile(""));
        Assert.Equal(ScoreFile.Done, _gm.writeFile(_host.DataPath, "340"));
        Assert.Equal("340", _gm.readFile(_host.DataPath));
        // Writing appends a newline and reading strips it, which is why the text read back above
        // has none.
        Assert.Equal("340\n", File.ReadAllText(ScorePath));
        // No temporary file may stay behind after the write.
        Assert.Empty(Directory.GetFiles(_host.DataPath, "*.tmp"));
    }

    /// <summary>
    /// Covers text, a negative, zero, and a number beyond the int maximum of 2,147,483,647. Each
    /// must count as zero without an exception.
    /// </summary>
    [Theory]
    [InlineData("not a number\n")]
    [InlineData("-5\n")]
    [InlineData("0\n")]
    [InlineData("99999999999\n")]
    public void UnreadableRecordCountsAsZeroAndStaysUntilARealRecord(string stored)
    {
        File.WriteAllText(ScorePath, stored);
        OpenMenu();
        _host.RunSeconds(0.5f);
        Assert.Equal(0, _gm.recordMax);
        Assert.EndsWith("0", Text(_gm.marcadorRecordMenu));
        // Loading must not tidy up the file: it keeps its content until a higher score replaces
        // it.
        Assert.Equal(stored, File.ReadAllText(ScorePath));

        _gm.Empieza();
        _host.RunSeconds(1.9f);
        var pair = PairOf();
        TapPair(pair[0], pair[1]);
        _host.RunSeconds(1.1f);
        Assert.Equal("10\n", File.ReadAllText(ScorePath));
    }

    [Fact]
    public void ResettingTheRecordAsksFirstAndBackKeepsIt()
    {
        File.WriteAllText(ScorePath, "340\n");
        OpenMenu();
        // Unity adds "(Clone)" to the name of an instantiated prefab, and the popup is found by
        // that name.
        string popup = CardMatchResetPopup.NombrePopup + "(Clone)";
        Click(_gm.BotonReiniciarScore);
        _host.RunSeconds(0.6f);
        Assert.NotNull(GameObject.Find(popup));
        Assert.Equal(340, _gm.recordMax);

        // Back closes the question only; the game stays.
        _host.PressBack();
        // The wait covers the popup's closing; until it is over the object can still be found.
        _host.RunSeconds(0.6f);
        Assert.Null(GameObject.Find(popup));
        Assert.False(_host.QuitRequested);
        Assert.Equal("340\n", File.ReadAllText(ScorePath));

        Click(_gm.BotonReiniciarScore);
        _host.RunSeconds(0.6f);
        _host.Tap(GameObject.Find(popup + "/Borrar")!);
        _host.RunSeconds(0.6f);
        Assert.Null(GameObject.Find(popup));
        Assert.Equal(0, _gm.recordMax);
        Assert.StartsWith("0", File.ReadAllText(ScorePath));
    }

    [Fact]
    public void AMenuButtonLightensUnderThePointerAndTheWindowShowsTheHand()
    {
        OpenMenu();
        var boton = _gm.botonStartMenuPrincipal;
        var cuerpo = boton.transform.Find("Cuerpo")!.GetComponent<MeshRenderer>()!;
        // Read before the pointer moves, as the reference for both the lightened and the restored
        // colour.
        var color = cuerpo.material.color;
        var p = Camera.main!.WorldToScreenPoint(boton.transform.position);
        _host.Input.Pointer = new Vector2(p.x, p.y);
        _host.Step();
        Assert.True(UiSystem.Current.PointerOverButton);
        Assert.NotEqual(color, cuerpo.material.color);

        // A point near the screen's corner, away from the button.
        _host.Input.Pointer = new Vector2(5, 5);
        _host.Step();
        Assert.False(UiSystem.Current.PointerOverButton);
        Assert.Equal(color, cuerpo.material.color);
    }
}
