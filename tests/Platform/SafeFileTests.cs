/*
 * Tests bounded file reads against real file-system objects made in a temporary folder that each
 * test gets for itself. A refusal is expected as a false result with an error text rather than an
 * exception. Reads that might hang run on a worker task under a time limit, so a blocking open
 * fails the test instead of stalling the run.
 */
using System.Diagnostics;

namespace CasualQuiz.Tests.Platform;

public sealed class SafeFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("casualquiz-safefile-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string PathOf(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// Waits for the external mkfifo program to end, so the pipe exists on return; a non-zero exit
    /// code fails the calling test.
    /// </summary>
    internal static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    [Fact]
    public void ReadsAPlainFileAndSkipsTheByteOrderMark()
    {
        File.WriteAllBytes(PathOf("a.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        Assert.True(SafeFile.TryReadAllText(PathOf("a.txt"), 10, out var text, out var error), error);
        Assert.Equal("hi", text);
        Assert.True(SafeFile.IsRegularFile(PathOf("a.txt")));
    }

    [Fact]
    public async Task RefusesWithoutBlockingWhatIsNotAPlainFileOfAllowedSize()
    {
        MakeFifo(PathOf("fifo"));
        Directory.CreateDirectory(PathOf("folder"));
        // One byte over the limit of 1000 passed below.
        File.WriteAllBytes(PathOf("big"), new byte[1001]);
        // 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot continue, so decoding must fail
        // although the size is allowed.
        File.WriteAllBytes(PathOf("bad-utf8"), [0xC3, 0x28]);

        var read = Task.Run(() =>
        {
            var results = new List<(string, bool, string)>();
            foreach (var name in new[] { "fifo", "folder", "big", "missing" })
                results.Add((name, SafeFile.TryReadAllBytes(PathOf(name), 1000, out _, out var error), error));
            results.Add(("bad-utf8", SafeFile.TryReadAllText(PathOf("bad-utf8"), 1000, out _, out var e2), e2));
            results.Add(("fifo?", SafeFile.IsRegularFile(PathOf("fifo")), ""));
            return results;
        });
        var results = await read.WaitAsync(TimeSpan.FromSeconds(10)); // a TimeoutException: reading a FIFO blocked
        foreach (var (name, ok, error) in results)
        {
            Assert.False(ok, name);
            if (name != "fifo?") Assert.False(string.IsNullOrEmpty(error), name);
        }
        // Indexes follow the order of the names above: 3 is "missing", 2 is "big".
        Assert.Equal(SafeFile.Missing, results[3].Item3);
        Assert.Contains("larger", results[2].Item3);
    }

    [Fact]
    public void ADeviceThatNeverEndsStopsAtTheCap()
    {
        if (!File.Exists("/dev/zero")) return;
        // The device reports no useful length, so the cap has to hold while bytes are being read.
        Assert.False(SafeFile.TryReadAllBytes("/dev/zero", 100_000, out _, out var error));
        Assert.Contains("larger", error);
    }
}
