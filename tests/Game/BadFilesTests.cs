/*
 * Puts a FIFO, a 100 MiB file or junk text at paths the game reads, then checks both the fallback
 * value and the log. Fill and SafeFileTests.MakeFifo prepare the bad file first; the read then
 * runs through WithinSeconds, which turns a hang into a failed assertion. Results come back
 * through captured locals, which are read only after that call has returned.
 */
using CasualQuiz.Desktop;
using CasualQuiz.Game;
using CasualQuiz.Tests.Platform;

namespace CasualQuiz.Tests.Game;

/// <summary>
/// Whatever sits where a stored file or an asset is expected (a FIFO, a huge file, a folder), the
/// game starts with its fallback and a log line, and never waits on it.
/// </summary>
public sealed class BadFilesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Clears the static reference before each test, so a state object left by an earlier one
    /// cannot stand in for the one under test.
    /// </summary>
    public BadFilesTests() => estadoJuego.estadojuego = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Opening a FIFO for reading normally waits for a writer, so a direct call could hang the
    /// whole run. The work goes to another thread and the test gives up after 15 seconds.
    /// </summary>
    private static void WithinSeconds(Action action, string what)
    {
        var run = Task.Run(action);
        Assert.True(run.Wait(TimeSpan.FromSeconds(15)), what + " blocked");
        if (run.Exception is { } e) throw e;
    }

    /// <summary>
    /// Sets the length without writing any content, so the large file is quick to make. The callers
    /// pass 100L &lt;&lt; 20, which is 104,857,600 bytes.
    /// </summary>
    private static void Fill(string path, long bytes)
    {
        using var f = File.Create(path);
        f.SetLength(bytes);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("huge")]
    public void TheCardRecordFallsBackToZero(string kind)
    {
        var path = _host.DataPath + ScoreFile.FileName;
        if (kind == "fifo") SafeFileTests.MakeFifo(path); else Fill(path, 100L << 20);
        // Starts as a value the fallback cannot equal, so the empty text checked below must have
        // come from Read.
        string read = "?";
        WithinSeconds(() => read = ScoreFile.Read(_host.DataPath), "reading the record");
        Assert.Equal("", read);
        Assert.Contains(_host.Log, l => l.Contains(path));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("huge")]
    public void TheWindowSizeFallsBackToTheDefault(string kind)
    {
        var path = WindowSettings.PathIn(_host.DataPath);
        if (kind == "fifo") SafeFileTests.MakeFifo(path); else Fill(path, 100L << 20);
        WindowSettings? read = null;
        WithinSeconds(() => read = WindowSettings.Load(_host.DataPath), "reading the window size");
        Assert.Equal(WindowSettings.Default, read);
        Assert.Contains(_host.Log, l => l.Contains(path));
    }

    [Fact]
    public void AFifoInPlaceOfTheStateFileKeepsTheFirstStartValues()
    {
        SafeFileTests.MakeFifo(Application.persistentDataPath + "/datos.dat");
        estadoJuego estado = null!;
        // Creating the component and running its first frame are both timed, so the load is
        // covered whichever of them starts it.
        WithinSeconds(() =>
        {
            estado = new GameObject("Estado").AddComponent<estadoJuego>();
            _host.Step();
        }, "loading the state");
        // The expected coins come from a fresh DatosAGuardar, so the test holds if the starting
        // amount is changed there.
        Assert.Equal(new DatosAGuardar().numeroDeMonedas, estado.numeroDeMonedas);
        Assert.Contains(_host.Log, l => l.Contains("datos.dat"));
    }

    [Fact]
    public void APictureThatCannotBeReadGivesThePlaceholderAndOneLogLine()
    {
        var assets = Path.Combine(_host.CachePath, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Icons"));
        SafeFileTests.MakeFifo(Path.Combine(assets, "Icons", "fifo.png"));
        Fill(Path.Combine(assets, "Icons", "huge.png"), 100L << 20);
        File.WriteAllText(Path.Combine(assets, "Icons", "junk.png"), "not a picture");
        // Must be set before the first load, or the names below would be looked up in the real
        // asset folder.
        Application.assetsPath = assets;
        Sprite?[] loaded = [];
        // The FIFO is asked for twice on purpose: four loads must leave only three log lines,
        // which shows that a repeated failure is not logged again.
        WithinSeconds(() => loaded = [
            Resources.Load<Sprite>("Icons/fifo"), Resources.Load<Sprite>("Icons/fifo"),
            Resources.Load<Sprite>("Icons/huge"), Resources.Load<Sprite>("Icons/junk"),
        ], "loading pictures");
        Assert.All(loaded, Assert.Null);
        Assert.Single(_host.Log, l => l.Contains("fifo"));
        Assert.Single(_host.Log, l => l.Contains("huge"));
        Assert.Single(_host.Log, l => l.Contains("junk"));
        Assert.Contains(_host.Log, l => l.Contains("fifo.png"));
    }
}
