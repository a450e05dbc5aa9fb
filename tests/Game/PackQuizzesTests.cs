/*
 * Adds example packs and plays them in the trivia, true/false and points quizzes, through the same
 * taps a player would make. Each test adds its pack before opening the scene, then finds the
 * pack's tile or chooser and waits until the questions have loaded. Loading does not finish within
 * the tap, so the waits poll the controller's state instead of counting frames. The host and the
 * helpers for adding packs come from the base class.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>The player's packs as the three quizzes show and play them.</summary>
public sealed class PackQuizzesTests : PackScenesTest
{
    void Open(string scene)
    {
        host.LoadScene(scene);
        host.Step(2);
    }

    GameObject Tile(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("no " + path);

    [Fact]
    public void A_trivia_pack_is_a_marked_category_that_plays_its_questions_with_its_pictures_and_keys()
    {
        var pack = Add("family-trivia.xml");
        Open(TriviaCategoriesScene.SceneName);
        var c = EngineObject.FindObjectOfType<Demo1Controller>()!;
        host.Tap(Tile("Homepage/Jugar"));
        host.Step();

        // The trivia scene names a pack's tile by its id, the true/false scene by its display
        // title.
        var tile = Tile("CategoryGroup/Pack " + pack.Id);
        Assert.Equal("Family trivia night", tile.transform.Find("Nombre")!.GetComponent<Text>()!.text);
        Assert.NotNull(tile.transform.Find("Propio"));
        host.Tap(tile);
        // Both conditions are needed: the game must be running and hold all five questions of the
        // pack.
        Assert.True(host.RunUntilPaced(() => !c.GameOver && c.Questions.Count == 5));

        Assert.True(c.OnlineMode);
        // Level and high score go under keys made by the pack, so its progress is stored under
        // names of its own.
        Assert.Equal(pack.Key("Level"), c.LevelPref);
        Assert.Equal(pack.Key("Highscore"), c.hScorePref);
        // The expected questions are read from the same file; a set is used because the order of
        // play is not checked.
        var texts = new HashSet<string>(PackReader.Check(Example("family-trivia.xml"), out _)!.Questions.Select(q => q.Question));
        Assert.All(c.Questions, q => Assert.Contains(q.Question, texts));
        // Each of the three pictures lands in a cache file of its own.
        Assert.True(host.RunUntilPaced(() => Directory.GetFiles(host.CachePath).Length == 3));
    }

    [Fact]
    public void A_true_false_pack_is_a_marked_category_that_plays_its_statements_and_back_closes_only_a_pack_popup()
    {
        var pack = Add("class-true-false.xml");
        Open(TrueFalseScene.SceneName);
        var gc = EngineObject.FindObjectOfType<GameController>()!;
        host.Tap(Tile("MenuCanvas/Solo"));
        host.Step();

        var tile = Tile("Categories/" + pack.DisplayTitle);
        // The packs follow the packaged categories: the list scrolls down to them.
        tile.GetComponentInParent<ScrollRect>()!.verticalNormalizedPosition = 0f;
        host.Step();
        Assert.Equal("5 statements", tile.transform.Find("Cuenta")!.GetComponent<Text>()!.text);

        // The remove control asks; back closes the question and leaves the category screen open.
        host.Tap(tile.transform.Find("Quitar")!.gameObject);
        Assert.True(host.RunUntilPaced(() => GameObject.Find("PackPopupCanvas/PackPopup") != null));
        host.RunSeconds(0.5f);
        host.PressBack();
        host.RunSeconds(1f);
        Assert.True(gc.CategoryCanvas!.activeSelf);
        Assert.Null(GameObject.Find("PackPopupCanvas/PackPopup"));
        // Back answered the question without removing anything: the pack is still stored.
        Assert.Single(PlayerPacks.Of(PackKind.TrueFalse));

        host.Tap(tile);
        Assert.True(host.RunUntilPaced(() => !gc.GameOver));
        Assert.Equal(5, gc.Questions.Count);
        // One statement is checked in full, so its answer and difficulty must survive loading
        // along with its text.
        Assert.Contains(gc.Questions, q => q.Question == "Spiders are insects." && !q.IsTrue && q.Difficulty == Difficulty.Medium);
    }

    [Fact]
    public void The_points_quiz_switches_between_its_own_questions_and_a_points_pack()
    {
        Add("party-points.xml");
        // Nothing listens on this port, so a request to the content server fails locally and the
        // chooser has to fall back.
        OnlineContent.BaseUrl = $"http://127.0.0.1:{LocalHttpServer.ClosedPort()}/";
        Open(PointsQuizScene.SceneName);
        // The address is static and shared, so the default returns as soon as the scene has opened
        // with the closed one.
        OnlineContent.BaseUrl = OnlineContent.DefaultBaseUrl;
        var mc = EngineObject.FindObjectOfType<MainController>()!;
        Assert.True(host.RunUntilPaced(() => mc.isMenu));
        // Each tap moves the chooser one place on: own questions, server list, pack, own again.
        // This count, taken before the first tap, shows that the last one came back.
        int own = mc.GameQuestions.Count;
        var chooser = EngineObject.FindObjectOfType<PackSourceChooser>()!;
        Assert.Equal(chooser.packagedTitle, chooser.title!.text);
        Assert.False(chooser.ownMark!.activeSelf);

        // The content server's list comes first (none runs here: the quiz's own list plays in its place).
        host.Tap(chooser.gameObject);
        Assert.True(host.RunUntilPaced(() => chooser.ServerFellBack));
        host.Tap(chooser.gameObject);
        // The pack has four questions; waiting for the menu as well makes sure the switch has
        // ended before the title is read.
        Assert.True(host.RunUntilPaced(() => mc.isMenu && mc.GameQuestions.Count == 4));
        Assert.Equal("Party points quiz", chooser.title.text);
        Assert.True(chooser.ownMark.activeSelf);
        Assert.True(mc.OnlineMode);

        host.Tap(chooser.gameObject);
        Assert.True(host.RunUntilPaced(() => mc.isMenu && mc.GameQuestions.Count == own));
        Assert.False(mc.OnlineMode);
    }
}
