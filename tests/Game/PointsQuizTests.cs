/*
 * Plays the points quiz in a headless scene and checks its rules from outside, through the public
 * state of MainController, the texts on screen and PlayerPrefs. The constructor builds the scene
 * and waits for the menu. A test then sets a fixed question list with UseQuestions, starts a game
 * and answers by tapping bars or buttons, with a wait for the next question between answers.
 * PlayThrough combines these steps and ends on the game over screen. Other tests leave the game
 * aside and check the menu, level bar, switches and profile.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// xUnit creates a new instance per test case, so each one gets its own host and freshly built
/// scene.
/// </summary>
public sealed class PointsQuizTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the scripted ad network is in place
    /// by the time the scene is built.
    /// </summary>
    private readonly ScriptedAdNetwork _ads = ScriptedAdNetwork.Install();
    private readonly MainController _mc;

    public PointsQuizTests()
    {
        // The order matters: scenes are registered first, then the quiz scene is built and stepped
        // once, and only then can the controller be found. Tests start after isMenu is set, since
        // they change settings that a game reads when it begins.
        GameScenes.RegisterAll();
        _host.Build(PointsQuizScene.Build);
        _host.Step();
        _mc = GameObject.FindObjectOfType<MainController>()!;
        Assert.True(_host.RunUntilPaced(() => _mc.isMenu));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leaves Answer at its default. The tapping helper takes an empty Answer as the sign of a true
    /// or false question. The fact text is derived from the question so a test can predict it.
    /// </summary>
    private static Questions TrueFalse(string text, bool isTrue) => new() { Question = text, IsTrue = isTrue, Fact = "Fact of " + text };

    /// <summary>
    /// The right choice is first in the array, but that need not be its bar on screen. Tests read
    /// CorrectAnswer to find the bar.
    /// </summary>
    private static Questions Choice(string text, string right, params string[] wrong) => new()
    {
        Question = text,
        Answer = [new AnswerClass { Choices = right, Correct = true }, .. wrong.Select(w => new AnswerClass { Choices = w })],
    };

    /// <summary>Plays on these questions, in this order, <paramref name="count"/> to a game.</summary>
    private void UseQuestions(int count, params Questions[] questions)
    {
        // Shuffling is off so the questions come in the given order. The pointer starts at -1
        // because starting a game moves it on by one, which makes index 0 the first question.
        _mc.EnableShuffle = false;
        _mc.GameQuestions = questions.ToList();
        _mc.CurrentQuestion = -1;
        _mc.QuestionCount = count;
    }

    private void StartGame()
    {
        _mc.PlayGame();
        WaitForQuestion();
    }

    /// <summary>Waits for the question and for its last button to finish growing in.</summary>
    private void WaitForQuestion()
    {
        // A tap before AwaitingAnswer would not count as an answer to this question. The further
        // 0.3 seconds covers the button animation.
        Assert.True(_host.RunUntil(() => _mc.AwaitingAnswer, 3f));
        _host.RunSeconds(0.3f);
    }

    /// <summary>Answers the question on screen right or wrong, by tapping its bar or button.</summary>
    private void Answer(bool right)
    {
        var question = _mc.GameQuestions[_mc.CurrentQuestion];
        if (question.Answer.Length == 0)
        {
            // IsTrue == right picks the button. For a false statement to be answered wrongly, both
            // are false, the comparison is true and "True" is tapped.
            _host.Tap(GameObject.Find("TofButtons/" + (question.IsTrue == right ? "True" : "False"))!);
            return;
        }
        // A wrong answer is the bar after the right one, wrapping at the end: with four choices
        // and the right one at index 3, (3 + 1) % 4 gives 0, bar A.
        int bar = right ? _mc.CorrectAnswer : (_mc.CorrectAnswer + 1) % _mc.AnswersAvailable.Count;
        _host.Tap(GameObject.Find((_mc.TextOnly ? "LongBarButtons/Bar" : "ShortBarButtons/Bar") + "ABCD"[bar])!);
    }

    /// <summary>
    /// The answers must be enough to end the game, by reaching the question count or by using up
    /// the lives. Otherwise the wait for the game over screen fails.
    /// </summary>
    private void PlayThrough(params bool[] answers)
    {
        StartGame();
        for (int i = 0; i < answers.Length; i++)
        {
            // StartGame has already waited for the first question, so the wait is needed from the
            // second answer on.
            if (i > 0) WaitForQuestion();
            Answer(answers[i]);
        }
        Assert.True(_host.RunUntil(() => _mc.GameOverCanvas!.activeSelf, 5f));
    }

    /// <summary>
    /// The goal is the level times 1000 and must be exceeded, not just met. Level 2 with 2500
    /// points passes 2000 and keeps 500, while exactly 2000 changes nothing. With 5000 points level
    /// 1 rises just once, to level 2 with 4000 left, although that is again above the new goal.
    /// </summary>
    [Theory]
    [InlineData(2, 2500, 3, 500, "500 / 3000")]
    [InlineData(2, 2000, 2, 2000, "2000 / 2000")]
    [InlineData(1, 0, 1, 0, "0 / 1000")]
    [InlineData(1, 5000, 2, 4000, "4000 / 2000")]
    public void The_menu_gains_one_level_when_the_points_pass_the_goal(int level, int points, int newLevel, int newPoints, string counter)
    {
        PlayerPrefs.SetInt(MainController.LevelKey, level);
        PlayerPrefs.SetInt(MainController.PointsKey, points);

        _mc.ShowMenu();

        Assert.Equal(newLevel, PlayerPrefs.GetInt(MainController.LevelKey, 1));
        Assert.Equal(newPoints, PlayerPrefs.GetInt(MainController.PointsKey, 0));
        Assert.Equal("Level " + newLevel, _mc.LevelText!.text);
        Assert.Equal(counter, _mc.PointsCounterText!.text);
        Assert.Equal(newLevel * 1000, _mc.LevelBar!.maxValue);
    }

    [Fact]
    public void The_level_bar_starts_empty_and_eases_up_to_the_points()
    {
        PlayerPrefs.SetInt(MainController.PointsKey, 600);
        _mc.ShowMenu();
        _host.Step();
        float early = _mc.LevelBar!.value;

        // After a single frame the bar has left zero but is still short of the target, which rules
        // out a jump straight to 600.
        Assert.InRange(early, 0.01f, 599f);
        _host.RunSeconds(1f);
        Assert.InRange(_mc.LevelBar.value, early, 600f);
        _host.RunSeconds(10f);
        // The comparison is exact, so the easing has to land on the target and not merely come
        // close.
        Assert.Equal(600f, _mc.LevelBar.value);
    }

    [Fact]
    public void All_answers_right_earn_the_answer_points_and_the_time_left_as_a_bonus()
    {
        // Even positions are choice questions and odd ones true or false. Of the latter, 3 and 9
        // are true, so both buttons get used.
        var questions = Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? Choice("q" + i, "right", "a", "b", "c") : TrueFalse("s" + i, i % 3 == 0)).ToArray();
        UseQuestions(10, questions);
        _mc.PointsPerAnswer = 10;
        _mc.TimeBonusPoints = 2;

        PlayThrough(Enumerable.Repeat(true, 10).ToArray());

        // TimeLeft still holds its final value after the game, so the bonus can be worked out
        // again here with the same half-to-even rounding.
        int bonus = (int)Math.Round(_mc.TimeLeft * 2, MidpointRounding.ToEven);
        Assert.True(bonus > 0);
        Assert.Equal("SUCCESS", _mc.GameOverResult!.text);
        Assert.Equal("", _mc.GameOverTip!.text);
        Assert.Equal("Points: 100", _mc.PointsText!.text);
        Assert.Equal("Time Bonus: " + bonus, _mc.BonusPointsText!.text);
        // Nothing was stored before, so the total equals this game's points: 10 answers at 10
        // each, plus the bonus.
        Assert.Equal(100 + bonus, PlayerPrefs.GetInt(MainController.PointsKey, 0));
        Assert.Equal("100%", _mc.GameOverPercentage!.text);
        // The circle fills gradually, and the wait gives it time to reach exactly 1.
        _host.RunSeconds(12f);
        Assert.Equal(1f, _mc.GameOverCircle!.fillAmount);
    }

    [Fact]
    public void A_game_answered_to_the_end_with_one_life_lost_still_succeeds()
    {
        UseQuestions(3, Choice("a", "1", "2", "3", "4"), TrueFalse("b", true), Choice("c", "1", "2", "3", "4"));
        _mc.PointsPerAnswer = 10;

        PlayThrough(true, false, true);

        // A game starts with three lives, and the single wrong answer costs one of them.
        Assert.Equal(2, _mc.LivesLeft);
        Assert.Equal("2", _mc.LivesText!.text);
        Assert.Equal("SUCCESS", _mc.GameOverResult!.text);
        // Two of three right: 0.667 × 10 × 10 = 66.7 answer points.
        Assert.Equal("Points: 67", _mc.PointsText!.text);
        Assert.Equal("67%", _mc.GameOverPercentage!.text);
    }

    [Fact]
    public void Losing_every_life_ends_in_a_game_over_that_stores_nothing()
    {
        UseQuestions(5, Choice("a", "1", "2", "3", "4"), TrueFalse("b", false), Choice("c", "1", "2", "3", "4"), TrueFalse("d", true), TrueFalse("e", true));

        // The third wrong answer comes fourth and takes the last life, so the fifth question is
        // never asked.
        PlayThrough(false, true, false, false);

        Assert.Equal(0, _mc.LivesLeft);
        Assert.Equal("GAMEOVER", _mc.GameOverResult!.text);
        Assert.Equal("Better luck next time!", _mc.GameOverTip!.text);
        Assert.Equal("Points: 0", _mc.PointsText!.text);
        Assert.Equal("Time Bonus: 0", _mc.BonusPointsText!.text);
        Assert.Equal(0, PlayerPrefs.GetInt(MainController.PointsKey, 0));
        // The share is taken from the game's length, not from the questions answered: 1 right of 5
        // is 20%, where 1 of 4 would give 25%.
        Assert.Equal("20%", _mc.GameOverPercentage!.text);
    }

    [Fact]
    public void A_wrong_true_false_answer_shows_the_fact_in_place_of_the_question()
    {
        UseQuestions(2, TrueFalse("The sun is cold", false), TrueFalse("Water is wet", true));
        StartGame();
        Assert.Equal("The sun is cold", _mc.QuestionDisplay!.text);

        Answer(false);

        // Checked with no frame in between, so the fact must appear in the same call that handles
        // the tap.
        Assert.Equal("Fact of The sun is cold", _mc.QuestionDisplay.text);
        Assert.Equal("INCORRECT", _mc.ResultDisplay!.text);
        Assert.Equal(Color.red, _mc.ResultDisplay.color);
        Assert.True(_mc.ResultDisplay.gameObject.activeSelf);
        // The verdict disappears about half a second after the answer.
        _host.RunSeconds(0.55f);
        Assert.False(_mc.ResultDisplay.gameObject.activeSelf);
        WaitForQuestion();
        Assert.Equal("Water is wet", _mc.QuestionDisplay.text);
    }

    [Fact]
    public void A_wrong_choice_paints_the_pressed_bar_and_the_right_one()
    {
        UseQuestions(2, Choice("a", "right", "x", "y", "z"), TrueFalse("b", true));
        StartGame();
        // Uses the same rule as the Answer helper, so this is the bar it will tap. It is worked
        // out beforehand, while the question is certain to be the current one.
        int wrong = (_mc.CorrectAnswer + 1) % 4;

        Answer(false);

        Assert.Equal(_mc.FailColor, GameObject.Find("LongBarButtons/Bar" + "ABCD"[wrong])!.GetComponent<Image>()!.color);
        Assert.Equal(_mc.CorrectColor, GameObject.Find("LongBarButtons/Bar" + "ABCD"[_mc.CorrectAnswer])!.GetComponent<Image>()!.color);
        Assert.Equal("right", GameObject.Find("LongBarButtons/Bar" + "ABCD"[_mc.CorrectAnswer] + "/Texto")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_pointer_advances_on_every_answer_and_once_more_when_a_game_starts()
    {
        var questions = Enumerable.Range(0, 6).Select(i => TrueFalse("q" + i, true)).ToArray();
        UseQuestions(2, questions);

        PlayThrough(true, true);
        // The pointer goes from -1 to 0 at the start, then to 1 and 2 with the two answers. The
        // next start adds one more, so q2 is skipped.
        Assert.Equal(2, _mc.CurrentQuestion);
        _mc.ForfeitGame();
        StartGame();

        // The first game answered q0 and q1; the second starts two positions on, at q3.
        Assert.Equal(3, _mc.CurrentQuestion);
        Assert.Equal("q3", _mc.QuestionDisplay!.text);
    }

    [Fact]
    public void The_clock_runs_for_the_whole_game_and_at_zero_the_game_is_lost()
    {
        UseQuestions(3, TrueFalse("a", true), TrueFalse("b", true), TrueFalse("c", true));
        _mc.TimerAmount = 4f;
        StartGame();
        Assert.Equal("00:04", _mc.TimerText!.text);
        _host.RunSeconds(1.05f);
        Assert.Equal("00:03", _mc.TimerText.text);
        Answer(true);
        WaitForQuestion();
        // The next question does not refill the clock: it still reads 00:03, not the 00:04 it
        // began with.
        Assert.Equal("00:03", _mc.TimerText.text);

        // The limit of 8 seconds is longer than the time left on the clock, and no further answer
        // is given, so the clock alone must end the game.
        Assert.True(_host.RunUntil(() => _mc.GameOverCanvas!.activeSelf, 8f));
        Assert.Equal("00:00", _mc.TimerText.text);
        Assert.Equal("GAMEOVER", _mc.GameOverResult!.text);
    }

    [Fact]
    public void Back_pauses_and_resumes_a_game_and_leaves_the_game_over_screen_for_the_menu()
    {
        UseQuestions(1, TrueFalse("a", true));
        _mc.TimerAmount = 90f;
        StartGame();
        _host.RunSeconds(1.05f);

        _host.PressBack();
        Assert.True(_mc.Paused);
        Assert.True(_mc.PauseCanvas!.activeSelf);
        Assert.False(_mc.GameCanvas!.activeSelf);
        // Three seconds pass while the game is paused. If the clock kept running, the reading
        // would be well below 01:29.
        _host.RunSeconds(3f);
        Assert.Equal("01:29", _mc.TimerText!.text);

        _host.PressBack();
        Assert.False(_mc.Paused);
        _host.RunSeconds(2.05f);
        Assert.Equal("01:27", _mc.TimerText.text);

        Answer(true);
        Assert.True(_host.RunUntil(() => _mc.GameOverCanvas!.activeSelf, 5f));
        _host.PressBack();
        Assert.True(_mc.MenuCanvas!.activeSelf);
        Assert.True(_mc.isMenu);
    }

    [Fact]
    public void Back_on_the_menu_turns_to_the_first_page_and_from_there_goes_home()
    {
        var scroller = _mc.ScrollerComponent!;
        // Homepage has to turn false once the scroller leaves page 0, since it decides what the
        // back key does.
        _host.Tap(scroller.nextButton!);
        _host.RunSeconds(1f);
        Assert.Equal(1, scroller._currentPage);
        Assert.False(_mc.Homepage);

        _host.PressBack();
        _host.RunSeconds(1f);
        Assert.Equal(0, scroller._currentPage);
        Assert.True(_mc.Homepage);
        // The container must rest exactly on the first page's position, not just have its page
        // number changed.
        Assert.Equal(scroller._pagePositions[0], scroller._container!.anchoredPosition);

        _host.PressBack();
        _host.RunSeconds(1.5f);
        Assert.Equal(InicioScene.SceneName, _host.ActiveScene.name);
    }

    [Fact]
    public void An_empty_list_starts_no_game()
    {
        // Asks for ten questions a game but supplies none. PlayGame must stay on the menu and
        // write the reason to the log.
        UseQuestions(10);

        _mc.PlayGame();
        _host.Step();

        Assert.True(_mc.MenuCanvas!.activeSelf);
        Assert.False(_mc.Playing);
        Assert.Contains(_host.Log, l => l.Contains("the question list is empty"));
    }

    [Fact]
    public void The_switches_store_their_value_and_show_the_green_or_red_picture()
    {
        _mc.ScrollerComponent!.SetPage(2);
        _host.Tap(GameObject.Find("Ajustes/Sonido")!);
        // The fallback of 1 means that a missing key reads as on. Getting 0 therefore proves that
        // the switch stored its value.
        Assert.Equal(0, PlayerPrefs.GetInt("Sound", 1));
        Assert.True(AudioListener.pause);
        Assert.Same(_mc.RedToggle, _mc.SoundImage!.sprite);

        _mc.ToggleSound();
        Assert.Equal(1, PlayerPrefs.GetInt("Sound", 1));
        Assert.Same(_mc.GreenToggle, _mc.SoundImage.sprite);

        _mc.ToggleVibration();
        Assert.False(_mc.CanVibrate);
        Assert.Equal(0, PlayerPrefs.GetInt("Vibration", 1));
        Assert.Same(_mc.RedToggle, _mc.VibrateImage!.sprite);
    }

    [Fact]
    public void The_profile_keeps_the_name_and_steps_through_the_avatars()
    {
        _mc.Username!.text = "  ";
        // A name made of spaces is not kept. The stored name becomes "Username", and the empty
        // fallback in the check shows that it was really written.
        _mc.SaveUsername();
        Assert.Equal("Username", PlayerPrefs.GetString("Username", ""));

        _mc.Username.text = "Ada";
        _mc.SaveUsername();
        Assert.Equal("Ada", PlayerPrefs.GetString("Username", ""));

        // One step per avatar goes all the way round, from avatar 0 back to avatar 0, so the index
        // wraps and does not run off the array.
        for (int i = 0; i < _mc.Avatars.Length; i++) _mc.ChangeAvatar();
        Assert.Equal(0, _mc.ActiveAvatar);
        _mc.ChangeAvatar();
        Assert.Equal(1, PlayerPrefs.GetInt("Avatar", 0));
        Assert.Same(_mc.Avatars[1], _mc.ProfileAvatar!.sprite);
    }

    /// <summary>
    /// Answer points are fill × points per answer × 10. 0.25 at 1 point gives 2.5, which rounds to
    /// 2, and 0.75 gives 7.5, which rounds to 8. Rounding halves upwards would turn the first into
    /// 3. The time bonus is the seconds left × 2, so 37 gives 74.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1, 0f, 2, 0)]
    [InlineData(0.75f, 1, 0f, 8, 0)]
    [InlineData(0.5f, 10, 0f, 50, 0)]
    [InlineData(1f, 10, 37f, 100, 74)]
    public void Earned_points_round_halves_to_even(float fill, int perAnswer, float timeLeft, int answerPoints, int timeBonus)
    {
        _mc.PointsPerAnswer = perAnswer;
        _mc.TimeBonusPoints = 2;

        Assert.Equal((answerPoints, timeBonus), _mc.EarnedPoints(fill, timeLeft));
    }

    [Fact]
    public void The_packaged_list_mixes_sixty_questions_of_both_kinds_with_pictures()
    {
        var list = _mc.GameQuestions;
        Assert.True(list.Count >= 60);
        Assert.Contains(list, q => q.Answer.Length == 0);
        // Questions without answers are the true or false kind. The others need exactly four
        // choices to fill bars A to D.
        Assert.All(list.Where(q => q.Answer.Length > 0), q => Assert.Equal(4, q.Answer.Length));
        var pictures = list.Where(q => q.Image.Length > 1).ToList();
        Assert.True(pictures.Count >= 10);
        // A question holds just the picture's base name, so the folder and the .png ending are
        // added here. The failing name is given as the message.
        Assert.All(pictures, q => Assert.True(File.Exists(Path.Combine(Application.assetsPath, "Images", q.Image + ".png")), q.Image));
    }

    [Fact]
    public void A_question_with_a_picture_shows_it_with_the_short_bars()
    {
        UseQuestions(1, new Questions
        {
            Question = "Which animal is this?",
            Image = "koala",
            Answer = [new AnswerClass { Choices = "Koala", Correct = true }, new AnswerClass { Choices = "Bear" }, new AnswerClass { Choices = "Cat" }, new AnswerClass { Choices = "Dog" }],
        });
        StartGame();

        // TextOnly also tells the tapping helper which row of bars to use, so it must agree with
        // the bars checked below.
        Assert.False(_mc.TextOnly);
        Assert.True(_mc.ImageDispay!.gameObject.activeSelf);
        Assert.Equal("Which animal is this?", _mc.ImageText!.text);
        Assert.False(_mc.QuestionDisplay!.gameObject.activeSelf);
        Assert.True(_mc.ShortBarButtons!.activeSelf);
        Assert.False(_mc.LongBarButtons!.activeSelf);
        _host.RunSeconds(1.1f);
        // The picture fades in over about a second, and its alpha is compared to three decimal
        // places.
        Assert.Equal(1f, _mc.ImageDispay.color.a, 3);
    }

    [Fact]
    public void The_first_scene_row_of_games_leads_to_this_scene()
    {
        Assert.Equal(PointsQuizScene.SceneName, ComingSoonScene.SceneFor("PointsQuiz", "points_quiz"));
    }
}
