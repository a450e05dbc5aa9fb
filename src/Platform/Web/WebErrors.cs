/*
 * Builds the failure texts that the web backends, LocalFiles and WebRequest put into a
 * WebResponse. Most methods fill in one template. Describe picks among them by searching an
 * exception for its socket error, and Status falls back on StatusName when the server sent no
 * reason phrase. No state is kept, so calls may come from any thread.
 */
using System.Net;
using System.Net.Sockets;

namespace CasualQuiz.Platform;

/// <summary>
/// The error texts a request reports, one per kind of failure. They keep the words the quiz screens
/// look for ("Host Not Found", "404", "Failed"), so a message can be chosen from the text alone.
/// </summary>
public static class WebErrors
{
    public static string HostNotFound(string host) => $"Host Not Found: cannot resolve destination host {host}";

    public static string Refused(string host, int port) => $"Failed to connect: {host}:{port} refused the connection";

    public static string Unreachable(string host, string reason) => $"Failed to connect to {host}: {reason}";

    /// <summary>
    /// Status(404, "") takes the name from HttpStatusCode and gives "HTTP/1.1 404 Not Found".
    /// </summary>
    public static string Status(int code, string? reason) =>
        $"HTTP/1.1 {code} {(string.IsNullOrEmpty(reason) ? StatusName(code) : reason)}";

    public static string TimedOut(double seconds) => $"Request timed out after {seconds:0.#} s";

    public static string TooLarge(long cap) => $"Response too large: more than {cap} bytes";

    public static string TooManyRedirects(int limit) => $"Failed: more than {limit} redirects";

    public static string NotAPicture(int bytes) => $"Not a picture: {bytes} bytes that no picture decoder reads";

    public static string FileFailed(string path, string reason) => $"Failed to read file {path}: {reason}";

    public static string BadAddress(string url) => $"Failed: \"{Shorten(url)}\" is not an http, https or file address";

    public static string Aborted => "Request aborted";

    /// <summary>The error text of an exception thrown while sending an http request.</summary>
    public static string Describe(Exception problem, Uri uri)
    {
        // HttpClient usually wraps the socket failure in an HttpRequestException, so the inner
        // exceptions are searched too; the outermost SocketException decides the text.
        for (Exception? e = problem; e != null; e = e.InnerException)
        {
            if (e is SocketException socket)
            {
                return socket.SocketErrorCode switch
                {
                    SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => HostNotFound(uri.Host),
                    SocketError.ConnectionRefused => Refused(uri.Host, uri.Port),
                    _ => Unreachable(uri.Host, socket.Message),
                };
            }
        }
        // Reached only without a SocketException in the chain; the request error can still tell
        // that the name lookup failed.
        if (problem is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError })
            return HostNotFound(uri.Host);
        return "Failed: " + OneLine(problem.Message);
    }

    /// <summary>
    /// A number the enum does not define, such as 599, becomes "Error".
    /// </summary>
    static string StatusName(int code) =>
        Enum.IsDefined(typeof(HttpStatusCode), code) ? SpacedWords(((HttpStatusCode)code).ToString()) : "Error";

    /// <summary>
    /// Puts a space before each capital except at the start: "NotFound" becomes "Not Found".
    /// </summary>
    static string SpacedWords(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 4);
        foreach (char c in name)
        {
            if (char.IsUpper(c) && text.Length > 0) text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>
    /// Up to 80 characters pass unchanged; a longer text is cut there and gains three dots, 83 in
    /// all.
    /// </summary>
    static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "...";
}
