/*
 * Plays true/false rounds against a real scene in a headless host and checks scoring, hearts,
 * timing, menus and stored settings. xUnit makes a new instance per test, so the constructor
 * builds the scene, runs one frame and finds the controller that the test then drives. Play sets
 * up a solo or duel round on a known list, and the test answers, taps or presses keys, lets
 * simulated time run and reads the controller's state and labels. Waits are chosen on both sides
 * of a delay, so changing a delay in the game usually means changing numbers here. Settings live
 * in PlayerPrefs and are written just before the step that reads them.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public sealed class TrueFalseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the scripted network is already in
    /// place when the scene is built.
    /// </summary>
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();
    /// <summary>
    /// Filled in by the constructor, because the controller exists only once the scene has been
    /// built.
    /// </summary>
    private GameController _gc = null!;

    public TrueFalseTests()
    {
        // The scenes are registered before one is built, so a test may leave this scene for
        // another, as the one that ends in InicioScene does.
        GameScenes.RegisterAll();
        _host.Build(TrueFalseScene.Build);
        _host.Step();
        _gc = GameObject.FindObjectOfType<GameController>()!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fact repeats the text behind a prefix, so "Fact of s" and "s" tell a test whether the
    /// display holds the fact or the statement.
    /// </summary>
    private static ToF Statement(string text, bool isTrue, Difficulty difficulty = Difficulty.Easy) =>
        new() { Question = text, IsTrue = isTrue, Difficulty = difficulty, Fact = "Fact of " + text };

    /// <summary>A game on these statements, in this order.</summary>
    private void Play(bool duel, params ToF[] statements)
    {
        // The mode is entered first and its state overwritten afterwards, standing in for a
        // category choice. Shuffling must be off and the list in place before the prepare call,
        // which starts the round on that list. With no statements the list is empty and the round
        // is refused.
        if (duel) _gc.PlayH2HGame();
        else _gc.PlayGame();
        _gc.ShuffleCategoryQuestions = false;
        _gc.Started = true;
        _gc.CategoryShow = false;
        _gc.Questions = statements.ToList();
        if (duel) _gc.PrepareNewH2HGame();
        else _gc.PrepareNewGame();
        _host.Step();
    }

    private string Shown => _gc.QuestionDisplay!.text;

    /// <summary>
    /// Counts hearts that are exactly red. A lost heart takes EmptyHeartColor and so drops out of
    /// the count.
    /// </summary>
    private int FullHearts => _gc.Lives.Count(h => h.color == Color.red);

    [Fact]
    public void A_category_button_loads_its_packaged_statements_and_starts_the_solo_game()
    {
        _host.Tap(GameObject.Find("MenuCanvas/Solo")!);
        Assert.True(_gc.CategoryCanvas!.activeSelf);

        _host.Tap(GameObject.Find("Categories/Geography")!);
        // Loading a category takes time, so the test waits for GameOver to turn false, which marks
        // the start of the round, before reading the questions.
        Assert.True(_host.RunUntilPaced(() => !_gc.GameOver));

        Assert.Equal(32, _gc.Questions.Count);
        Assert.True(_gc.GameCanvas!.activeSelf);
        Assert.False(_gc.CategoryCanvas.activeSelf);
        Assert.Contains(_gc.Questions[0].Question, Shown);
        Assert.Equal("15''", _gc.Timer!.text);
        Assert.Equal(3, FullHearts);
    }

    [Theory]
    [InlineData(Difficulty.Easy, 10)]
    [InlineData(Difficulty.Medium, 20)]
    [InlineData(Difficulty.Hard, 30)]
    [InlineData(Difficulty.Bonus, 50)]
    public void A_right_answer_scores_the_points_of_its_difficulty(Difficulty difficulty, int points)
    {
        // The second statement keeps the round going after the answer, so the test can also see
        // the display move on to "t" within 0.8 seconds.
        Play(false, Statement("s", true, difficulty), Statement("t", false));

        _gc.Answer(true);

        Assert.Equal(points, _gc.score);
        Assert.Equal("Score: " + points, _gc.ScoreText!.text);
        Assert.Equal("CORRECT", _gc.ResultDisplay!.text);
        Assert.Equal(Color.green, _gc.ResultDisplay.color);
        // The counter reads right answers over answered statements: one right gives "1 / 1", while
        // a miss gives "0 / 1".
        Assert.Equal("1 / 1", _gc.QuizCounter!.text);
        _host.RunSeconds(0.8f);
        Assert.Equal("t", Shown);
    }

    [Fact]
    public void With_the_points_left_at_zero_a_bonus_statement_adds_nothing()
    {
        // The bonus value is a field read by the scoring. Set to 0 it replaces the usual 50, so a
        // right answer leaves the score at 0.
        _gc.PointsBonus = 0;
        Play(false, Statement("s", true, Difficulty.Bonus), Statement("t", true));

        _gc.Answer(true);

        Assert.Equal(0, _gc.score);
        Assert.Equal("Score: 0", _gc.ScoreText!.text);
    }

    [Fact]
    public void A_wrong_answer_empties_a_heart_and_shows_the_fact_until_the_next_statement()
    {
        Play(false, Statement("s", true), Statement("t", false));

        // The statement is true, so answering false is a miss.
        _gc.Answer(false);

        Assert.Equal("Fact of s", Shown);
        Assert.Equal("INCORRECT", _gc.ResultDisplay!.text);
        Assert.Equal(Color.red, _gc.ResultDisplay.color);
        Assert.Equal(2, FullHearts);
        // Hearts empty from the end of the list: of three, index 2 goes first.
        Assert.Equal(_gc.EmptyHeartColor, _gc.Lives[2].color);
        Assert.Equal("0 / 1", _gc.QuizCounter!.text);
        Assert.False(_gc.Buttons!.interactable);
        // Checks the sequence after a miss. By 0.55 seconds the result label is gone, at 2.55 the
        // fact is still up, and at 2.85 the next statement is shown with the buttons enabled
        // again. Other tests wait 2.8 seconds after a miss for this reason.
        _host.RunSeconds(0.55f);
        Assert.False(_gc.ResultDisplay.gameObject.activeSelf);
        _host.RunSeconds(2.0f);
        Assert.Equal("Fact of s", Shown);
        _host.RunSeconds(0.3f);
        Assert.Equal("t", Shown);
        Assert.True(_gc.Buttons.interactable);
    }

    [Fact]
    public void A_time_out_empties_a_heart_and_counts_as_answered_without_the_fact()
    {
        Play(false, Statement("s", true), Statement("t", false));

        // Brackets the 15 second limit: still open at 14.9 seconds, timed out at 15.1.
        _host.RunSeconds(14.9f);
        Assert.False(_gc.Answered);
        _host.RunSeconds(0.2f);

        Assert.True(_gc.Answered);
        Assert.Equal("TIME'S UP!", _gc.ResultDisplay!.text);
        // Unlike a wrong answer, a time-out leaves the statement on display instead of replacing
        // it with the fact.
        Assert.Equal("s", Shown);
        Assert.Equal(2, FullHearts);
        Assert.Equal("0 / 1", _gc.QuizCounter!.text);
        Assert.Equal("0''", _gc.Timer!.text);
        _host.RunSeconds(2.8f);
        Assert.Equal("t", Shown);
        Assert.Equal("15''", _gc.Timer.text);
    }

    [Fact]
    public void Three_misses_end_the_game_with_the_score_and_the_stored_high_score()
    {
        // The stored 5 lies below the 20 points earned here, so the end of the game has to
        // overwrite it.
        PlayerPrefs.SetFloat(GameController.HighscoreKey, 5f);
        // One right answer and three misses use up a to d. The fifth statement is left over, so it
        // is the lost hearts that end the game and not the end of the list.
        Play(false, Statement("a", true, Difficulty.Medium), Statement("b", true), Statement("c", true), Statement("d", true), Statement("e", true));
        _gc.Answer(true);
        _host.RunSeconds(1f);
        for (int miss = 0; miss < 3; miss++)
        {
            // Checked before each miss, which proves that one or two misses do not end the game.
            Assert.False(_gc.GameOver);
            _gc.Answer(false);
            _host.RunSeconds(2.8f);
        }

        Assert.True(_gc.GameOver);
        Assert.True(_gc.GameOverCanvas!.activeSelf);
        Assert.False(_gc.GameCanvas!.activeSelf);
        Assert.Equal("20", _gc.FinalScore!.text);
        Assert.Equal("Highscore: 20", _gc.CurHighscore!.text);
        Assert.Equal(20f, PlayerPrefs.GetFloat(GameController.HighscoreKey, 0f));
    }

    [Fact]
    public void Answering_the_last_statement_with_hearts_left_is_genius_and_a_lower_score_keeps_the_record()
    {
        PlayerPrefs.SetFloat(GameController.HighscoreKey, 100f);
        Play(false, Statement("a", true, Difficulty.Hard), Statement("b", false));
        _gc.Answer(true);
        _host.RunSeconds(0.8f);
        // The last statement is false, so this answer is a miss. It costs one heart of three, and
        // finishing the list with hearts left still counts as "Genius!".
        _gc.Answer(true);
        _host.RunSeconds(2.8f);
        Assert.False(_gc.GameOver);

        // The game is still running 2.8 seconds after the last miss and has ended 1.5 seconds
        // later, so the ending comes later than a next statement would.
        _host.RunSeconds(1.5f);

        Assert.True(_gc.GameOver);
        Assert.Equal("Genius!", _gc.FinalScore!.text);
        Assert.Equal("\nScore: 30\nHighscore: 100", _gc.CurHighscore!.text);
        // 30 points do not beat the stored 100, so the record stays.
        Assert.Equal(100f, PlayerPrefs.GetFloat(GameController.HighscoreKey, 0f));
    }

    [Fact]
    public void Every_second_game_over_shows_the_interstitial()
    {
        _ads.AutoLoad = true;
        // The same controller plays the four games in a row, because the count of finished games
        // has to carry over from one to the next.
        for (int game = 1; game <= 4; game++)
        {
            Play(false, Statement("a", true));
            _gc.Answer(true);
            _host.RunSeconds(2.5f);
            Assert.True(_gc.GameOver);
            // Integer division gives the expected total: 0, 1, 1 and 2 ads after games one to
            // four.
            Assert.Equal(game / 2, _ads.Shown.Count);
            // An ad left on screen is closed before the next round begins.
            if (_ads.OnScreen != null) _ads.Close();
            _host.Step();
        }
    }

    [Fact]
    public void Duel_a_wrong_answer_scores_for_the_other_player_and_each_reads_their_own_points_first()
    {
        Play(true, Statement("s", true), Statement("t", false));

        // On a true statement, code 2 is a wrong answer by player 1, so the point goes to player
        // 2.
        _gc.AnswerH2H(2);

        Assert.Equal(0, _gc.ScoreP1);
        Assert.Equal(1, _gc.ScoreP2);
        // The two labels show the same score in opposite order, with the reader's own points
        // first: "0 : 1" for player 1 and "1 : 0" for player 2.
        Assert.Equal("0 : 1", _gc.ScoreTextP1!.text);
        Assert.Equal("1 : 0", _gc.ScoreTextP2!.text);
        Assert.All(_gc.QuestionDisplays, d => Assert.Equal("Fact of s", d.text));
        Assert.False(_gc.ButtonsPlayer1!.interactable);
        Assert.False(_gc.ButtonsPlayer2!.interactable);
        _host.RunSeconds(2.8f);
        Assert.All(_gc.QuestionDisplays, d => Assert.Equal("t", d.text));
        Assert.True(_gc.ButtonsPlayer2.interactable);
    }

    [Fact]
    public void Duel_the_last_statement_repeats_until_a_player_reaches_the_winning_score()
    {
        // Two statements cannot yield five points unless the last one is asked again.
        Play(true, Statement("a", false), Statement("b", false));
        for (int point = 0; point < 5; point++)
        {
            Assert.False(_gc.GameOver);
            _gc.AnswerH2H(4);
            // The index moves from 0 to 1 with the first answer and then stays on the last
            // statement instead of running past the list.
            Assert.Equal(1, _gc.currentH2HQuiz);
            // A duel point without a fact to read needs only about a second before the next
            // statement, against 2.8 seconds after a miss.
            _host.RunSeconds(1.05f);
        }

        Assert.True(_gc.GameOver);
        Assert.Equal(5, _gc.ScoreP2);
        Assert.Equal("Player 2", _gc.FinalScore!.text);
        Assert.Equal("WINS", _gc.CurHighscore!.text);
        Assert.True(_gc.GameOverCanvas!.activeSelf);
        Assert.False(_gc.H2HCanvas!.activeSelf);
    }

    [Fact]
    public void Duel_the_turned_half_answers_taps_and_each_player_has_keys()
    {
        Play(true, Statement("a", true), Statement("b", false), Statement("c", true));

        _host.Tap(GameObject.Find("Jugador2/Botones/True")!);
        Assert.Equal(1, _gc.ScoreP2);
        _host.RunSeconds(1.05f);

        Assert.Equal("b", _gc.QuestionDisplays[0].text);
        // Statement b is false and S scores for player 1, making it 1 to 1.
        _host.PressKey(KeyCode.S);
        Assert.Equal((1, 1), (_gc.ScoreP1, _gc.ScoreP2));
        _host.RunSeconds(1.05f);
        // Statement c is true and L is a miss by player 2: player 1 goes to 2 points and the fact
        // appears.
        _host.PressKey(KeyCode.L);
        Assert.Equal((2, 1), (_gc.ScoreP1, _gc.ScoreP2));
        Assert.Equal("Fact of c", _gc.QuestionDisplays[1].text);
    }

    [Fact]
    public void Duel_back_asks_to_leave_instead_of_pausing_and_back_again_closes_the_question()
    {
        Play(true, Statement("a", true), Statement("b", false));

        _host.PressBack();
        Assert.True(_gc.QuitPanelH2H!.activeSelf);
        Assert.False(_gc.Paused);
        Assert.False(_gc.PauseCanvas!.activeSelf);

        _host.PressBack();
        Assert.False(_gc.QuitPanelH2H.activeSelf);
        Assert.False(_gc.GameOver);

        // The second press closed the panel, so a third one opens it again before its "Si" button
        // can be tapped.
        _host.PressBack();
        _host.Tap(GameObject.Find("QuitPanelH2H/Tarjeta/Si")!);
        Assert.True(_gc.MenuCanvas!.activeSelf);
        Assert.False(_gc.H2HCanvas!.activeSelf);
        Assert.True(_gc.GameOver);
        Assert.False(_gc.Started);
    }

    [Fact]
    public void Solo_back_pauses_the_clock_and_back_again_resumes_one_countdown()
    {
        Play(false, Statement("a", true), Statement("b", false));
        // The extra 0.05 seconds puts the check just after the second tick: 15 minus 2 is 13.
        _host.RunSeconds(2.05f);
        Assert.Equal("13''", _gc.Timer!.text);

        _host.PressBack();
        Assert.True(_gc.Paused);
        Assert.True(_gc.PauseCanvas!.activeSelf);
        _host.RunSeconds(5f);
        Assert.Equal("13''", _gc.Timer.text);

        _host.PressBack();
        Assert.False(_gc.PauseCanvas.activeSelf);
        // Three more ticks take 13 to 10. A second countdown started by the resume would take off
        // more than that.
        _host.RunSeconds(3.05f);
        Assert.Equal("10''", _gc.Timer.text);
    }

    [Fact]
    public void Back_leaves_the_category_screen_then_goes_home_from_the_menu()
    {
        _gc.PlayGame();
        _host.PressBack();
        Assert.False(_gc.CategoryShow);
        Assert.True(_gc.MenuCanvas!.activeSelf);

        _host.PressBack();
        // Leaves time for the change of scene to finish before the active scene is read.
        _host.RunSeconds(1.5f);

        Assert.Equal(InicioScene.SceneName, _host.ActiveScene.name);
        Assert.False(_host.QuitRequested);
    }

    [Fact]
    public void An_empty_category_is_refused_with_the_load_error()
    {
        Play(false);

        Assert.True(_gc.GameOver);
        Assert.True(_gc.ErrorPanel!.activeInHierarchy);
        Assert.Equal(GameController.LoadErrorMessage, _gc.ErrorText!.text);
        // Back closes the error first and leaves the category screen showing, so another category
        // can be chosen.
        _host.PressBack();
        Assert.False(_gc.ErrorPanel.activeInHierarchy);
        Assert.True(_gc.CategoryShow);
    }

    [Theory]
    [InlineData(1, 0, "Sound OFF")]
    [InlineData(0, 1, "Sound ON")]
    public void Toggling_sound_stores_the_switch_and_pauses_all_audio(int stored, int after, string text)
    {
        // Written after the scene was built, so both rows pass only if the toggle works from the
        // stored value: 1 becomes 0 and 0 becomes 1.
        PlayerPrefs.SetInt(GameController.SoundKey, stored);

        _gc.ToggleSound();

        // The default of -1 makes a missing key fail in both rows.
        Assert.Equal(after, PlayerPrefs.GetInt(GameController.SoundKey, -1));
        Assert.Equal(after == 0, AudioListener.pause);
        Assert.Equal(text, _gc.SoundText!.text);
        Assert.Same(after == 0 ? _gc.MuteGraphic : _gc.SoundOnGraphic, _gc.SoundImage!.sprite);
    }

    [Fact]
    public void Stored_switch_values_other_than_zero_or_one_are_stored_back_as_one()
    {
        // The switches must be stored before a scene starts, so this test ends the constructor's
        // host and builds its own. xUnit disposes the test class afterwards, so Dispose runs on
        // the first host twice.
        _host.Dispose();
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt(GameController.SoundKey, 7);
        PlayerPrefs.SetInt(GameController.VibrationKey, -3);
        host.Build(TrueFalseScene.Build);
        host.Step();
        var gc = GameObject.FindObjectOfType<GameController>()!;

        // Starting the scene is enough to rewrite the values: 7 and -3 are both read as on and
        // stored as 1.
        Assert.Equal(1, PlayerPrefs.GetInt(GameController.SoundKey, 0));
        Assert.Equal(1, PlayerPrefs.GetInt(GameController.VibrationKey, 0));
        Assert.True(gc.CanVibrate);
        Assert.Equal("Vibration ON", gc.VibrationText!.text);
    }

    [Fact]
    public void A_miss_vibrates_only_while_vibration_is_on()
    {
        Play(false, Statement("a", true), Statement("b", true), Statement("c", true));
        _gc.Answer(false);
        Assert.Equal(1, Handheld.vibrations);
        _gc.ToggleVibration();
        // Waits for statement b, so the second miss is a new answer and the unchanged count is due
        // to the switch.
        _host.RunSeconds(2.8f);

        _gc.Answer(false);

        Assert.Equal(1, Handheld.vibrations);
        Assert.Equal(0, PlayerPrefs.GetInt(GameController.VibrationKey, -1));
    }

    [Fact]
    public void The_sidebar_slides_in_and_the_menu_ignores_taps_until_it_has_arrived()
    {
        // At rest the sidebar has a negative x. Sliding in takes it to the same distance on the
        // positive side, and hiding brings it back.
        float rest = _gc.Sidebar!.anchoredPosition.x;
        Assert.True(rest < 0);

        _gc.ShowSidebar();
        _host.RunSeconds(0.2f);
        // The slide is still under way at 0.2 seconds and finished by 0.45, which is when the menu
        // accepts taps again.
        Assert.False(_gc.CGMenu!.interactable);
        _host.RunSeconds(0.25f);

        Assert.True(_gc.CGMenu.interactable);
        Assert.Equal(-rest, _gc.Sidebar.anchoredPosition.x, 1);
        _host.PressBack();
        _host.RunSeconds(0.45f);
        Assert.False(_gc.Sidebar.gameObject.activeSelf);
        Assert.Equal(rest, _gc.Sidebar.anchoredPosition.x, 1);
    }
}
