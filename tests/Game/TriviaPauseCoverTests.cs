/*
 * Checks that a pause screen hides the play screen under it, for both category quizzes and the
 * true/false quiz, and that the roulette's draw leaves out only the previous pick. The pause tests
 * record where the play buttons are, pause, and ask the UI system what lies over those points.
 * Each test makes its own fixture, because the scene differs from case to case.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The pause screens of the category quizzes and the true/false quiz, and the roulette's pick.</summary>
public class TriviaPauseCoverTests
{
    [Theory]
    [InlineData(TriviaCategoriesScene.SceneName)]
    [InlineData(TriviaRouletteScene.SceneName)]
    public void The_pause_covers_an_answered_question_and_its_buttons_whole(string scene)
    {
        using var q = new TriviaQuizFixture(scene);
        var c = EngineObject.FindObjectOfType<TriviaController>()!;
        Start(q, c);
        q.AnswerWrong(c);
        Assert.True(q.Host.RunUntilPaced(() => c.ContinueButton!.activeInHierarchy && c.ImageBytes != null));
        // Taken while the buttons are on screen, since the pause is opened next and the same
        // points are then tested against its cover.
        var continueAt = HeadlessTapping.ScreenPointOf(c.ContinueButton!);
        var reviewAt = HeadlessTapping.ScreenPointOf(c.ReviewButton!);

        q.Host.PressBack();
        q.Host.Step();
        Assert.True(c.Paused);
        // The two points near opposite corners show that the cover spans the whole screen and not
        // just the buttons.
        foreach (var point in new[] { continueAt, reviewAt, new Vector2(2, 2), new Vector2(Screen.width - 2, Screen.height - 2) })
            AssertCovered(c.PauseCanvas!, point);

        // Resumed, the answered question's buttons are there again and take their tap.
        q.Host.PressBack();
        q.Host.Step();
        Assert.False(c.Paused);
        Assert.True(c.ContinueButton!.activeInHierarchy);
        q.Continue(c);
        Assert.True(q.WaitForQuestion(c));
    }

    [Fact]
    public void The_true_false_pause_covers_the_statement_and_its_buttons_whole()
    {
        using var q = new TriviaQuizFixture(TrueFalseScene.SceneName);
        var gc = EngineObject.FindObjectOfType<GameController>()!;
        q.Tap("MenuCanvas/Solo");
        q.Tap("Categories/Science");
        // The game counts as over until a round starts, so this waits for the first statement.
        Assert.True(q.Host.RunUntilPaced(() => !gc.GameOver));
        var buttons = gc.Buttons!.transform;
        var points = new[] { HeadlessTapping.ScreenPointOf(buttons.GetChild(0).gameObject), HeadlessTapping.ScreenPointOf(buttons.GetChild(1).gameObject), new Vector2(2, 2) };

        gc.PauseGame();
        q.Host.Step();
        Assert.True(gc.Paused);
        foreach (var point in points) AssertCovered(gc.PauseCanvas!, point);
    }

    static void AssertCovered(GameObject pause, Vector2 point)
    {
        // Whatever the pause draws first over the point is opaque: nothing of the play screen shows through.
        var hits = new List<Graphic>();
        UiSystem.Current.HitAll(point, hits);
        // IsChildOf is also true for the transform itself, so a graphic on the pause canvas's own
        // object counts. Hits outside the pause are ignored; if no hit belongs to it, the cover is
        // null and the next check fails.
        var cover = hits.FirstOrDefault(g => g.transform.IsChildOf(pause.transform));
        Assert.NotNull(cover);
        Assert.True(cover!.color.a >= 0.999f, $"{cover.gameObject.name} lets the play screen through at {point}");
    }

    /// <summary>
    /// Takes either quiz from its home page to a question that accepts taps. The roulette needs a
    /// pick and a finished spin before its play button appears; the other quiz opens its first
    /// category directly.
    /// </summary>
    static void Start(TriviaQuizFixture q, TriviaController c)
    {
        q.Tap("Homepage/Jugar");
        if (c is Demo2Controller roulette)
        {
            q.Host.Tap(roulette.PickButton!);
            Assert.True(q.Host.RunUntil(() => roulette.CategoryShow && roulette.PlayButton!.activeSelf, 5f));
            q.Host.Tap(roulette.PlayButton!);
        }
        else q.Tap("CategoryGroup/Categoria0");
        Assert.True(q.WaitForQuestion(c));
    }

    [Fact]
    public void Apart_from_the_previous_pick_every_category_can_be_drawn()
    {
        for (int previous = 0; previous < 5; previous++)
        {
            var drawn = new HashSet<int>();
            // With four values drawn evenly, missing a given one in 400 tries has a chance of
            // about 0.75 to the power 400, practically zero.
            for (int i = 0; i < 400; i++) drawn.Add(Demo2Controller.PickOther(previous, 5));
            // Compares the complete ordered sets, so it fails both when the previous pick turns up
            // and when another category is missing.
            Assert.Equal(Enumerable.Range(0, 5).Where(k => k != previous), drawn.OrderBy(k => k));
        }
    }
}
