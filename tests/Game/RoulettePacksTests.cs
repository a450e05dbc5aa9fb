using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The player's trivia packs in the roulette: turned over with the packaged categories and played like them.</summary>
public sealed class RoulettePacksTests : PackScenesTest
{
    Demo2Controller Open()
    {
        host.LoadScene(TriviaRouletteScene.SceneName);
        host.Step(3);
        return EngineObject.FindObjectOfType<Demo2Controller>()!;
    }

    /// <summary>Spins until the roulette stops on <paramref name="name"/>.</summary>
    bool SpinTo(Demo2Controller c, string name)
    {
        for (int spin = 0; spin < 60; spin++)
        {
            host.Tap(c.PickButton!.activeSelf ? c.PickButton : c.RetryButton!);
            Assert.True(host.RunUntil(() => c.CategoryShow && c.RetryButton!.activeSelf, 5f));
            if (c.CategoryName!.text == name) return true;
        }
        return false;
    }

    [Fact]
    public void A_trivia_pack_is_turned_over_marked_as_the_players_and_plays_with_its_own_keys()
    {
        var pack = Add("family-trivia.xml");
        var c = Open();
        Assert.Equal(6, c.GameCategories.Length);
        Assert.Equal(pack.DisplayTitle, c.GameCategories[5].Name);

        host.Tap(GameObject.Find("Homepage/Jugar")!);
        host.Step();
        Assert.True(SpinTo(c, pack.DisplayTitle));
        Assert.True(c.OwnMark!.activeInHierarchy);
        host.Tap(c.PlayButton!);
        Assert.True(host.RunUntilPaced(() => !c.GameOver && c.Questions.Count == pack.QuestionCount));
        Assert.True(c.OnlineMode);
        Assert.Equal(pack.DisplayTitle, c.CurrentCategoryText!.text);

        c.Answers(c.CorrectAnswer);
        Assert.Equal(1f, PlayerPrefs.GetFloat(pack.Key("Questions"), 0));
        Assert.Equal(100f, PlayerPrefs.GetFloat(pack.Key("Performance"), 0));
    }

    [Fact]
    public void A_packaged_category_shows_no_mark_and_packs_that_come_and_go_join_and_leave_the_roulette()
    {
        var c = Open();
        Assert.Equal(5, c.GameCategories.Length);
        host.Tap(GameObject.Find("Homepage/Jugar")!);
        host.Step();
        Assert.False(c.OwnMark!.activeSelf);

        // A pack added while the roulette waits for its spin joins it.
        var pack = Add("family-trivia.xml");
        host.Step(3);
        Assert.Equal(6, c.GameCategories.Length);
        Assert.True(c.PickButton!.activeSelf);

        // One that goes while the roulette stands on it takes the roulette back to its start.
        Assert.True(SpinTo(c, pack.DisplayTitle));
        Assert.True(PlayerPacks.Library.Remove(pack.Id));
        host.Step(3);
        Assert.Equal(5, c.GameCategories.Length);
        Assert.All(c.GameCategories, g => Assert.NotNull(g));
        Assert.Equal("Capitals", c.CategoryName!.text);
        Assert.True(c.PickButton.activeSelf);
        Assert.False(c.OwnMark.activeSelf);
    }
}
