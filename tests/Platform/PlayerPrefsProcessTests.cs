/*
 * Runs a helper program as a separate process to test what outlives a process: stored settings and
 * the lock on a data folder. A test starts the probe with a command, waits for the line it prints
 * as a signal, often kills it, and then looks at the folder from this process or from a second
 * probe. That waiting matters, because the line shows that the probe has reached the state under
 * test. Each test has its own temporary folder, while the built probe is shared through ProbeDll.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Debug = CasualQuiz.Platform.Debug;

namespace CasualQuiz.Tests.Platform;

/// <summary>
/// Settings written by one process must be there for the next one, even when the writer is
/// killed outright. The writer is the PrefsProbe program, built once per test run against the
/// CasualQuiz.Platform.dll under test.
/// </summary>
public sealed class PlayerPrefsProcessTests : IDisposable
{
    /// <summary>
    /// The build runs when a test first starts a probe. Lazy also keeps an exception from the
    /// factory, so after a failed build the later tests fail at once with the same error.
    /// </summary>
    private static readonly Lazy<string> ProbeDll = new(BuildProbe);
    /// <summary>
    /// The limit for one wait on a probe, so that a stuck one fails the test instead of hanging the
    /// run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "casualquiz-prefs-process-" + Guid.NewGuid().ToString("N"));

    public PlayerPrefsProcessTests()
    {
        Directory.CreateDirectory(_dir);
        // The captured log is static and outlives a test, so it is cleared here; otherwise the
        // checks for an empty log could see lines from an earlier test.
        Debug.Configure(null, console: false);
        Debug.ClearCapture();
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string DbPath => Path.Combine(_dir, SqlitePrefsStore.FileName);

    [Fact]
    public void AValueSurvivesARestart()
    {
        Assert.Equal("", RunProbe("set", DbPath, "best score", "42"));
        Assert.Equal("42", RunProbe("get", DbPath, "best score"));
        Assert.Equal("missing", RunProbe("get", DbPath, "other"));
    }

    [Fact]
    public void AValueSurvivesAKillRightAfterItWasStored()
    {
        using var probe = StartProbe("hang", DbPath, "coins", "977");
        // The probe prints this after storing, so the kill cannot come before the write.
        Assert.Equal("stored", ReadLine(probe));
        KillHard(probe);

        Assert.Equal(977, ReadBack("coins"));
    }

    [Fact]
    public void AKillInTheMiddleOfWritingLosesNothingThatWasStored()
    {
        using var probe = StartProbe("count", DbPath, "counter");
        // Waiting for 40 reported values makes sure the probe is well into its writing when it is
        // killed.
        int reported = 0;
        while (reported < 40) reported = int.Parse(ReadLine(probe));
        KillHard(probe);
        // Every number printed was printed after its SetInt returned.
        for (var line = probe.StandardOutput.ReadLine(); line is not null; line = probe.StandardOutput.ReadLine())
            if (int.TryParse(line, out var n)) reported = Math.Max(reported, n);

        // The probe can die after storing a number but before printing it. If the last line read
        // was 57, the store may hold 57 or 58, but nothing lower.
        Assert.InRange(ReadBack("counter"), reported, reported + 1);
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsRefusedUntilTheFirstEndsEvenKilled()
    {
        using var first = StartProbe("lock", _dir);
        // Without this wait the two processes would race for the lock.
        Assert.Equal("locked", ReadLine(first));
        var refused = Assert.Throws<DataFolderBusyException>(() => DataFolderLock.Acquire(_dir));
        Assert.Contains(_dir, refused.Message);
        Assert.Contains("--data-dir", refused.Message);

        KillHard(first);
        // The killed probe released nothing itself, so the lock must have ended with its process.
        // The block gives this one back before the next Acquire.
        using (var mine = DataFolderLock.Acquire(_dir))
        {
            Assert.True(mine.Held);
            // The roles are now reversed: this process holds the folder and the probe is the one
            // turned away, still with exit code 0, as RunProbe demands.
            Assert.Equal("busy", RunProbe("lock", _dir));
        }
        using var again = DataFolderLock.Acquire(_dir);
        Assert.True(again.Held);
        Assert.Empty(Debug.Lines);
    }

    [Fact]
    public void AFolderThatCannotHoldTheLockIsLoggedAndTheGameGoesOn()
    {
        // A plain file where a folder is expected makes locking impossible. Unlike a busy folder,
        // that must not throw but give an object with Held false and one log line.
        var notAFolder = Path.Combine(_dir, "a file");
        File.WriteAllText(notAFolder, "x");
        using var held = DataFolderLock.Acquire(notAFolder);
        Assert.False(held.Held);
        Assert.Single(Debug.Lines, l => l.Contains(DataFolderLock.FileName));
    }

    private int ReadBack(string key)
    {
        using var store = new SqlitePrefsStore(DbPath);
        Assert.True(store.TryGet(key, out var entry));
        // No file set aside as corrupt and no logged line means the store opened normally after
        // the kill, rather than starting over.
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
        Assert.Empty(Debug.Lines);
        return (int)entry.Value;
    }

    private static void KillHard(Process probe)
    {
        probe.Kill(); // SIGKILL: no handler, no flush, no clean-up runs in the probe.
        Assert.True(probe.WaitForExit(Patience));
        // A non-zero code shows that the probe was really killed and had not finished by itself.
        Assert.NotEqual(0, probe.ExitCode);
    }

    private static string ReadLine(Process probe)
    {
        // A plain ReadLine could block forever on a silent probe, so the read is asynchronous with
        // a time limit. A null result means that the output ended, and the error text is then
        // reported.
        var read = probe.StandardOutput.ReadLineAsync();
        Assert.True(read.Wait(Patience), "the probe did not answer");
        return read.Result ?? throw new InvalidOperationException("the probe ended early: " + probe.StandardError.ReadToEnd());
    }

    private static string RunProbe(params string[] args)
    {
        using var probe = StartProbe(args);
        // The output is read to its end before waiting for the exit, as a child blocked on a full
        // pipe would never exit.
        var output = probe.StandardOutput.ReadToEnd();
        Assert.True(probe.WaitForExit(Patience));
        Assert.True(probe.ExitCode == 0, probe.StandardError.ReadToEnd());
        return output.Trim();
    }

    private static Process StartProbe(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetExecutable()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(ProbeDll.Value);
        // ArgumentList passes each entry as one argument, so a key with a space such as "best
        // score" arrives whole.
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Prefers the dotnet host named by the environment, if that file exists, and otherwise leaves
    /// the search to the system path.
    /// </summary>
    private static string DotnetExecutable() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    private static string BuildProbe()
    {
        var platformDll = typeof(PlayerPrefs).Assembly.Location;
        // The folder depends on the user and on the path of the platform library, so builds from
        // different locations stay apart while a repeated run uses the same folder.
        var root = Path.Combine(Path.GetTempPath(), "casualquiz-prefsprobe-" + Environment.UserName, Hash(platformDll)) + Path.DirectorySeparatorChar;
        var output = Path.Combine(root, "out");
        var start = new ProcessStartInfo(DotnetExecutable()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[]
        {
            "build", ProbeProject(), "-c", "Release", "-o", output, "--nologo", "-v", "q", "--disable-build-servers",
            "-p:PlatformDll=" + platformDll, "-p:ProbeBuildRoot=" + root,
        })
            start.ArgumentList.Add(a);
        // Settings of the build that runs these tests must not leak into this one.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase)).ToList())
            start.Environment.Remove(name);

        using var build = Process.Start(start)!;
        // Both streams are drained at the same time, because a build that fills one pipe while
        // only the other is read would stall.
        var log = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        if (!build.WaitForExit(TimeSpan.FromMinutes(3))) build.Kill(entireProcessTree: true);
        if (build.ExitCode != 0) throw new InvalidOperationException("building PrefsProbe failed:\n" + log.Result + errors.Result);
        return Path.Combine(output, "PrefsProbe.dll");
    }

    /// <summary>
    /// The compiler fills in the path of this source file. If the project is not found beside it,
    /// for example when the tests run on another machine, the search climbs from the folder of the
    /// test binaries.
    /// </summary>
    private static string ProbeProject([CallerFilePath] string thisFile = "")
    {
        var beside = Path.Combine(Path.GetDirectoryName(thisFile) ?? "", "..", "PrefsProbe", "PrefsProbe.csproj");
        if (File.Exists(beside)) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "PrefsProbe", "PrefsProbe.csproj");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("tests/PrefsProbe/PrefsProbe.csproj not found");
    }

    /// <summary>
    /// Sixteen hex digits, the first 8 bytes of the hash, give a short name of fixed length that is
    /// valid as a folder whatever the path contains.
    /// </summary>
    private static string Hash(string text) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..16];
}
