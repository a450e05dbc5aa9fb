/*
 * Runs the quiz controllers through their question loading, against a local HTTP server and
 * packaged documents that a NetworkFixture provides. A test first sets up what the server and the
 * packaged folder hold, then builds a controller with Demo1, TrueFalse or Points, which create the
 * objects inside net.Host.Build and step the host once. It then starts a load and moves the host
 * on with Run or RunUntil until the controller's state shows the outcome. Server.Hits tells how
 * many requests a load cost, which is how retries and reuse are checked. xUnit makes a new
 * instance for each test, so the fixture and its server are not shared between tests.
 */
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public class QuestionLoadingTests : IDisposable
{
    readonly NetworkFixture net = new();

    public void Dispose() => net.Dispose();

    LocalHttpServer Server => net.Server;

    /// <summary>
    /// The panel starts inactive, so finding it active later proves that the code under test
    /// switched it on.
    /// </summary>
    static GameObject Panel(string name)
    {
        var panel = new GameObject(name);
        panel.SetActive(false);
        return panel;
    }

    (Demo1Controller Controller, Demo1XmlDownloader Button) Demo1(DownloadMode mode, string online, string offline = "trivia", int timeout = 10)
    {
        // Assigned inside the Build callback below; null! only quiets the compiler until then.
        Demo1Controller controller = null!;
        Demo1XmlDownloader button = null!;
        net.Host.Build(() =>
        {
            controller = new GameObject("controller").AddComponent<Demo1Controller>();
            controller.ErrorPanel = Panel("ErrorPanel");
            controller.Loading = new GameObject("Loading").AddComponent<Animation>();
            controller.DownloadTimeout = timeout;
            var go = new GameObject("category");
            // The Button is added first, so it is already on the object when the downloader joins
            // it.
            go.AddComponent<Button>();
            button = go.AddComponent<Demo1XmlDownloader>();
            button.Mode = mode;
            button.OnlinePath = online;
            button.OfflinePath = offline;
            // Shuffling is off because callers compare the questions in list order.
            button.ShuffleQuestions = false;
        });
        net.Host.Step();
        return (controller, button);
    }

    /// <summary>
    /// Takes no address: the source comes later, through CategorySelection or through an
    /// XmlLocation.
    /// </summary>
    GameController TrueFalse(int timeout = 10)
    {
        GameController controller = null!;
        net.Host.Build(() =>
        {
            controller = new GameObject("controller").AddComponent<GameController>();
            controller.ErrorPanel = Panel("ErrorPanel");
            controller.ErrorText = new GameObject("ErrorText").AddComponent<Text>();
            controller.LoadingAnimation = new GameObject("LoadingAnimation").AddComponent<Animation>();
            controller.Categories = new GameObject("Categories");
            controller.DownloadTimeout = timeout;
        });
        net.Host.Step();
        return controller;
    }

    /// <summary>
    /// This controller loads as it starts, without a call from the test. Server answers and
    /// packaged documents must therefore be in place before Points is called.
    /// </summary>
    MainController Points(DownloadMode mode, string online, string offline = "mixed")
    {
        MainController controller = null!;
        net.Host.Build(() =>
        {
            controller = new GameObject("controller").AddComponent<MainController>();
            controller.SplashScreen = Panel("SplashScreen");
            controller.RetrySplashButton = Panel("RetrySplashButton");
            controller.SplashScreenLoading = new GameObject("SplashScreenLoading").AddComponent<Animation>();
            controller.Mode = mode;
            controller.OnlinePath = online;
            controller.OfflinePath = offline;
            controller.EnableShuffle = false;
        });
        net.Host.Step();
        return controller;
    }

    static string[] Texts(IEnumerable<Trivo> list) => list.Select(q => q.Question).ToArray();

    [Fact]
    public void An_online_category_plays_the_downloaded_list_with_its_pictures_made_absolute()
    {
        // The three pictures cover the three cases. A relative name is resolved against the list's
        // own folder, so images/cat.png beside trivia/general.xml becomes trivia/images/cat.png on
        // the server; an absolute address and an empty one stay as they are.
        Server.Text("trivia/general.xml", NetworkFixture.Trivia(("Q1", "images/cat.png"), ("Q2", "http://elsewhere.test/dog.png"), ("Q3", "")));
        var (controller, button) = Demo1(DownloadMode.Online, Server.Url("trivia/general.xml"));

        button.LoadXML();

        // RunUntil returns false when the limit passes first, so a load that never finishes fails
        // here instead of hanging.
        Assert.True(net.RunUntil(() => controller.Questions.Count == 3, 5f));
        Assert.True(controller.OnlineMode);
        Assert.Equal(new[] { "Q1", "Q2", "Q3" }, Texts(controller.Questions));
        Assert.Equal(new[] { Server.Url("trivia/images/cat.png"), "http://elsewhere.test/dog.png", "" }, controller.Questions.Select(q => q.Image));
        Assert.False(controller.ErrorPanel!.activeSelf);
    }

    [Fact]
    public void A_failed_download_is_tried_again_after_two_seconds_then_shows_the_error()
    {
        Server.Status("down.xml", 500, "Internal Server Error");
        var (controller, button) = Demo1(DownloadMode.Online, Server.Url("down.xml"));

        button.LoadXML();
        // At 2.5 the server has seen one request and the error is still hidden; the second request
        // and the panel must both come within the next 5.
        net.Run(2.5f);
        Assert.Equal(1, Server.Hits("down.xml"));
        Assert.False(controller.ErrorPanel!.activeSelf);

        Assert.True(net.RunUntil(() => controller.ErrorPanel.activeSelf, 5f));
        // Two requests are the first attempt and one retry; the error appears without a third.
        Assert.Equal(2, Server.Hits("down.xml"));
        Assert.False(controller.Loading!.gameObject.activeSelf);
        Assert.Empty(controller.Questions);
    }

    [Fact]
    public void An_unreachable_host_fails_the_true_false_quiz_after_one_retry()
    {
        var controller = TrueFalse();
        controller.CategorySelection("", $"http://127.0.0.1:{LocalHttpServer.ClosedPort()}/tof.xml", 2, true);
        // The categories are hidden within the call itself, as no step has run since.
        Assert.False(controller.Categories!.activeSelf);

        // The failed first attempt must not show the error yet, because a retry is still to come.
        net.Run(2.5f);
        Assert.False(controller.ErrorPanel!.activeSelf);
        Assert.True(net.RunUntil(() => controller.ErrorPanel.activeSelf, 5f));
        Assert.Equal(GameController.LoadErrorMessage, controller.ErrorText!.text);
    }

    [Fact]
    public void With_a_timeout_of_one_a_silent_server_ends_the_attempt_after_one_second()
    {
        // The server never answers this path, so nothing but the timeout can end an attempt.
        Server.Hang("slow.xml");
        var (category, button) = Demo1(DownloadMode.Online, Server.Url("slow.xml"), timeout: 1);
        var trueFalse = TrueFalse(timeout: 1);

        button.LoadXML();
        trueFalse.CategorySelection("", Server.Url("slow.xml"), 2, true);
        // 1.1 lies just past the timeout of 1, so the first attempt of both quizzes is over by
        // now.
        net.Run(1.1f);

        // The category quiz gives up at once; the true/false quiz tries once more after 2 s, then says it timed out.
        Assert.True(category.ErrorPanel!.activeSelf);
        Assert.False(trueFalse.ErrorPanel!.activeSelf);
        // The second attempt ends at about 1 + 2 + 1 = 4 from the start, which is inside the limit
        // of 1.1 + 4 = 5.1.
        Assert.True(net.RunUntil(() => trueFalse.ErrorPanel.activeSelf, 4f));
        Assert.Equal(GameController.TimeoutMessage, trueFalse.ErrorText!.text);
        // Both quizzes ask for the same path: one request from the category quiz and two from the
        // true/false quiz.
        Assert.Equal(3, Server.Hits("slow.xml"));
    }

    [Fact]
    public void A_body_far_over_the_cap_is_refused_and_a_hybrid_category_falls_back()
    {
        // The body runs 4,194,304 bytes past the cap, so the refusal does not hang on a few bytes
        // at the edge.
        Server.Endless("huge.xml", WebRequest.DefaultMaxBytes + 4L * 1024 * 1024);
        // The name matches Demo1's default offline path, which is where the fallback looks.
        net.Packaged("trivia", NetworkFixture.Trivia(("packaged", "")));
        var (controller, button) = Demo1(DownloadMode.Hybrid, Server.Url("huge.xml"));

        button.LoadXML();

        Assert.True(net.RunUntil(() => controller.Questions.Count == 1, 8f));
        Assert.Equal("packaged", controller.Questions[0].Question);
        Assert.False(controller.OnlineMode);
        // The count and the text show that the fallback happened; this line shows that the size
        // caused it, and not some other failure.
        Assert.Contains(net.Host.Log, line => line.Contains("too large"));
    }

    [Fact]
    public void A_hybrid_category_whose_download_succeeds_never_reads_the_packaged_document()
    {
        Server.Text("tof.xml", NetworkFixture.Statements("online"));
        // The packaged document is broken: reading it would log a warning.
        net.Packaged("tof", "<QuestionDatabase><Questions>");
        var controller = TrueFalse();

        // The offline path includes the folder here, "XML/tof" for the document packaged as "tof",
        // whereas Demo1 passes the bare name "trivia".
        controller.CategorySelection("XML/tof", Server.Url("tof.xml"), 3, true);

        Assert.True(net.RunUntil(() => controller.Questions.Count == 1, 5f));
        Assert.Equal("online", controller.Questions[0].Question);
        // A warning would be the trace of reading the broken document, so its absence shows that
        // the document was left alone.
        Assert.DoesNotContain(net.Host.Log, line => line.Contains("not loaded"));
    }

    [Fact]
    public void Hybrid_falls_back_to_the_packaged_list_and_without_one_offers_the_retry()
    {
        // Both controllers below ask for this one failing address and differ only in their offline
        // path: "mixed" is packaged, "absent" is not.
        Server.Status("mixed.xml", 404, "Not Found");
        net.Packaged("mixed", NetworkFixture.Mixed("packaged 1", "packaged 2"));
        var found = Points(DownloadMode.Hybrid, Server.Url("mixed.xml"));
        var missing = Points(DownloadMode.Hybrid, Server.Url("mixed.xml"), offline: "absent");

        // Both load as they start.
        Assert.True(net.RunUntil(() => found.GameQuestions.Count == 2 && missing.RetrySplashButton!.activeSelf, 5f));
        Assert.False(found.OnlineMode);
        Assert.False(found.RetrySplashButton!.activeSelf);
        Assert.Empty(missing.GameQuestions);
        Assert.False(missing.SplashScreenLoading!.gameObject.activeSelf);
        // One request from each controller: a hybrid load goes to the packaged list after the
        // first failure, without a retry.
        Assert.Equal(2, Server.Hits("mixed.xml"));
    }

    [Fact]
    public void A_true_false_category_that_does_not_shuffle_keeps_file_order_also_offline()
    {
        // Four statements make a lucky pass rare: an even shuffle would keep this order once in 4!
        // = 24 runs, against once in 2 with two statements.
        net.Packaged("tof", NetworkFixture.Statements("first", "second", "third", "fourth"));
        // The controller is built before the category. The test hands the category no reference to
        // it, yet LoadXML must fill this controller.
        GameController controller = TrueFalse();
        XmlLocation location = null!;
        net.Host.Build(() =>
        {
            var go = new GameObject("category");
            go.AddComponent<Button>();
            location = go.AddComponent<XmlLocation>();
            location.Path = DownloadMode.Offline;
            location.OfflinePath = "XML/tof";
            location.ShuffleQuestions = false;
        });
        net.Host.Step();

        location.LoadXML();

        Assert.True(net.RunUntil(() => controller.Questions.Count == 4, 2f));
        Assert.False(controller.ShuffleCategoryQuestions);
        Assert.True(controller.Started);
        Assert.Equal(new[] { "first", "second", "third", "fourth" }, controller.Questions.Select(q => q.Question));
    }

    [Fact]
    public void The_shuffle_moves_every_record_to_every_place_and_keeps_them_all()
    {
        // Three records have 3! = 6 orders, each stored as a string such as "201". An even shuffle
        // misses a given order in all 200 rounds with a chance of (5/6)^200, about 1 in 10^16. A
        // lost or doubled record would add a string outside the six.
        var seen = new HashSet<string>();
        for (int round = 0; round < 200; round++)
        {
            // Each round starts again from 0, 1, 2, so all six orders must be reachable from one
            // starting order in a single shuffle.
            var list = new List<int> { 0, 1, 2 };
            QuestionShuffle.Shuffle(list);
            seen.Add(string.Join("", list));
        }
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void The_template_list_is_read_once_and_reused_even_when_the_address_changes()
    {
        Server.Text("template.xml", NetworkFixture.Trivia(("T1", ""), ("T2", "")));
        TriviaTemplateController template = null!;
        KQMDynamicXML dynamic = null!;
        net.Host.Build(() =>
        {
            var go = new GameObject("quiz");
            template = go.AddComponent<TriviaTemplateController>();
            dynamic = go.AddComponent<KQMDynamicXML>();
            dynamic.xmlAddress = Server.Url("template.xml");
            template.dynamicXml = dynamic;
        });

        template.StartGame();
        Assert.True(net.RunUntil(() => template.questions.Length == 2, 5f));
        // Emptying the list first makes sure that the questions found below were put back by the
        // second StartGame, not left over from the first.
        template.SetQuestions(Array.Empty<Trivo>());
        dynamic.xmlAddress = Server.Url("elsewhere.xml");
        template.StartGame();
        // A single step is enough, since the list is already held and no download has to finish.
        net.Host.Step();

        Assert.Equal(new[] { "T1", "T2" }, Texts(template.questions));
        Assert.Equal(1, Server.Hits("template.xml"));
        Assert.Equal(0, Server.Hits("elsewhere.xml"));
    }

    /// <summary>
    /// Message chooses the wording from the error text. A 404 keeps its code, an unresolved host
    /// becomes a connection problem, and a refused connection gives the plain wording without a
    /// code. The timeout text comes back unchanged. The equality check means the result is the
    /// wording alone, without the raw error around it.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 404 Not Found", "Question list can't be found (404)")]
    [InlineData("Host Not Found: cannot resolve destination host quiz.test", "Internet connection problem")]
    [InlineData("Failed to connect: 127.0.0.1:9 refused the connection", "Question list can't be found")]
    [InlineData("Request timed out after 30 s", "Request timed out after 30 s")]
    public void A_template_load_error_appends_the_players_message(string error, string message)
    {
        Assert.Equal(message, KQMDynamicXML.Message(error));
    }

    [Fact]
    public void A_missing_local_template_list_shows_the_error_canvas_and_leaves_no_list()
    {
        TriviaTemplateController template = null!;
        Text label = null!;
        net.Host.Build(() =>
        {
            var go = new GameObject("quiz");
            template = go.AddComponent<TriviaTemplateController>();
            var dynamic = go.AddComponent<KQMDynamicXML>();
            dynamic.addressType = KQMDynamicXML.AddressType.Local;
            // With a Local address this is a file path, and the test creates no file there.
            dynamic.xmlAddress = Path.Combine(net.Assets, "none.xml");
            dynamic.xmlLoadErrorCanvas = Panel("ErrorCanvas");
            var text = new GameObject("Text");
            // No field set here points at the label; it can be reached through the canvas it hangs
            // under.
            text.transform.SetParent(dynamic.xmlLoadErrorCanvas.transform);
            label = text.AddComponent<Text>();
            template.dynamicXml = dynamic;
        });

        template.StartGame();

        // activeInHierarchy needs the parent active too, so this waits for the canvas to be shown,
        // not just for the label's own flag.
        Assert.True(net.RunUntil(() => label.gameObject.activeInHierarchy, 2f));
        Assert.Equal("Question list can't be found", label.text);
        Assert.Empty(template.questions);
        // Read through the type and not through the component, so this checks a list that is not
        // tied to this one object.
        Assert.Empty(KQMDynamicXML.questionsFromAddress);
    }

    [Fact]
    public void The_servers_packs_read_as_their_kinds_and_every_picture_they_name_is_served()
    {
        string online = Path.Combine(TestAssetsFolder(), "online");
        string images = Path.Combine(TestAssetsFolder(), "Images");
        // DownloadedXML gives null for a document it refuses, so a broken pack fails on this line.
        // It also closes the reader, which is why none of the three is wrapped in a using.
        var trivia = TrivoContainer.DownloadedXML(File.OpenText(Path.Combine(online, OnlineContent.TriviaPack)))!.Quizes;
        var statements = ToFContainer.DownloadedXML(File.OpenText(Path.Combine(online, OnlineContent.TrueFalsePack)))!.Quizes;
        var points = TKContainer.DownloadedXML(File.OpenText(Path.Combine(online, OnlineContent.PointsPack)))!.Quizes;

        Assert.All(trivia, q => Assert.Single(q.Answer, a => a.Correct));
        Assert.NotEmpty(statements);
        // The points pack mixes two kinds: a question without choices is a true/false question,
        // and one with choices must have exactly four.
        Assert.Contains(points, q => q.Answer.Length == 0);
        Assert.All(points.Where(q => q.Answer.Length > 0), q => Assert.Equal(4, q.Answer.Length));
        // An image name of one character counts as no picture, just like an empty one.
        var pictures = trivia.Select(q => q.Image).Concat(points.Select(q => q.Image)).Where(i => i.Length > 1).ToList();
        Assert.NotEmpty(pictures);
        // The list lies in online, beside Images, so a picture must be written as ../Images/name
        // to resolve. The file check uses the bare name; the last argument names the picture that
        // failed.
        Assert.All(pictures, p => Assert.True(File.Exists(Path.Combine(images, Path.GetFileName(p))) && p.StartsWith("../Images/"), p));
    }

    /// <summary>
    /// CASUALQUIZ_ASSETS must be set before the run; without it Path.Combine gets null and throws.
    /// </summary>
    static string TestAssetsFolder() => Environment.GetEnvironmentVariable("CASUALQUIZ_ASSETS")!;
}
