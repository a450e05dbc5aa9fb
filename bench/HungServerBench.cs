using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using CasualQuiz.Game;

namespace CasualQuiz.Bench;

/// <summary>
/// One headless frame of a trivia category whose question list is downloading from a server that
/// accepts the connection and never answers, beside the same frame with nothing downloading: the
/// request waits in the background, so the two cost the same.
/// </summary>
[MemoryDiagnoser]
public class HungServerBench
{
    [Params(false, true)]
    public bool Downloading;

    HeadlessHost host = null!;
    TcpListener server = null!;
    readonly List<TcpClient> held = new();

    [GlobalSetup]
    public void Setup()
    {
        server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = HoldConnections();
        host = new HeadlessHost();
        CasualQuiz.Platform.WebRequest.Backend = new HttpWebBackend(TimeSpan.FromHours(1));
        Demo1XmlDownloader button = null!;
        host.Build(() =>
        {
            var controller = new GameObject("controller").AddComponent<Demo1Controller>();
            controller.ErrorPanel = new GameObject("ErrorPanel");
            controller.Loading = new GameObject("Loading").AddComponent<Animation>();
            controller.DownloadTimeout = int.MaxValue;
            var go = new GameObject("category");
            go.AddComponent<Button>();
            button = go.AddComponent<Demo1XmlDownloader>();
            button.Mode = DownloadMode.Online;
            button.OnlinePath = $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/hung.xml";
        });
        host.Step();
        if (Downloading) button.LoadXML();
        host.Step(10);
    }

    async Task HoldConnections()
    {
        try
        {
            while (true) held.Add(await server.AcceptTcpClientAsync());
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        server.Stop();
        foreach (var client in held) client.Dispose();
    }

    [Benchmark]
    public void Frame() => host.Step();
}
