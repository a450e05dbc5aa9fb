/*
 * Runs web requests against a local test server, files on disk and a mapped folder, and checks
 * success as well as failure. The constructor installs an HTTP backend with a two-second timeout
 * in the static WebRequest.Backend. A test prepares the replies or files first, starts its
 * requests and usually passes them to Finished, which blocks until they end. Results are then read
 * from the request's text, bytes, error or texture.
 */
using System.Text;

namespace CasualQuiz.Tests.Platform;

public class WebRequestTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LocalHttpServer server = new();

    public WebRequestTests() => WebRequest.Backend = new HttpWebBackend(TimeSpan.FromSeconds(2));

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Polls every 5 ms by the wall clock, without stepping the host. The 15-second limit lies well
    /// above the backend's timeout of 2, so a hung server should end as an error in the request
    /// before this assertion can fail.
    /// </summary>
    static WebRequest Finished(WebRequest request)
    {
        var end = DateTime.UtcNow.AddSeconds(15);
        while (!request.isDone && DateTime.UtcNow < end) Thread.Sleep(5);
        Assert.True(request.isDone, $"{request.url} still running");
        return request;
    }

    [Fact]
    public void A_body_arrives_over_http_and_from_a_local_file()
    {
        server.Text("list.xml", "<QuestionDatabase/>");
        string file = Path.Combine(host.CachePath, "local file.xml");
        // WriteAllText adds no byte order mark by default, so the leading character puts one in
        // the file; the text read back must come without it.
        File.WriteAllText(file, "\uFEFFlocal");

        var web = Finished(WebRequest.Get(server.Url("list.xml")));
        var local = Finished(WebRequest.Get("file:///" + file));

        Assert.Null(web.error);
        Assert.Equal(200, web.responseCode);
        Assert.Equal("<QuestionDatabase/>", web.text);
        Assert.Null(local.error);
        Assert.Equal("local", local.text);
    }

    [Fact]
    public void A_mapped_folder_serves_its_files_by_short_addresses_and_nothing_outside_it()
    {
        string folder = Path.Combine(host.DataPath, "shelf");
        Directory.CreateDirectory(Path.Combine(folder, "a b"));
        File.WriteAllText(Path.Combine(folder, "a b", "x.xml"), "inside");
        // A real file one level above the mapped folder: an address that got out would return
        // "outside" instead of an error.
        File.WriteAllText(Path.Combine(host.DataPath, "secret.txt"), "outside");
        WebRequest.MapLocalFolder("shelf", folder);

        Assert.Equal("inside", Finished(WebRequest.Get("local://shelf/a%20b/x.xml")).text);
        // Two ways upwards, one with encoded slashes, then a name that was not mapped and a mapped
        // name without a file path.
        foreach (var address in new[] { "local://shelf/../secret.txt", "local://shelf/a%20b/..%2F..%2Fsecret.txt", "local://nowhere/x.xml", "local://shelf" })
        {
            var refused = Finished(WebRequest.Get(address));
            Assert.NotNull(refused.error);
            Assert.Equal("", refused.text);
        }
    }

    [Fact]
    public void Every_failure_ends_the_request_with_a_text_that_says_what_went_wrong()
    {
        server.Status("missing", 404, "Not Found")
              .Status("broken", 500, "Internal Server Error")
              .Endless("huge", 3L * 1024 * 1024)
              .Body("big", new byte[200_000])
              .Redirect("loop", "/loop")
              .Hang("hung");
        // Address, byte limit and the words the error has to contain. "big" sends 200,000 bytes
        // against a limit of 100,000.
        var cases = new (string Url, long Cap, string Says)[]
        {
            ($"http://127.0.0.1:{LocalHttpServer.ClosedPort()}/list.xml", WebRequest.DefaultMaxBytes, "refused"),
            (server.Url("missing"), WebRequest.DefaultMaxBytes, "404 Not Found"),
            (server.Url("broken"), WebRequest.DefaultMaxBytes, "500 Internal Server Error"),
            (server.Url("huge"), 1024 * 1024, "too large"),
            (server.Url("big"), 100_000, "too large"),
            (server.Url("loop"), WebRequest.DefaultMaxBytes, "more than 5 redirects"),
            (server.Url("hung"), WebRequest.DefaultMaxBytes, "timed out"),
            ("file:///" + Path.Combine(host.CachePath, "nothing.xml"), WebRequest.DefaultMaxBytes, "no such file"),
            ("file:///" + host.CachePath, WebRequest.DefaultMaxBytes, "not a regular file"),
            ("ftp://127.0.0.1/list.xml", WebRequest.DefaultMaxBytes, "not an http, https or file address"),
        };
        // All are started before the first is waited for, so slow cases overlap; the list keeps
        // the order of cases, which lets one index serve both.
        var requests = cases.Select(c => WebRequest.Get(c.Url, c.Cap)).ToList();
        for (int i = 0; i < cases.Length; i++)
        {
            var request = Finished(requests[i]);
            Assert.True(request.error?.Contains(cases[i].Says, StringComparison.OrdinalIgnoreCase) == true,
                $"{cases[i].Url}: \"{request.error}\" should say \"{cases[i].Says}\"");
            Assert.Empty(request.bytes);
        }
        // The first request plus five followed redirects make six hits; the redirect after that is
        // refused.
        Assert.Equal(6, server.Hits("loop"));
    }

    [Fact]
    public void A_picture_keeps_its_real_size_and_garbage_becomes_the_8_by_8_placeholder()
    {
        // A size of 8 by 16 can't be confused with the 8 by 8 placeholder.
        server.Body("tall.png", new Texture2D(8, 16).EncodeToPNG(), "image/png")
              .Body("garbage.png", Encoding.ASCII.GetBytes("<html>no picture here</html>"), "image/png");

        var tall = Finished(WebRequest.GetPicture(server.Url("tall.png")));
        var garbage = Finished(WebRequest.GetPicture(server.Url("garbage.png")));

        Assert.Equal((8, 16), (tall.texture!.width, tall.texture.height));
        Assert.Null(tall.pictureError);
        // The transfer itself succeeded, so error stays null; the decoding failure is reported
        // apart, in pictureError.
        Assert.Null(garbage.error);
        Assert.Equal((8, 8), (garbage.texture!.width, garbage.texture.height));
        Assert.Contains("Not a picture", garbage.pictureError);
    }

    [Fact]
    public void An_aborted_request_is_done_at_once_and_a_routine_yielding_it_goes_on()
    {
        server.Hang("hung");
        var request = WebRequest.Get(server.Url("hung"));
        Assert.True(request.keepWaiting);

        // Abort takes effect before it returns, so the checks follow without Finished.
        request.Abort();

        Assert.True(request.isDone);
        Assert.Equal(WebErrors.Aborted, request.error);
        Assert.False(request.keepWaiting);
    }
}
