/*
 * Checks how question pictures are downloaded, named, kept and reread, using a local HTTP server
 * and a headless host. Controller builds a Demo1Controller whose questions carry the given
 * addresses; StartCaching then fetches them, and Wait runs the coroutine that shows the current
 * question's picture. The tests compare the server's hit counts, the files in the cache folder and
 * the host's log. The last test covers clearing the cache through a Demo2Controller.
 */
using System.Text;
using CasualQuiz.Game;

namespace CasualQuiz.Tests.Game;

public class PictureCacheTests : IDisposable
{
    readonly NetworkFixture net = new();
    /// <summary>
    /// Real PNG bytes of two different sizes, so a decoded width tells which picture was shown.
    /// </summary>
    readonly byte[] tall = new Texture2D(8, 16).EncodeToPNG();
    readonly byte[] square = new Texture2D(20, 20).EncodeToPNG();

    public void Dispose() => net.Dispose();

    LocalHttpServer Server => net.Server;

    Demo1Controller Controller(params string[] images)
    {
        Demo1Controller controller = null!;
        net.Host.Build(() =>
        {
            controller = new GameObject("controller").AddComponent<Demo1Controller>();
            controller.ImageDispay = new GameObject("ImageDispay").AddComponent<Image>();
            controller.ImageLoadingAnimation = new GameObject("ImageLoadingAnimation").AddComponent<Animation>();
            controller.ImageErrorPanel = new GameObject("ImageErrorPanel");
            controller.ImageErrorPanel.SetActive(false);
            controller.Questions = images.Select((image, i) => new Trivo { Question = "Q" + i, Image = image }).ToList();
            controller.OnlineMode = true;
        });
        net.Host.Step();
        controller.GameOver = false; // set-up opens the menu; the pictures belong to a running game
        return controller;
    }

    bool CachingEnds(Demo1Controller controller, float seconds = 10f) => net.RunUntil(() => !controller.Pictures.IsCaching, seconds);

    /// <summary>Runs the picture wait of the current question; null while it still waits.</summary>
    bool? Wait(Demo1Controller controller, float seconds)
    {
        // Three outcomes: true for shown, false for given up, null if no answer came in time.
        // Assert.True and Assert.False both fail on null, so a wait that hangs is never taken for
        // an answer.
        bool? shown = null;
        controller.StartCoroutine(controller.WaitForPicture(s => shown = s));
        net.RunUntil(() => shown != null, seconds);
        return shown;
    }

    [Theory]
    [InlineData("http://a.b/c.png", CacheNaming.Base64, "/cache/aHR0cDovL2EuYi9jLnBuZw")]
    [InlineData("http://a.b/c.png", CacheNaming.MD5, "/cache/0ad2ae67c55569c88b9312c5cf8ffd5e")]
    public void Cache_names_follow_the_address(string url, CacheNaming naming, string expected)
    {
        // The Base64 name has lost its trailing "==" padding; the MD5 name is the hash in
        // lowercase hex.
        Assert.Equal(expected, PictureCache.FileFor(naming, "/cache", url));
    }

    [Fact]
    public void A_base64_path_over_150_characters_is_cut_and_the_question_finds_the_cut_file()
    {
        // The 120 letters alone become 160 Base64 characters, so the limit is passed whatever the
        // cache folder is.
        string path = "pictures/" + new string('p', 120) + ".png";
        Server.Body(path, square, "image/png");
        var controller = Controller(Server.Url(path));
        string file = controller.Pictures.FileFor(Server.Url(path));
        // The limit covers the whole path, folder included, and not just the file name.
        Assert.Equal(150, file.Length);
        Assert.StartsWith(file, net.Host.CachePath + "/" + Convert.ToBase64String(Encoding.UTF8.GetBytes(Server.Url(path))).Replace("/", ""));

        controller.StartCaching();
        Assert.True(CachingEnds(controller));

        Assert.Equal(square, File.ReadAllBytes(file));
        Assert.True(Wait(controller, 3f));
        Assert.Equal(20, controller.curTex!.width);
        Assert.Same(controller.curSprite, controller.ImageDispay!.sprite);
        // No partly written download may stay behind once caching has ended.
        Assert.DoesNotContain(Directory.GetFiles(net.Host.CachePath), f => f.Contains(".part"));
    }

    [Fact]
    public void The_same_picture_in_two_questions_is_fetched_once_and_a_narrow_picture_is_kept()
    {
        Server.Body("tall.png", tall, "image/png");
        // The empty address in the middle belongs to a question without a picture and must not end
        // up among the faulty links.
        var controller = Controller(Server.Url("tall.png"), "", Server.Url("tall.png"));

        controller.StartCaching();
        Assert.True(CachingEnds(controller));

        Assert.Equal(1, Server.Hits("tall.png"));
        Assert.Empty(controller.FaultyLinks);
        // Index 2 is the third question, which shares its address, and so its cached file, with
        // the first.
        controller.CurrentQuestion = 2;
        Assert.True(Wait(controller, 3f));
        Assert.Equal((8, 16), (controller.curTex!.width, controller.curTex.height));
    }

    [Fact]
    public void Garbage_for_a_picture_is_marked_faulty_its_question_times_out_and_the_retry_skips_it()
    {
        Server.Body("garbage.png", Encoding.ASCII.GetBytes("<html>oops</html>"), "image/png")
              .Body("fine.png", square, "image/png");
        var controller = Controller(Server.Url("garbage.png"), Server.Url("fine.png"));
        // Two seconds, so that the wait below gives up well inside its four.
        controller.DownloadTimeout = 2;

        controller.StartCaching();
        Assert.True(CachingEnds(controller));
        Assert.Equal(new[] { Server.Url("garbage.png") }, controller.FaultyLinks);
        // The rejected download is deleted, so it cannot be mistaken for a cached picture later.
        Assert.False(File.Exists(controller.Pictures.FileFor(Server.Url("garbage.png"))));
        Assert.Contains(net.Host.Log, l => l.Contains("Unsupported image was downloaded. Deleting file..."));

        Assert.False(Wait(controller, 4f));
        Assert.True(controller.ImageErrorPanel!.activeSelf);

        controller.RetryImageDownload();
        // The retry moves on from question 0 to question 1 instead of asking for the faulty
        // picture again.
        Assert.Equal(1, controller.CurrentQuestion);
        Assert.False(controller.ImageErrorPanel.activeSelf);
    }

    [Fact]
    public void A_picture_that_takes_over_ten_seconds_gets_three_attempts_then_caching_stops()
    {
        // Larger steps get through the long waits in fewer frames.
        net.Host.StepSeconds = 0.1f;
        Server.Hang("slow.png");
        var controller = Controller(Server.Url("slow.png"));

        controller.StartCaching();
        net.Run(25f);
        // Three attempts of just over ten seconds take a little more than 30, so at 25 the third
        // is still running, and the next ten seconds see it end.
        Assert.True(controller.Pictures.IsCaching);
        Assert.True(CachingEnds(controller, 10f));

        Assert.True(controller.CacheFailed);
        Assert.Equal(3, Server.Hits("slow.png"));
        Assert.Equal(3, net.Host.Log.Count(l => l == "Caching Timed Out"));
        Assert.Contains("Caching stopped due to error.", net.Host.Log);
        // A picture that timed out keeps its place in the list of links.
        Assert.Equal(new[] { Server.Url("slow.png") }, controller.ImageLinks);
    }

    [Fact]
    public void A_cached_file_that_no_longer_decodes_is_fetched_again()
    {
        Server.Body("pic.png", square, "image/png");
        var controller = Controller(Server.Url("pic.png"));
        string file = controller.Pictures.FileFor(Server.Url("pic.png"));
        // The file has the right name but is no picture. StartCaching is not called here, so the
        // wait itself must notice this and fetch the file again.
        File.WriteAllText(file, "half a picture");

        Assert.True(Wait(controller, 5f));

        Assert.Contains(net.Host.Log, l => l.Contains("Unsupported Image file found. Retrying..."));
        Assert.Equal(1, Server.Hits("pic.png"));
        Assert.Equal(square, File.ReadAllBytes(file));
        Assert.Equal(20, controller.curTex!.width);
    }

    [Fact]
    public void Deleting_the_cache_keeps_the_screenshots_folder()
    {
        Demo2Controller controller = null!;
        net.Host.Build(() => controller = new GameObject("controller").AddComponent<Demo2Controller>());
        string shots = Path.Combine(net.Host.CachePath, PictureCache.ScreenshotsFolder);
        Directory.CreateDirectory(shots);
        File.WriteAllText(Path.Combine(shots, "Screenshot.png"), "shot");
        // Lies directly in the cache folder, where deletion should find it, unlike the screenshot
        // one level down.
        File.WriteAllText(Path.Combine(net.Host.CachePath, controller.CalculateMD5Hash("http://a.b/c.png")), "picture");

        controller.DeleteCache();

        // GetFiles does not look into subfolders, so zero means the picture is gone while the
        // screenshot may remain.
        Assert.True(net.RunUntil(() => Directory.GetFiles(net.Host.CachePath).Length == 0, 2f));
        Assert.True(File.Exists(Path.Combine(shots, "Screenshot.png")));
    }
}
