/*
 * Starts listening in the constructor, which also launches an accept loop that hands each
 * connection to its own Serve task. Serve reads the request head, counts the path, then runs the
 * answer delegate registered for it or replies 404. The public route methods all end in Route and
 * return the server, so registrations chain and can be added or replaced while it runs. One
 * cancellation token, fired by Dispose, ends the loop, pending reads and hanging routes together.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CasualQuiz.Tests;

/// <summary>
/// A real HTTP/1.1 server on 127.0.0.1 (a free port) for the network tests. Each path answers as
/// its route says: a body, a status, a redirect, a body far over any cap, or nothing at all.
/// Counts the requests per path. Connections close after each answer.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Keys have one leading slash and no query string, the form ReadRequestPath yields for an
    /// ordinary request; concurrent because tests register routes while Serve tasks look them up.
    /// </summary>
    readonly ConcurrentDictionary<string, Func<Stream, CancellationToken, Task>> _routes = new();
    readonly ConcurrentDictionary<string, int> _hits = new();
    readonly CancellationTokenSource _stop = new();
    readonly List<TcpClient> _clients = new();

    public LocalHttpServer()
    {
        // Port 0 asks the system for a free port, so the real number can be read only after Start.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>How many requests reached <paramref name="path"/>.</summary>
    public int Hits(string path) => _hits.TryGetValue("/" + path.TrimStart('/'), out int n) ? n : 0;

    public LocalHttpServer Body(string path, byte[] body, string type = "application/octet-stream") =>
        Route(path, (s, c) => Answer(s, 200, "OK", body, type, c));

    public LocalHttpServer Text(string path, string text) => Body(path, Encoding.UTF8.GetBytes(text), "application/xml");

    public LocalHttpServer Status(string path, int code, string reason) =>
        Route(path, (s, c) => Answer(s, code, reason, Encoding.UTF8.GetBytes(reason), "text/plain", c));

    public LocalHttpServer Redirect(string path, string to) =>
        Route(path, (s, c) => Write(s, $"HTTP/1.1 302 Found\r\nLocation: {to}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", c));

    /// <summary>Accepts the request and never answers.</summary>
    public LocalHttpServer Hang(string path) => Route(path, (_, c) => Task.Delay(Timeout.Infinite, c));

    /// <summary>Streams <paramref name="bytes"/> bytes without announcing a length.</summary>
    public LocalHttpServer Endless(string path, long bytes) => Route(path, async (s, c) =>
    {
        // With no Content-Length, the client learns where the body ends only when Serve closes the
        // connection.
        await Write(s, "HTTP/1.1 200 OK\r\nContent-Type: application/xml\r\nConnection: close\r\n\r\n", c);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        // Whole chunks are sent, so the total rounds up to a multiple of 65536: asking for 100000
        // bytes sends two chunks, 131072 bytes.
        for (long sent = 0; sent < bytes; sent += chunk.Length) await s.WriteAsync(chunk, c);
    });

    public LocalHttpServer Route(string path, Func<Stream, CancellationToken, Task> answer)
    {
        _routes["/" + path.TrimStart('/')] = answer;
        return this;
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, which is the
            // normal way out of the loop.
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            lock (_clients) _clients.Add(client);
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            string path = await ReadRequestPath(stream, _stop.Token);
            // Counted before the answer runs, so hanging, failing and unregistered paths count
            // too.
            _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
            if (_routes.TryGetValue(path, out var answer)) await answer(stream, _stop.Token);
            else await Answer(stream, 404, "Not Found", Encoding.UTF8.GetBytes("Not Found"), "text/plain", _stop.Token);
            await stream.FlushAsync(_stop.Token);
        }
        catch (Exception) { }
        finally { client.Dispose(); }
    }

    static async Task<string> ReadRequestPath(Stream stream, CancellationToken cancel)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reads one byte at a time up to the blank line that ends the headers, giving up at 16384
        // characters or when the client closes. A request body is left unread.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16384)
        {
            if (await stream.ReadAsync(one, cancel) == 0) break;
            head.Append((char)one[0]);
        }
        // "GET /a.xml?v=1 HTTP/1.1" splits into three parts and gives "/a.xml"; an empty head has
        // one part and falls back to "/".
        string[] requestLine = head.ToString().Split("\r\n")[0].Split(' ');
        string target = requestLine.Length > 1 ? requestLine[1] : "/";
        int query = target.IndexOf('?');
        return query >= 0 ? target[..query] : target;
    }

    static async Task Answer(Stream stream, int code, string reason, byte[] body, string type, CancellationToken cancel)
    {
        await Write(stream, $"HTTP/1.1 {code} {reason}\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n", cancel);
        await stream.WriteAsync(body, cancel);
    }

    static Task Write(Stream stream, string text, CancellationToken cancel) => stream.WriteAsync(Encoding.ASCII.GetBytes(text), cancel).AsTask();

    /// <summary>A port on 127.0.0.1 where nothing listens (a connection is refused).</summary>
    public static int ClosedPort()
    {
        // Binds a free port to learn its number, then releases it so that connecting there is
        // refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling first releases routes waiting on the token before the sockets are closed.
        _stop.Cancel();
        _listener.Stop();
        lock (_clients) foreach (var c in _clients) c.Dispose();
    }
}
