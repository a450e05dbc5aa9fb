/*
 * Plays the roulette quiz on its scene and checks the spin, the question list, the stored counts
 * and the cache panel. SpinAndPlay is the way in for the round tests: it spins, waits for a
 * category and starts the round. The spin tests call the controller directly, so that they can
 * sample time in single spin steps. Levels and high score are stored under shared keys, while
 * questions asked and answered are also kept under keys of the chosen category.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The trivia roulette: the spin, the list walked from its head, global levels and per-category shares.</summary>
public class TriviaRouletteTests : IDisposable
{
    /// <summary>
    /// Created before the controller field, whose search needs the loaded scene.
    /// </summary>
    readonly TriviaQuizFixture q = new(TriviaRouletteScene.SceneName);
    readonly Demo2Controller c = EngineObject.FindObjectOfType<Demo2Controller>()!;

    public void Dispose() => q.Dispose();

    void SpinAndPlay()
    {
        q.Tap("Homepage/Jugar");
        Assert.True(c.PickButton!.activeSelf);
        Assert.False(c.PlayButton!.activeSelf);
        q.Host.Tap(c.PickButton);
        q.Host.Step();
        // Waits for the spin to end; the play button is hidden until a category is shown.
        Assert.True(q.Host.RunUntil(() => c.CategoryShow, 5f));
        q.Host.Tap(c.PlayButton!);
        q.Host.Step();
        Assert.True(q.WaitForQuestion(c));
    }

    [Fact]
    public void The_roulette_turns_four_times_over_every_category_then_stops_on_a_new_one()
    {
        Assert.Equal(5, c.GameCategories.Length);
        c.StartGame();
        Assert.Equal("Capitals", c.CategoryName!.text);
        var seen = new List<string>();
        c.RandomCategory();
        Assert.False(c.PickButton!.activeSelf);
        // Samples the name first and then runs one step, so the list starts with the category
        // shown at the outset. The second condition ends the loop if the spin stops early, and the
        // count of 20 below then fails.
        for (int i = 0; i < 4 * 5 && !c.CategoryShow; i++)
        {
            seen.Add(c.CategoryName.text);
            q.Run(Demo2Controller.SpinStepSeconds);
        }
        Assert.Equal(20, seen.Count);
        Assert.Equal(Enumerable.Repeat(c.GameCategories.Select(g => g.Name), 4).SelectMany(n => n), seen);
        // The spin settles on its pick a moment after the last full turn.
        q.Run(0.2f);
        Assert.True(c.CategoryShow);
        Assert.True(c.PlayButton!.activeSelf);
        Assert.True(c.RetryButton!.activeSelf);
        Assert.NotEqual(0, c.r); // the first pick is never the first category: the previous pick starts at 0
        Assert.Equal(c.GameCategories[c.r].Name, c.CategoryName.text);
        for (int spin = 0; spin < 20; spin++)
        {
            int previous = c.r;
            c.RandomCategory();
            // Longer than a whole spin, so each round of the loop reads a settled pick.
            q.Run(2.5f);
            Assert.NotEqual(previous, c.r);
        }
    }

    [Fact]
    public void With_a_single_category_the_pick_button_hides_and_play_starts_it()
    {
        foreach (var extra in c.GameCategories.Skip(1)) EngineObject.Destroy(extra.gameObject);
        // Lets the destruction take effect before the category array is cut down to the one that
        // is left.
        q.Host.Step();
        c.GameCategories = new[] { c.GameCategories[0] };
        c.StartGame();
        Assert.False(c.PickButton!.activeSelf);
        Assert.True(c.PlayButton!.activeSelf);
        q.Host.Tap(c.PlayButton);
        q.Host.Step();
        Assert.True(q.WaitForQuestion(c));
        Assert.Equal("Capitals", c.CurrentCategoryText!.text);
        // With one category there is nothing else to pick, so the previous one is returned again.
        Assert.Equal(0, Demo2Controller.PickOther(0, 1));
    }

    [Fact]
    public void Answers_walk_the_list_from_its_head_and_count_globally_and_per_category()
    {
        SpinAndPlay();
        var category = c.GameCategories[c.r];
        Assert.Equal(20, c.Questions.Count);
        Assert.Equal("Lives: 5", c.LivesText!.text);
        // The time ends in exactly one apostrophe: the first check asks for one, the next rules
        // out two.
        Assert.EndsWith("'", c.TimerText!.text);
        Assert.False(c.TimerText.text.EndsWith("''"));
        Assert.True(c.TextOnly);
        Assert.True(c.AltQuestionDisplay!.gameObject.activeSelf);
        Assert.False(c.QuestionDisplay!.gameObject.activeSelf);
        Assert.Equal(c.Questions[0].Question, c.AltQuestionDisplay.text);

        // stored elsewhere meanwhile: the count is read back before every right answer
        PlayerPrefs.SetInt("CorrectAnswers", 3);
        var first = c.Questions[0];
        q.AnswerRight(c);
        Assert.Equal(4, PlayerPrefs.GetInt("CorrectAnswers", 0));
        q.Continue(c);
        Assert.True(q.WaitForQuestion(c));
        // The answered question leaves the list once the next one is up, so the question on screen
        // is again at index 0.
        Assert.Equal(19, c.Questions.Count);
        Assert.DoesNotContain(first, c.Questions);
        q.AnswerRight(c);
        // The stored 3 plus two right answers make the 5 that level 1 needs, so the level goes up
        // and the count restarts at 0.
        Assert.Equal(2, PlayerPrefs.GetInt("Level", 1));
        Assert.Equal(0, PlayerPrefs.GetInt("CorrectAnswers", -1));
        q.Continue(c);
        Assert.True(q.WaitForQuestion(c));
        q.AnswerWrong(c);
        Assert.Equal("Lives: 4", c.LivesText.text);
        q.Continue(c);
        Assert.True(q.WaitForQuestion(c));
        // Letting the time run out costs a life and also counts as a question asked.
        q.Run(c.TimerAmount + 0.5f);
        Assert.Equal("Lives: 3", c.LivesText.text);

        // Two right answers, one wrong and one timeout: 4 asked, 2 right, 2 / 4 = 50 percent.
        Assert.Equal(4, PlayerPrefs.GetFloat(category.QuestionPref, 0));
        Assert.Equal(2, PlayerPrefs.GetFloat(category.AnswerPref, 0));
        Assert.Equal(50, PlayerPrefs.GetFloat(category.PerformancePref, 0));

        q.Continue(c);
        c.ForfeitGame();
        c.ShowProfile();
        Assert.Equal("Level 2", c.LevelText!.text);
        // Level 2 needs 10 and the count has just restarted, so all 10 are left.
        Assert.Equal("10 correct answers to the next level", c.CorrectAnswersLeft!.text);
        Assert.Equal(10, c.ProgressBar!.maxValue);
        Assert.Equal("50 %", category.PerformanceText!.text);
        // 10 - 9 leaves one, which checks the singular wording.
        PlayerPrefs.SetInt("CorrectAnswers", 9);
        c.ShowProfile();
        Assert.Equal("1 correct answer to the next level", c.CorrectAnswersLeft.text);
    }

    [Fact]
    public void The_last_question_answered_ends_with_genius_under_the_global_high_score()
    {
        SpinAndPlay();
        // Removes everything after index 0 and keeps the head, because that is the question on
        // screen.
        c.Questions.RemoveRange(1, c.Questions.Count - 1);
        q.AnswerRight(c);
        q.Continue(c);
        Assert.True(c.GameOver);
        Assert.Equal("Genius!", c.FinalScore!.text);
        Assert.Equal(c.score, PlayerPrefs.GetFloat("Highscore", 0));
        Assert.True(c.score > 0);
    }

    [Fact]
    public void The_cache_panel_deletes_the_cached_pictures_and_keeps_the_screenshots()
    {
        c.ShowSettings();
        q.Tap("SettingsPage/Cache");
        Assert.True(c.CachePanel!.activeSelf);
        string shots = Path.Combine(q.Host.CachePath, PictureCache.ScreenshotsFolder);
        Directory.CreateDirectory(shots);
        File.WriteAllText(Path.Combine(shots, "Screenshot.png"), "shot");
        // Named by the controller's own hash of an address, as a cached picture would be. It lies
        // directly in the cache folder, while the screenshot sits in a subfolder.
        File.WriteAllText(Path.Combine(q.Host.CachePath, c.CalculateMD5Hash("http://a.b/c.png")), "picture");
        q.Tap("CachePanel/Tarjeta/Borrar");
        Assert.False(c.CachePanel.activeSelf);
        // GetFiles does not look into subfolders, so the screenshot does not count here. The check
        // repeats for up to 2 seconds, since the deletion may end after the tap's frame.
        Assert.True(q.Host.RunUntil(() => Directory.GetFiles(q.Host.CachePath).Length == 0, 2f));
        Assert.True(File.Exists(Path.Combine(shots, "Screenshot.png")));
    }

    [Fact]
    public void Back_closes_the_cache_panel_first_then_the_settings_page()
    {
        c.ShowSettings();
        q.Tap("SettingsPage/Cache");
        // The panel lies over the settings page, so one press may close only the panel; the second
        // press closes the page.
        q.Host.PressBack();
        q.Host.Step();
        Assert.False(c.CachePanel!.activeSelf);
        Assert.True(c.SettingsPage!.activeSelf);
        q.Host.PressBack();
        q.Host.Step();
        Assert.False(c.SettingsPage.activeSelf);
        Assert.True(c.Homepage!.activeSelf);
        Assert.Equal(TriviaRouletteScene.SceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Back_while_the_roulette_turns_stops_it_and_returns_to_the_menu()
    {
        q.Tap("Homepage/Jugar");
        q.Host.Tap(c.PickButton!);
        // Two steps out of twenty, so the roulette is still turning when back is pressed.
        q.Run(Demo2Controller.SpinStepSeconds * 2);
        Assert.True(c.Spinning);
        q.Host.PressBack();
        q.Host.Step();
        Assert.False(c.Spinning);
        Assert.True(c.MenuCanvas!.activeSelf);
        // Longer than a full spin: a spin that was only hidden and not stopped would show its
        // category by now.
        q.Run(3f);
        Assert.False(c.CategoryShow);
        Assert.False(c.PlayButton!.activeSelf);
        Assert.True(c.MenuCanvas.activeSelf);
        q.Tap("Homepage/Jugar");
        // Opening the roulette again must start afresh, with the pick button back after the
        // interrupted spin hid it.
        Assert.True(c.PickButton.activeSelf);
    }
}
