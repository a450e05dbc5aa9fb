/*
 * Fetches http and https addresses for WebRequest. Send starts FetchAsync on the thread pool and
 * passes its WebResponse to Finish. FetchAsync loops while RedirectTarget gives a next address,
 * then ReadAsync copies the body. Network failures, cancellation and the deadline are turned into
 * a failed WebResponse worded by WebErrors. Requests share the client, which is created and
 * disposed under _clientLock.
 */
using System.Net;

namespace CasualQuiz.Platform;

/// <summary>
/// The real network: one shared <see cref="HttpClient"/>, each request on the thread pool. Redirects
/// are followed by hand up to <see cref="MaxRedirects"/> (http and https only), the whole request is
/// bounded by <see cref="Timeout"/>, and a body is read only up to the request's size cap. The client is
/// made with the first request: a session that downloads nothing never loads the HTTP stack.
/// </summary>
public sealed class HttpWebBackend : IWebBackend, IDisposable
{
    public const int DefaultMaxRedirects = 5;

    readonly object _clientLock = new();
    HttpClient? _client;

    public HttpWebBackend(TimeSpan? timeout = null, int maxRedirects = DefaultMaxRedirects)
    {
        Timeout = timeout ?? TimeSpan.FromSeconds(30);
        MaxRedirects = maxRedirects;
    }

    HttpClient Client()
    {
        lock (_clientLock) return _client ??= MakeClient();
    }

    static HttpClient MakeClient()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = TimeSpan.FromSeconds(10),
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        // The client's own timeout is off because the token made in FetchAsync sets the deadline,
        // and that one also covers reading the body.
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd($"CasualQuiz/{Application.version}");
        return client;
    }

    /// <summary>Longest a request may take from sending to its last byte.</summary>
    public TimeSpan Timeout { get; }

    public int MaxRedirects { get; }

    /// <summary>
    /// The task gets CancellationToken.None so that it starts even if the request is already
    /// cancelled; with the request's token it could be dropped before Finish is called.
    /// </summary>
    public void Send(WebRequest request, CancellationToken cancel) =>
        _ = Task.Run(async () => request.Finish(await FetchAsync(request, cancel).ConfigureAwait(false)), CancellationToken.None);

    async Task<WebResponse> FetchAsync(WebRequest request, CancellationToken cancel)
    {
        // Fires on the caller's cancel or on the deadline. It is made once, outside the loop, so
        // all redirects share one time allowance.
        using var bounded = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        bounded.CancelAfter(Timeout);
        var uri = new Uri(request.url);
        try
        {
            for (int redirects = 0; ; redirects++)
            {
                // Returns once the headers are in; otherwise the whole body would be buffered
                // before ReadAsync could apply the size cap.
                using var response = await Client().GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, bounded.Token).ConfigureAwait(false);
                if (RedirectTarget(response, uri) is { } next)
                {
                    // With a limit of 5, redirects 0 to 4 are followed and the sixth redirect
                    // response fails, after six requests.
                    if (redirects >= MaxRedirects) return WebResponse.Failed(WebErrors.TooManyRedirects(MaxRedirects), (long)response.StatusCode);
                    uri = next;
                    continue;
                }
                return await ReadAsync(response, request.maxBytes, bounded.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // The linked token throws the same exception type for both causes, so the caller's
            // token is tested first; otherwise an abort would read as a timeout.
            return WebResponse.Failed(WebErrors.Aborted);
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed(WebErrors.TimedOut(Timeout.TotalSeconds));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            // After a redirect, uri is the address last tried, so the text names that host.
            return WebResponse.Failed(WebErrors.Describe(e, uri));
        }
    }

    static Uri? RedirectTarget(HttpResponseMessage response, Uri from)
    {
        int code = (int)response.StatusCode;
        if (code is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location) return null;
        var target = location.IsAbsoluteUri ? location : new Uri(from, location);
        return target.Scheme == Uri.UriSchemeHttp || target.Scheme == Uri.UriSchemeHttps ? target : null;
    }

    static async Task<WebResponse> ReadAsync(HttpResponseMessage response, long cap, CancellationToken cancel)
    {
        int code = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode) return WebResponse.Failed(WebErrors.Status(code, response.ReasonPhrase), code);
        // A missing length compares as false and passes here; the loop below then does the
        // counting.
        if (response.Content.Headers.ContentLength > cap) return WebResponse.Failed(WebErrors.TooLarge(cap), code);
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (true)
        {
            int read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (read == 0) break;
            // Tested before writing, so the buffer never exceeds the cap; a body of exactly cap
            // bytes is accepted.
            if (body.Length + read > cap) return WebResponse.Failed(WebErrors.TooLarge(cap), code);
            body.Write(buffer, 0, read);
        }
        return WebResponse.Ok(body.ToArray(), code);
    }

    public void Dispose()
    {
        lock (_clientLock) _client?.Dispose();
    }
}
