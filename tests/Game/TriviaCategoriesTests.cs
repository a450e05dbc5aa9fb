/*
 * Plays the category quiz through its scene with taps, the back key and direct controller calls,
 * then checks the controller's state, its texts and the stored preferences. Open starts a packaged
 * category from the menu, while Play starts a round on questions the test supplies. Both return
 * only when the question takes taps. From there a round repeats the same order: answer, continue,
 * wait for the next question, with the wait left out once the game is over.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The trivia by categories played through its scene: menu, category screen, rounds, review, pause and game over.</summary>
public class TriviaCategoriesTests : IDisposable
{
    /// <summary>
    /// Must stay above the controller field: initializers run in textual order, and the controller
    /// can be found only after the fixture has loaded the scene.
    /// </summary>
    readonly TriviaQuizFixture q = new(TriviaCategoriesScene.SceneName);
    readonly Demo1Controller c = EngineObject.FindObjectOfType<Demo1Controller>()!;

    public void Dispose() => q.Dispose();

    void Open(int category = 0)
    {
        q.Tap("Homepage/Jugar");
        Assert.True(c.CategoryShow, "the play button took no tap; on top: " + UiSystem.Current.TopGraphic(new Vector2(540, 900))?.gameObject.name);
        q.Tap("CategoryGroup/Categoria" + category);
        Assert.True(q.WaitForQuestion(c));
    }

    /// <summary>A round on a list of our own, started as the loading routines start one.</summary>
    void Play(params Trivo[] questions)
    {
        // Works on a list copy, so questions dropped by the controller do not change the caller's
        // array.
        c.Questions = questions.ToList();
        (c.LevelPref, c.AnswerPref, c.hScorePref) = ("L", "A", "H");
        c.OnlineMode = false;
        c.PrepareNewGame();
        Assert.True(q.WaitForQuestion(c));
    }

    static Trivo Question(string text, params (string Choice, bool Right)[] choices) =>
        new() { Question = text, Answer = choices.Select(x => new Answers { Choices = x.Choice, Correct = x.Right }).ToArray() };

    /// <summary>
    /// Levels need 5, 10 and 15 right answers in turn, and the count restarts at each level. Twenty
    /// right answers therefore end at level 3 with 20 - 5 - 10 = 5 counted.
    /// </summary>
    [Fact]
    public void Every_question_right_ends_with_genius_and_raises_the_category_level_every_five_times_its_level()
    {
        Open(0); // Animals, packaged, 20 questions with pictures
        Assert.Equal(20, c.Questions.Count);
        Assert.False(c.TextOnly);
        for (int i = 0; i < 20; i++)
        {
            q.AnswerRight(c);
            // The index starts at 0, so this is the fifth right answer: it fills level 1, stores
            // level 2 and puts the count back to 0.
            if (i == 4)
            {
                Assert.Equal(2, PlayerPrefs.GetInt("TriviaAnimalsLevel", 1));
                Assert.Equal(0, PlayerPrefs.GetInt("TriviaAnimalsAnswers", -1));
            }
            if (i == 5) Assert.Equal(1, PlayerPrefs.GetInt("TriviaAnimalsAnswers", -1));
            Assert.True(c.Answered, $"question {i} was not answered");
            // Reads the bar on the screenshot canvas, which has to carry the same marking as the
            // played one because the review shows that picture.
            Assert.Equal(c.CorrectColor, c.Bars.Bar(c.TextOnly, c.CorrectAnswer, screenshot: true)!.GetComponent<Image>()!.color);
            q.Continue(c);
            // No wait after the twentieth question: WaitForQuestion requires a running game and
            // would time out.
            if (i < 19) Assert.True(q.WaitForQuestion(c));
        }
        Assert.True(c.GameOver);
        Assert.True(c.GameOverCanvas!.activeSelf);
        Assert.False(c.GameCanvas!.activeSelf);
        Assert.Equal("Genius!", c.FinalScore!.text);
        Assert.Equal($"\nScore: {c.score:0}\nHighscore: {c.score:0}", c.CurHighscore!.text);
        Assert.Equal(c.score, PlayerPrefs.GetFloat("TriviaAnimalsHighscore", 0));
        // 5 for level 2, 10 more for level 3, then 5 of the 15 level 3 needs
        Assert.Equal(3, PlayerPrefs.GetInt("TriviaAnimalsLevel", 1));
        Assert.Equal(5, PlayerPrefs.GetInt("TriviaAnimalsAnswers", 0));
        c.ShowProfile();
        Assert.Equal("Level 3", c.GameCategories[0].PerformanceText!.text);
    }

    [Fact]
    public void Five_wrong_answers_end_the_game_with_the_score_and_the_stored_high_score()
    {
        // Stored before the round and far above what one right answer scores, so the game over
        // must show it and leave it unchanged.
        PlayerPrefs.SetFloat("TriviaFoodHighscore", 999);
        Open(1);
        q.AnswerRight(c);
        float scored = c.score;
        Assert.True(scored > 0);
        Assert.StartsWith("Score: ", c.ScoreText!.text);
        q.Continue(c);
        for (int i = 0; i < 5; i++)
        {
            // Waits at the top of the loop, because after the fifth wrong answer there is no next
            // question to wait for.
            Assert.True(q.WaitForQuestion(c));
            q.AnswerWrong(c);
            Assert.Equal(4 - i, c.AvailableLives);
            Assert.Equal((4 - i).ToString(), c.LivesText!.text);
            // Lives go 4, 3, 2, 1, 0 out of 5, so the fill goes 0.8, 0.6, 0.4, 0.2, 0.
            Assert.Equal((4 - i) / 5f, c.LifeFill!.fillAmount, 3);
            q.Continue(c);
        }
        Assert.True(c.GameOver);
        Assert.Equal(scored.ToString("0"), c.FinalScore!.text);
        Assert.Equal("Highscore: 999", c.CurHighscore!.text);
        Assert.Equal(999, PlayerPrefs.GetFloat("TriviaFoodHighscore", 0));
        // Back on the game-over card goes to the menu, as its Menu button does.
        q.Host.PressBack();
        q.Host.Step();
        Assert.False(c.GameOverCanvas!.activeSelf);
        Assert.True(c.MenuCanvas!.activeSelf);
        Assert.True(c.Homepage!.activeSelf);
    }

    [Fact]
    public void The_review_shows_the_answer_screenshot_and_decodes_it_once_per_answer()
    {
        Open();
        q.AnswerWrong(c);
        Assert.True(q.Host.RunUntilPaced(() => c.ReviewButton!.activeInHierarchy && c.ImageBytes != null));
        var camera = CamScreenshot.instance!;
        // The picture file is written independently of the frames, so the test blocks for up to 5
        // seconds before it looks for the files.
        Assert.True(camera.WhenWritten("OriginalImg").Wait(5000));
        Assert.True(File.Exists(camera.ScreenShotName("Screenshot")));
        Assert.True(File.Exists(camera.ScreenShotName("OriginalImg")));

        q.Host.Tap(c.ReviewButton!);
        q.Host.Step();
        Assert.True(c.ReviewPanel!.activeSelf);
        Assert.False(c.ContinueButton!.activeSelf);
        var first = c.ScreenshotView!.sprite;
        Assert.NotNull(first);
        // A sprite's pivot is in pixels; divided by the size it gives the bottom centre.
        Assert.Equal(new Vector2(0.5f, 0f), first!.pivot / first.rect.size);

        q.Host.PressBack(); // the back key closes the review instead of pausing
        Assert.False(c.ReviewPanel.activeSelf);
        Assert.False(c.Paused);
        c.ReviewQuestion();
        // Reopening the review for the same answer must give the very same sprite object, which
        // shows that the picture was not decoded again.
        Assert.Same(first, c.ScreenshotView.sprite);
        c.HideReview();

        q.Continue(c);
        Assert.True(q.WaitForQuestion(c));
        q.AnswerRight(c);
        // The new answer has to clear the old sprite first; a sprite left in place would make the
        // review show the previous question.
        Assert.True(q.Host.RunUntilPaced(() => c.ReviewButton!.activeInHierarchy && c.ScreenshotView.sprite == null));
        c.ReviewQuestion();
        Assert.NotSame(first, c.ScreenshotView.sprite);
    }

    [Fact]
    public void The_countdown_at_zero_takes_a_life_marks_the_right_answer_and_offers_continue()
    {
        Open();
        int right = c.CorrectAnswer;
        // Half a second past the limit lets the last countdown step happen whatever the frame
        // timing.
        q.Run(c.TimerAmount + 0.5f);
        Assert.True(c.Answered);
        Assert.Equal(4, c.AvailableLives);
        Assert.Equal(c.CorrectColor, c.Bars.Bar(false, right, screenshot: true)!.GetComponent<Image>()!.color);
        Assert.False(FindBarsTakeTaps());
        q.Continue(c);
        Assert.True(q.WaitForQuestion(c));
        Assert.Equal("15''", c.TimerText!.text);

        bool FindBarsTakeTaps() => TriviaQuizFixture.BarsTakeTaps(c);
    }

    [Fact]
    public void Pausing_and_resuming_quickly_keeps_one_countdown_at_one_step_a_second()
    {
        Open();
        q.Host.PressBack();
        Assert.True(c.Paused);
        Assert.True(c.PauseCanvas!.activeSelf);
        // Shorter than one countdown step, so a countdown surviving from before the pause would
        // still be alive on resuming and would tick beside the new one.
        q.Run(0.3f);
        q.Host.PressBack();
        Assert.False(c.Paused);
        float start = c.TimeLeft;
        // Just over 3 seconds gives three steps of one countdown; two countdowns running together
        // would take off about six.
        q.Run(3.05f);
        Assert.Equal(start - 3, c.TimeLeft);
    }

    [Fact]
    public void Every_second_game_over_shows_an_interstitial()
    {
        q.Ads.AutoLoad = true;
        var question = Question("Two?", ("yes", true), ("no", false));
        // Plays one single-question game to its end and returns the total of interstitials so far,
        // not those of this game alone. An ad on screen is closed before returning, so the next
        // game starts without it.
        int ShownAfterGameOver()
        {
            Play(question);
            q.AnswerWrong(c);
            q.Continue(c);
            Assert.True(c.GameOver);
            q.Run(0.5f);
            int shown = q.Ads.Shown.Count(a => a.Kind == AdKind.Interstitial);
            if (q.Ads.OnScreen != null) q.Ads.Close();
            q.Run(0.5f);
            return shown;
        }
        // Array elements are evaluated left to right, so these are four games in a row. The
        // running total 0, 1, 1, 2 means the second and the fourth showed an ad.
        Assert.Equal(new[] { 0, 1, 1, 2 }, new[] { ShownAfterGameOver(), ShownAfterGameOver(), ShownAfterGameOver(), ShownAfterGameOver() });
    }

    [Fact]
    public void A_question_with_two_choices_shows_bars_a_and_b_only_on_both_canvases()
    {
        Play(Question("Is water wet?", ("Yes", true), ("No", false)));
        Assert.True(c.TextOnly);
        // False is the played canvas and true the screenshot one. Both need the same bars, or the
        // review picture would differ from what the player saw.
        foreach (bool sc in new[] { false, true })
        {
            Assert.True(c.Bars.Bar(true, 0, sc)!.gameObject.activeSelf);
            Assert.True(c.Bars.Bar(true, 1, sc)!.gameObject.activeSelf);
            Assert.False(c.Bars.Bar(true, 2, sc)!.gameObject.activeSelf);
            Assert.False(c.Bars.Bar(true, 3, sc)!.gameObject.activeSelf);
            Assert.False(c.Bars.Group(false, sc)!.activeSelf);
        }
        Assert.Equal("Is water wet?", c.QuestionDisplaySc!.text);
    }

    [Fact]
    public void Questions_without_a_right_choice_are_skipped_and_an_empty_list_shows_the_error()
    {
        Play(Question("No right answer", ("a", false), ("b", false)), Question("Fine", ("a", true), ("b", false)));
        // The question without a right choice is removed from the list itself, not just passed
        // over.
        Assert.Single(c.Questions);
        Assert.Equal("Fine", c.QuestionDisplay!.text);
        Assert.Contains(q.Host.Log, l => l.Contains("none of its choices is marked correct"));

        // Goes back through the menu to the category screen, so that closing the error below has
        // that screen to return to.
        c.MainMenu();
        c.StartGame();
        // Its only choice is wrong, so the list is empty after the check and no round can start.
        c.Questions = new List<Trivo> { Question("Nothing", ("a", false)) };
        c.PrepareNewGame();
        Assert.True(c.ErrorPanel!.activeSelf);
        Assert.True(c.GameOver);
        Assert.False(c.GameCanvas!.activeSelf);
        q.Host.PressBack();
        Assert.False(c.ErrorPanel.activeSelf);
        Assert.True(c.CategoryShow);
    }

    [Fact]
    public void The_back_key_walks_from_a_menu_page_to_home_and_from_home_out_of_the_quiz()
    {
        q.Tap("Cabecera/Perfil");
        Assert.False(c.isMenu);
        Assert.Equal("Profile", c.TopBarText!.text);
        Assert.True(c.BackButton!.activeSelf);
        q.Host.PressBack();
        Assert.True(c.isMenu);
        Assert.Equal("Home", c.TopBarText.text);

        q.Tap("Homepage/Jugar");
        q.Host.PressBack();
        Assert.False(c.CategoryShow);
        Assert.True(c.MenuCanvas!.activeSelf);

        q.Host.PressBack();
        // Gives the scene change time to finish before the active scene is read.
        q.Run(1.5f);
        Assert.Equal(InicioScene.SceneName, q.Host.ActiveScene.name);
        Assert.False(q.Host.QuitRequested);
    }

    [Fact]
    public void Name_avatar_and_switches_are_stored()
    {
        c.ShowProfile();
        c.Username!.text = "";
        c.SaveUsername();
        // An empty name is replaced by a default, so an empty string is not stored.
        Assert.Equal("Username", PlayerPrefs.GetString("Username", ""));
        c.Username.text = "Ada";
        c.SaveUsername();
        Assert.Equal("Ada", PlayerPrefs.GetString("Username", ""));
        var before = c.ProfileAvatar!.sprite;
        c.ChangeAvatar();
        Assert.Equal(1, PlayerPrefs.GetInt("Avatar", 0));
        Assert.NotSame(before, c.ProfileAvatar.sprite);

        c.ShowSettings();
        Assert.Equal("Sound ON", c.SoundButton!.GetComponentInChildren<Text>()!.text);
        c.ToggleSound();
        Assert.Equal(0, PlayerPrefs.GetInt("Sound", 1));
        Assert.True(AudioListener.pause);
        Assert.Equal("Sound OFF", c.SoundButton.GetComponentInChildren<Text>()!.text);
        c.ToggleSound();
        Assert.False(AudioListener.pause);
        c.ToggleVibration();
        Assert.False(c.CanVibrate);
        Assert.Equal("Vibration OFF", c.VibrateButton!.GetComponentInChildren<Text>()!.text);
    }
}
