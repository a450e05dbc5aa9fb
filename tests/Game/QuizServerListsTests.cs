/*
 * Opens whole quiz scenes and plays them by taps, with the content server's address pointing at a
 * local server. The constructor puts a real HTTP backend in place and registers the scenes; Open
 * then sets the address and loads one. OpenPoints goes on to the points quiz's menu, and
 * OnlineFacts walks the true/false quiz to its online category. What the server answers must be
 * set up before the tap or load that asks for it. OnlineContent.BaseUrl is static, so Dispose puts
 * the default back for later tests.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// The lists of the content server in the points quiz and the true/false quiz, against a real server
/// on 127.0.0.1 that answers well, not at all, with an error, with a broken document or with far too much.
/// </summary>
public sealed class QuizServerListsTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Never read again: the field is there for the effect of Install, which runs after the host
    /// above is made, as initializers run in order.
    /// </summary>
    readonly ScriptedAdNetwork ads = ScriptedAdNetwork.Install();
    readonly LocalHttpServer server = new();

    public QuizServerListsTests()
    {
        WebRequest.Backend = new HttpWebBackend(TimeSpan.FromSeconds(20));
        GameScenes.RegisterAll();
    }

    public void Dispose()
    {
        // Without this, later tests would inherit the address of a server that is disposed on the
        // next line.
        OnlineContent.BaseUrl = OnlineContent.DefaultBaseUrl;
        server.Dispose();
        host.Dispose();
    }

    static string Online(string pack) => File.ReadAllText(Path.Combine(Application.assetsPath, "online", pack));

    void Open(string scene, string? baseUrl = null)
    {
        // Set before the scene loads, so that components see the test's address from their first
        // moment. Without an argument it is the local server's root.
        OnlineContent.BaseUrl = baseUrl ?? server.Url("");
        host.LoadScene(scene);
        host.Step(2);
    }

    (MainController Mc, PackSourceChooser Chooser, int Own) OpenPoints(string? baseUrl = null)
    {
        Open(PointsQuizScene.SceneName, baseUrl);
        var mc = EngineObject.FindObjectOfType<MainController>()!;
        // The question count is taken after the menu is up, as the baseline for telling the quiz's
        // own list from the server's.
        Assert.True(host.RunUntilPaced(() => mc.isMenu));
        return (mc, EngineObject.FindObjectOfType<PackSourceChooser>()!, mc.GameQuestions.Count);
    }

    [Fact]
    public void The_points_quiz_offers_the_servers_list_after_its_own_and_plays_it_with_its_pictures()
    {
        server.Text(OnlineContent.PointsPack, Online(OnlineContent.PointsPack));
        // The list names its pictures relative to its own address, so they are served under
        // Images/ on the same server.
        foreach (string picture in Directory.GetFiles(Path.Combine(Application.assetsPath, "Images"), "*.png"))
            server.Body("Images/" + Path.GetFileName(picture), File.ReadAllBytes(picture), "image/png");
        var (mc, chooser, own) = OpenPoints();
        Assert.False(mc.OnlineMode);
        Assert.Equal(chooser.packagedTitle, chooser.title!.text);

        host.Tap(chooser.gameObject);
        // isMenu already held before the tap, so OnlineMode is what shows that the new list has
        // arrived.
        Assert.True(host.RunUntilPaced(() => mc.isMenu && mc.OnlineMode));
        host.Step();
        Assert.Equal(12, mc.GameQuestions.Count);
        Assert.Equal(chooser.serverTitle, chooser.title.text);
        Assert.False(chooser.serverNote!.activeSelf);
        // The pictures, named beside the list, are addresses of the same server.
        Assert.Contains(mc.GameQuestions, q => q.Image == server.Url("Images/kangaroo.png"));

        // A game of it fetches the first question's picture first: it shows without waiting for the others.
        var first = mc.GameQuestions.First(q => q.Image.Length > 1);
        // Moves the picture question, without duplicating it, to the place just after
        // CurrentQuestion. PlayGame steps on by one, so this becomes the first question played, as
        // the next check confirms.
        mc.GameQuestions.Remove(first);
        mc.GameQuestions.Insert(mc.CurrentQuestion + 1, first);
        mc.PlayGame();
        Assert.Same(first, mc.GameQuestions[mc.CurrentQuestion]);
        Assert.Equal(first.Image, mc.ImageLinks[0]);
        // Waiting for either outcome lets a failed picture end the wait at once; the next line
        // then tells which one it was.
        Assert.True(host.RunUntilPaced(() => mc.ImageDispay!.gameObject.activeInHierarchy || mc.ImageErrorPanel!.activeInHierarchy));
        Assert.False(mc.ImageErrorPanel!.activeInHierarchy);
        Assert.True(File.Exists(mc.Pictures.FileFor(first.Image)));
        mc.ForfeitGame();
        Assert.True(host.RunUntilPaced(() => mc.isMenu));

        // Without packs the next tap is the quiz's own list again.
        host.Tap(chooser.gameObject);
        // The count must return to the one noted at the start, as OnlineMode alone would not show
        // that the list was refilled.
        Assert.True(host.RunUntilPaced(() => mc.isMenu && !mc.OnlineMode && mc.GameQuestions.Count == own));
        Assert.False(chooser.ServerChosen);
    }

    /// <summary>
    /// Each name selects a case in the switch below; a new name needs a case too, or the server is
    /// left unprepared.
    /// </summary>
    public static TheoryData<string> BadServers => new() { "refused", "missing", "broken", "empty", "silent", "huge" };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void When_the_servers_points_list_cannot_be_had_the_quiz_plays_its_own_and_says_so(string fault)
    {
        string path = OnlineContent.PointsPack;
        string? baseUrl = null;
        switch (fault)
        {
            case "refused": baseUrl = $"http://127.0.0.1:{LocalHttpServer.ClosedPort()}/"; break;
            case "missing": server.Status(path, 404, "Not Found"); break;
            case "broken": server.Text(path, "<QuestionDatabase><Questions><Question>Half a quest"); break;
            // Well-formed, but neither choice is marked correct, so the document yields nothing
            // that can be played.
            case "empty": server.Text(path, "<QuestionDatabase><Questions><Question>No right choice</Question><Answers><Choices>a</Choices><Choices>b</Choices></Answers></Questions></QuestionDatabase>"); break;
            case "silent": server.Hang(path); break;
            case "huge": server.Endless(path, WebRequest.DefaultMaxBytes + 4L * 1024 * 1024); break;
        }
        var (mc, chooser, own) = OpenPoints(baseUrl);
        // Kept as a set because the questions may come back in another order; only their texts are
        // compared.
        var ownQuestions = mc.GameQuestions.Select(q => q.Question).ToHashSet();
        // Keeps the silent server's case short. It can be set only now, since the controller comes
        // with the scene.
        mc.DownloadTimeout = 1;
        int logged = host.Log.Count;

        host.Tap(chooser.gameObject);
        Assert.True(host.RunUntilPaced(() => chooser.ServerFellBack, 30));
        host.Step();
        Assert.Equal(own, mc.GameQuestions.Count);
        Assert.All(mc.GameQuestions, q => Assert.Contains(q.Question, ownQuestions));
        Assert.False(mc.OnlineMode);
        Assert.True(chooser.serverNote!.activeSelf);
        Assert.False(chooser.label!.activeSelf);
        Assert.Equal(chooser.packagedTitle, chooser.title!.text);
        // One clear line about the list, not one per frame.
        host.Step(30);
        // The faults are logged in different words, so three wordings are accepted, but exactly
        // one line may match. Lines from before the tap are skipped.
        Assert.Single(host.Log.Skip(logged), line => line.Contains("server_points") || line.Contains("Question document") || line.Contains("Question list"));

        // The own questions play as ever.
        mc.PlayGame();
        Assert.True(host.RunUntilPaced(() => mc.Playing && !mc.IsGameOver));
    }

    GameObject OnlineFacts(GameController gc)
    {
        host.Tap(GameObject.Find("MenuCanvas/Solo")!);
        host.Step();
        var tile = GameObject.Find("Categories/" + TrueFalseScene.OnlineCategoryName)!;
        // 0 is the bottom of the list and 1 the top; the tile has to be scrolled into view before
        // a caller can tap it.
        tile.GetComponentInParent<ScrollRect>()!.verticalNormalizedPosition = 0f;
        host.Step();
        Assert.True(gc.CategoryShow);
        return tile;
    }

    [Fact]
    public void The_true_false_quiz_has_a_category_of_the_servers_statements()
    {
        server.Text(OnlineContent.TrueFalsePack, Online(OnlineContent.TrueFalsePack));
        Open(TrueFalseScene.SceneName);
        var gc = EngineObject.FindObjectOfType<GameController>()!;
        host.Tap(OnlineFacts(gc));
        Assert.True(host.RunUntilPaced(() => !gc.GameOver));
        Assert.Equal(10, gc.Questions.Count);
        Assert.Equal(1, server.Hits(OnlineContent.TrueFalsePack));
        Assert.Contains(gc.Questions, q => gc.QuestionDisplay!.text == q.Question);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("broken")]
    public void An_online_true_false_category_that_cannot_load_says_so_and_leaves_the_high_score_alone(string fault)
    {
        string? baseUrl = null;
        // "maybe" is not a boolean, and one bad field makes the whole document fail.
        if (fault == "refused") baseUrl = $"http://127.0.0.1:{LocalHttpServer.ClosedPort()}/";
        else server.Text(OnlineContent.TrueFalsePack, "<QuestionDatabase><Questions><IsTrue>maybe</IsTrue></Questions></QuestionDatabase>");
        // Stored before the scene opens, so the quiz starts with a score that a failed load could
        // spoil.
        PlayerPrefs.SetFloat(GameController.HighscoreKey, 120f);
        Open(TrueFalseScene.SceneName, baseUrl);
        var gc = EngineObject.FindObjectOfType<GameController>()!;

        host.Tap(OnlineFacts(gc));
        Assert.True(host.RunUntilPaced(() => gc.ErrorPanel!.activeInHierarchy, 30));
        Assert.Equal(GameController.LoadErrorMessage, gc.ErrorText!.text);
        Assert.True(gc.GameOver);

        // OK leads back to the category screen, where the packaged categories still play.
        host.Tap(GameObject.Find("ErrorPanel/Tarjeta/Cerrar")!);
        host.Step();
        Assert.True(gc.CategoryShow);
        // The fallback value is 0, so a deleted score fails this check just as a changed one does.
        Assert.Equal(120f, PlayerPrefs.GetFloat(GameController.HighscoreKey, 0));
        var science = GameObject.Find("Categories/Science")!;
        // OnlineFacts left the list at its bottom, so it is scrolled back to the top to reach this
        // tile.
        science.GetComponentInParent<ScrollRect>()!.verticalNormalizedPosition = 1f;
        host.Step();
        host.Tap(science);
        Assert.True(host.RunUntilPaced(() => !gc.GameOver));
    }
}
