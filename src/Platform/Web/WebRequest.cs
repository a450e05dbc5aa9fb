using StbImageSharp;

namespace CasualQuiz.Platform;

/// <summary>
/// A request for an address, carried out in the background from the moment it is made. Routines
/// poll it (<see cref="isDone"/>, <see cref="error"/>) or yield it, which waits until it is done.
/// http and https go through <see cref="Backend"/>; "file:///" reads a local file. Every response is
/// capped in size, and every failure ends the request with an error text (<see cref="WebErrors"/>).
/// A picture request also decodes the body in the background; a body that is no picture gives the
/// 8 × 8 placeholder and says so in <see cref="pictureError"/>.
/// </summary>
public sealed class WebRequest : CustomYieldInstruction, IDisposable
{
    /// <summary>Largest body kept by default, in bytes.</summary>
    public const long DefaultMaxBytes = 16L * 1024 * 1024;

    /// <summary>Width and height of the picture a body that does not decode is shown as.</summary>
    public const int PlaceholderSize = 8;

    static IWebBackend _backend = new OfflineWebBackend();

    readonly CancellationTokenSource _cancel = new();
    volatile WebResponse? _response;
    ImageResult? _decoded;
    string? _text;
    Texture2D? _texture;
    bool _disposed;

    WebRequest(string url, bool picture, long maxBytes)
    {
        this.url = url;
        isPicture = picture;
        this.maxBytes = maxBytes;
    }

    /// <summary>Where http and https requests go: the real network on the desktop, canned answers in tests.</summary>
    public static IWebBackend Backend
    {
        get => _backend;
        set => _backend = value ?? new OfflineWebBackend();
    }

    /// <summary>Starts a request for the body of <paramref name="address"/>.</summary>
    public static WebRequest Get(string address, long maxBytes = DefaultMaxBytes) => Start(new WebRequest(address ?? "", false, maxBytes));

    /// <summary>Starts a request for a picture: the body is decoded in the background too.</summary>
    public static WebRequest GetPicture(string address, long maxBytes = DefaultMaxBytes) => Start(new WebRequest(address ?? "", true, maxBytes));

    public string url { get; }

    public bool isPicture { get; }

    /// <summary>Largest body accepted; a longer one fails the request.</summary>
    public long maxBytes { get; }

    /// <summary>True once the request has finished, with a body or with an error.</summary>
    public bool isDone => _response != null;

    /// <summary>The error text of a failed request; null while running and after a success.</summary>
    public string? error => _response?.Error;

    public long responseCode => _response?.StatusCode ?? 0;

    public override bool keepWaiting => _response == null;

    /// <summary>The body of a finished request (empty while running or after a failure).</summary>
    public byte[] bytes => _response?.Body ?? Array.Empty<byte>();

    /// <summary>The body read as UTF-8 text.</summary>
    public string text => _text ??= _response is { } r ? Utf8Text(r.Body) : "";

    /// <summary>For a picture request that finished without error but whose body is not a picture: why.</summary>
    public string? pictureError { get; private set; }

    /// <summary>
    /// The decoded picture of a finished picture request: its real size, or the 8 × 8 placeholder for
    /// a body that is not a picture. Null while running and after a failure. Each request makes one.
    /// </summary>
    public Texture2D? texture
    {
        get
        {
            if (!isPicture || _response is not { Error: null } || _disposed) return null;
            if (_texture != null) return _texture;
            _texture = new Texture2D(PlaceholderSize, PlaceholderSize);
            if (_decoded != null) _texture.SetDecoded(_decoded);
            _texture.name = url;
            return _texture;
        }
    }

    /// <summary>Gives up: a request still running ends with <see cref="WebErrors.Aborted"/>.</summary>
    public void Abort()
    {
        if (isDone) return;
        try { _cancel.Cancel(); } catch (ObjectDisposedException) { }
        Finish(WebResponse.Failed(WebErrors.Aborted));
    }

    /// <summary>Releases the request: aborts it if it still runs and lets go of its body.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Abort();
        _disposed = true;
        _decoded = null;
        _cancel.Dispose();
    }

    /// <summary>Ends the request; the first call wins, later ones are ignored. Safe from any thread.</summary>
    public void Finish(WebResponse response)
    {
        if (response.Error == null && response.Body.LongLength > maxBytes)
            response = WebResponse.Failed(WebErrors.TooLarge(maxBytes), response.StatusCode);
        if (response.Error == null && isPicture) Decode(response.Body);
        Interlocked.CompareExchange(ref _response, response, null);
    }

    /// <summary>Makes "local://<paramref name="name"/>/PATH" address PATH under <paramref name="folder"/>, and nothing outside it.</summary>
    public static void MapLocalFolder(string name, string folder) => LocalFiles.MapFolder(name, folder);

    static WebRequest Start(WebRequest request)
    {
        string address = request.url;
        if (LocalFiles.IsFileAddress(address))
            LocalFiles.Read(request, request._cancel.Token);
        else if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            SendSafely(request);
        else
            request.Finish(WebResponse.Failed(WebErrors.BadAddress(address)));
        return request;
    }

    static void SendSafely(WebRequest request)
    {
        try { _backend.Send(request, request._cancel.Token); }
        catch (Exception e) { request.Finish(WebResponse.Failed("Failed: " + e.Message)); }
    }

    void Decode(byte[] body)
    {
        try
        {
            var decoded = body.Length > 0 ? ImageResult.FromMemory(body, ColorComponents.RedGreenBlueAlpha) : null;
            if (decoded is { Width: > 0, Height: > 0 }) { _decoded = decoded; return; }
        }
        catch (Exception) { }
        pictureError = WebErrors.NotAPicture(body.Length);
    }

    static string Utf8Text(byte[] body)
    {
        int start = body.Length >= 3 && body[0] == 0xEF && body[1] == 0xBB && body[2] == 0xBF ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(body, start, body.Length - start);
    }
}
