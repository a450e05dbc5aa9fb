/*
 * Tests stored settings, random draws, notifications, the log and the application's folders and
 * quitting. Settings, log, random generator and application state are static, so the constructor
 * clears the captured log, Dispose puts an in-memory settings store back, and tests that change
 * application state or environment variables undo it in a finally block. Each test works in its
 * own temporary folder. Persistence tests write through one SQLite store, then close it and load
 * another from the same file before asserting.
 */
using Random = CasualQuiz.Platform.Random;
using Debug = CasualQuiz.Platform.Debug;
using Microsoft.Data.Sqlite;

namespace CasualQuiz.Tests.Platform;

public sealed class ServicesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "casualquiz-services-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Holds each store opened through OpenStore, even those already closed, so a store may be
    /// disposed more than once.
    /// </summary>
    private readonly List<SqlitePrefsStore> _stores = new();

    public ServicesTests()
    {
        Directory.CreateDirectory(_dir);
        Debug.Configure(null, console: false);
        // The capture is static and outlives a test; several tests count its lines exactly.
        Debug.ClearCapture();
    }

    public void Dispose()
    {
        // Swaps the static store first, so PlayerPrefs is not left holding a store that the next
        // line disposes.
        PlayerPrefs.Use(new MemoryPrefsStore());
        foreach (var s in _stores) s.Dispose();
        Debug.Configure(null, console: false);
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string DbPath => Path.Combine(_dir, SqlitePrefsStore.FileName);

    private SqlitePrefsStore OpenStore()
    {
        var store = new SqlitePrefsStore(DbPath);
        _stores.Add(store);
        return store;
    }

    private void UseStore(string kind) => PlayerPrefs.Use(kind == "sqlite" ? OpenStore() : new MemoryPrefsStore());

    /// <summary>
    /// Closes the old stores before loading a new one, so later reads show what reached the file
    /// and not what an earlier store held in memory.
    /// </summary>
    private void Reopen()
    {
        foreach (var s in _stores) s.Dispose();
        PlayerPrefs.Use(OpenStore());
    }

    // ---- stored settings ----

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void ReadingAKeyAsAnotherKindGivesTheDefault(string kind)
    {
        UseStore(kind);
        PlayerPrefs.SetInt("i", 5);
        PlayerPrefs.SetFloat("f", 2.5f);
        PlayerPrefs.SetString("s", "7");

        // The kind must match the getter and nothing is converted: the int 5 is not read as 5.0,
        // nor the string "7" parsed as 7.
        Assert.Equal(1.5f, PlayerPrefs.GetFloat("i", 1.5f));
        Assert.Equal("x", PlayerPrefs.GetString("i", "x"));
        Assert.Equal(3, PlayerPrefs.GetInt("f", 3));
        Assert.Equal(9, PlayerPrefs.GetInt("s", 9));
        Assert.Equal(0, PlayerPrefs.GetInt("s"));
        Assert.Equal("", PlayerPrefs.GetString("f"));
        Assert.Equal(5, PlayerPrefs.GetInt("i"));
        Assert.Equal(2.5f, PlayerPrefs.GetFloat("f"));
        Assert.Equal("7", PlayerPrefs.GetString("s"));

        // Overwriting with another kind replaces the old value.
        PlayerPrefs.SetString("i", "now text");
        Assert.Equal(-1, PlayerPrefs.GetInt("i", -1));
        Assert.Equal("now text", PlayerPrefs.GetString("i"));
    }

    /// <summary>
    /// Ten texts used both as keys and as values: SQL fragments, quotes, control characters, an
    /// embedded NUL and a 2000-character name must pass through unchanged.
    /// </summary>
    public static readonly string[] OddKeys =
    {
        "", "with space", "K_PREGUNTA:3_VALOR SI", "quote ' and \" both", "ünïcödé ключ 😀",
        "x'); DROP TABLE prefs; --", "tab\there\nnew line", "$key", "nul\0inside", new string('k', 2000),
    };

    [Fact]
    public void OddKeysAndValuesRoundTripThroughTheFile()
    {
        UseStore("sqlite");
        for (int i = 0; i < OddKeys.Length; i++)
        {
            // Indexes 0 and 1 store the extremes of the type, the others -i, so index 2 stores -2.
            // The suffix keeps the int and float entries apart from the string stored under the
            // bare key.
            PlayerPrefs.SetInt(OddKeys[i] + "#int", i == 0 ? int.MinValue : i == 1 ? int.MaxValue : -i);
            PlayerPrefs.SetFloat(OddKeys[i] + "#float", i == 0 ? float.MaxValue : i == 1 ? float.Epsilon : i + 0.1f);
            // The value is the next key in the list, and the last index wraps round to the first.
            PlayerPrefs.SetString(OddKeys[i], OddKeys[(i + 1) % OddKeys.Length]);
        }

        Reopen();

        for (int i = 0; i < OddKeys.Length; i++)
        {
            Assert.Equal(i == 0 ? int.MinValue : i == 1 ? int.MaxValue : -i, PlayerPrefs.GetInt(OddKeys[i] + "#int"));
            Assert.Equal(i == 0 ? float.MaxValue : i == 1 ? float.Epsilon : i + 0.1f, PlayerPrefs.GetFloat(OddKeys[i] + "#float"));
            Assert.Equal(OddKeys[(i + 1) % OddKeys.Length], PlayerPrefs.GetString(OddKeys[i]));
        }
        // Ten keys with three entries each give 30; two keys that collided in the file would lower
        // the count.
        Assert.Equal(OddKeys.Length * 3, PlayerPrefs.All().Count);
        // This key has index 2, so its float is 2 + 0.1.
        Assert.Contains(new PrefEntry("K_PREGUNTA:3_VALOR SI#float", PrefType.Float, 2.1f), PlayerPrefs.All());
        Assert.Empty(Debug.Lines);
    }

    [Fact]
    public void DeletionsLastAcrossReopening()
    {
        UseStore("sqlite");
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);
        PlayerPrefs.DeleteKey("a");
        // The first reopening shows that deleting one key reached the file and spared the other;
        // the second, below, shows the same for DeleteAll.
        Reopen();
        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal(2, PlayerPrefs.GetInt("b"));

        PlayerPrefs.DeleteAll();
        Reopen();
        Assert.Empty(PlayerPrefs.All());
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("other schema")]
    [InlineData("prefs table of another shape")]
    [InlineData("a folder in its place")]
    public void AnUnusableStoreFileIsKeptAsideAndAFreshStoreOpens(string damage)
    {
        WriteDamagedStore(damage);
        // Read before the store opens, because opening moves whatever is at this path.
        var original = Content(DbPath);

        var store = OpenStore();

        Assert.Empty(store.All());
        Assert.True(store.IsPersistent);
        var aside = Assert.Single(Directory.GetFileSystemEntries(_dir, SqlitePrefsStore.FileName + ".corrupt-*"));
        Assert.Equal(original, Content(aside));
        var line = Assert.Single(Debug.Lines);
        // The one logged line must name both the usual path and the place where the old content
        // now lies.
        Assert.Contains(DbPath, line);
        Assert.Contains(aside, line);

        // The new store works and keeps what it is given.
        PlayerPrefs.Use(store);
        PlayerPrefs.SetInt("after", 4);
        Reopen();
        Assert.Equal(4, PlayerPrefs.GetInt("after"));
        // Still one entry: reopening the fresh store must not set that aside as well.
        Assert.Single(Directory.GetFileSystemEntries(_dir, SqlitePrefsStore.FileName + ".corrupt-*"));
    }

    /// <summary>
    /// A folder has no bytes of its own to compare, so the notes.txt written inside it represents
    /// its content.
    /// </summary>
    private static byte[] Content(string path) =>
        File.ReadAllBytes(Directory.Exists(path) ? Path.Combine(path, "notes.txt") : path);

    private void WriteDamagedStore(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case "truncated":
                // Creates a valid empty store first, so that the table exists for the insert and
                // the only damage is the later cut.
                new SqlitePrefsStore(DbPath).Dispose();
                // Inserts 400 rows, 0 to 399, each with 200 hex digits made from 100 random bytes,
                // so the file spans many pages.
                RunSql("WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 399) " +
                       "INSERT INTO prefs SELECT 'key ' || i, 'string', hex(randomblob(100)) FROM n");
                var bytes = File.ReadAllBytes(DbPath);
                // Half the length plus 100 bytes loses many pages and also ends in the middle of
                // one.
                File.WriteAllBytes(DbPath, bytes[..(bytes.Length / 2 + 100)]);
                break;
            case "other schema":
                RunSql("CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('ana', 3)");
                break;
            case "a folder in its place":
                Directory.CreateDirectory(DbPath);
                File.WriteAllText(Path.Combine(DbPath, "notes.txt"), "not a database");
                break;
            default:
                // The table name matches the store's own, but it has two columns where the store's
                // table takes three, so a check of the name alone would accept it.
                RunSql("CREATE TABLE prefs (name TEXT, data BLOB); INSERT INTO prefs VALUES ('a', x'00')");
                break;
        }
    }

    private void RunSql(string sql)
    {
        // Without pooling, disposing the connection really closes the file, which is then free to
        // be cut, moved or opened by a store.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ConnectionString);
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    [Fact]
    public void AnUnreadableValueReadsAsUnsetAndTheRestOfTheFileIsKept()
    {
        OpenStore().Dispose();
        // Only the first row is readable: 'seven' is no number, 99999999999 exceeds the int
        // maximum of 2147483647, and 'colour' is no known kind.
        RunSql("INSERT INTO prefs VALUES ('good', 'int', 7), ('bad', 'int', 'seven'), ('huge', 'int', 99999999999), ('odd', 'colour', 1)");

        PlayerPrefs.Use(OpenStore());

        Assert.Equal(7, PlayerPrefs.GetInt("good"));
        Assert.Equal(-1, PlayerPrefs.GetInt("bad", -1));
        Assert.Equal(-1, PlayerPrefs.GetInt("huge", -1));
        Assert.False(PlayerPrefs.HasKey("odd"));
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
        // Three rows are unusable, yet a single line is expected, and it names "bad".
        Assert.Contains("\"bad\"", Assert.Single(Debug.Lines));
    }

    // ---- random ----

    [Fact]
    public void TheSameSeedRepeatsTheSameDraws()
    {
        // Seeds anew on each call and mixes five kinds of draw over 50 rounds, so the 250 values
        // match only if all five kinds follow the seed.
        static object[] Draw()
        {
            Random.InitState(1234);
            return Enumerable.Range(0, 50).SelectMany(_ => new object[]
            {
                Random.Range(0, 1000), Random.Range(-5f, 5f), Random.value, Random.insideUnitCircle, Random.onUnitSphere,
            }).ToArray();
        }

        static int[] Ints(int seed)
        {
            Random.seed = seed;
            return Enumerable.Range(0, 50).Select(_ => Random.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draw(), Draw());
        // Has to come before the next assertion, which sets other seeds.
        Assert.Equal(1234, Random.seed);
        Assert.NotEqual(Ints(1234), Ints(1235));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntRangesLeaveOutTheUpperEnd(int a, int b)
    {
        Random.InitState(7);
        var draws = Enumerable.Range(0, 2000).Select(_ => Random.Range(a, b)).ToArray();
        Assert.All(draws, d => Assert.InRange(d, a, b - 1));
        // Subtracting in long matters for the widest range: in int the difference wraps to -1,
        // which would pass as a small range. For small ranges each value must turn up, so -3 to 4
        // has to give -3 through 3.
        if ((long)b - a < 10)
            Assert.Equal(Enumerable.Range(a, b - a), draws.Distinct().Order());
    }

    [Fact]
    public void EmptyOrReversedIntRangesGiveTheLowerArgument()
    {
        Assert.Equal(5, Random.Range(5, 5));
        // The first argument comes back even when it is the larger one: 5 here, not 3.
        Assert.Equal(5, Random.Range(5, 3));
    }

    [Fact]
    public void FloatDrawsStayInsideTheirClosedRange()
    {
        Random.InitState(99);
        for (int i = 0; i < 5000; i++)
        {
            Assert.InRange(Random.value, 0f, 1f);
            Assert.InRange(Random.Range(-2f, 2f), -2f, 2f);
            // Float bounds may be given in reverse and still span the whole range, unlike int
            // bounds.
            Assert.InRange(Random.Range(3f, 1f), 1f, 3f);
            // The small excess over 1 allows for rounding in the squared length.
            Assert.True(Random.insideUnitCircle.sqrMagnitude <= 1.0001f);
        }
        Assert.Equal(0.25f, Random.Range(0.25f, 0.25f));
    }

    // ---- messages ----

    private sealed class Listener : Component
    {
        /// <summary>
        /// Shared by all listeners so that the order of calls between them shows; tests that read
        /// it clear it first.
        /// </summary>
        public static readonly List<string> Calls = new();
        public Listener(string name) { this.name = name; }

        /// <summary>
        /// Observer methods are found by the notification's name, so renaming one breaks its
        /// delivery. The private, parameterless method below must be found too.
        /// </summary>
        public void ballFounded(Notification n) => Calls.Add($"{name}:{n.name}:{n.data}:{n.sender.name}");
        private void gameOverGenerated() => Calls.Add($"{name}:over");
        public void explode(Notification n) => throw new InvalidOperationException("boom");
    }

    private sealed class Deaf : Component { }

    [Fact]
    public void ObserversAreCalledInRegistrationOrderAndDeadOnesAreSkipped()
    {
        Listener.Calls.Clear();
        var center = new NotificationCenter();
        var sender = new Listener("sender");
        var a = new Listener("a");
        var b = new Listener("b");
        var c = new Listener("c");
        // Registers in the order c, a, b, so alphabetical calling would fail. The sender given
        // here is a, yet posts from another component are still expected to arrive.
        foreach (var l in new[] { c, a, b }) center.AddObserver(l, "ballFounded", sender: a);
        // A second registration of a must not make it hear a post twice.
        center.AddObserver(a, "ballFounded");
        center.AddObserver(b, "gameOverGenerated");

        center.PostNotification(sender, "ballFounded", 1);
        // From here b is skipped: the next post reaches c and a only, and the gameOverGenerated
        // post reaches nobody.
        b.IsDestroyed = true;
        center.PostNotification(sender, "ballFounded");
        center.PostNotification(sender, "gameOverGenerated");
        center.PostNotification(sender, "nobodyListens");

        Assert.Equal(new[]
        {
            "c:ballFounded:1:sender", "a:ballFounded:1:sender", "b:ballFounded:1:sender",
            "c:ballFounded::sender", "a:ballFounded::sender",
        }, Listener.Calls);

        // A removed observer hears nothing more, and the others go on after one of them fails.
        center.RemoveObserver(c, "ballFounded");
        center.AddObserver(c, "explode");
        center.AddObserver(a, "explode");
        // Both observers throw, and neither exception may reach the poster.
        center.PostNotification(sender, "explode");
        center.PostNotification(sender, "ballFounded", 2);
        Assert.Equal("a:ballFounded:2:sender", Listener.Calls.Last());
        // Five calls from the first part plus this last one; c was removed and b is destroyed, so
        // only a heard it.
        Assert.Equal(6, Listener.Calls.Count);
    }

    [Fact]
    public void AnObserverWithoutTheMethodIsLoggedOnce()
    {
        var center = new NotificationCenter();
        var deaf = new Deaf();
        center.AddObserver(deaf, "ballFounded");
        center.PostNotification(deaf, "ballFounded", 1);
        center.PostNotification(deaf, "ballFounded", 1);
        Assert.Contains("ballFounded", Assert.Single(Debug.Lines));
    }

    [Fact]
    public void ParameterlessObserversAreCalledToo()
    {
        Listener.Calls.Clear();
        var center = new NotificationCenter();
        var a = new Listener("a");
        center.AddObserver(a, "gameOverGenerated");
        // The data is dropped, since the method takes no parameter.
        center.PostNotification(a, "gameOverGenerated", "ignored");
        Assert.Equal(new[] { "a:over" }, Listener.Calls);
    }

    // ---- log ----

    [Fact]
    public void LoggedLinesAreCapturedAndWrittenToTheLogFile()
    {
        var file = Path.Combine(_dir, Debug.LogFileName);
        Debug.Configure(file, console: false);
        Debug.Log("plain");
        Debug.LogWarning("careful");
        Debug.LogError(null);
        Debug.LogFormat("{0} of {1}", 3, 9);
        // A malformed format string must not throw; its raw text is logged with the arguments in
        // brackets.
        Debug.LogFormat("broken {0", 1);

        Assert.Equal(new[] { "plain", "careful", "Null", "3 of 9", "broken {0 [1]" }, Debug.Lines);
        Assert.Equal(new[] { LogType.Log, LogType.Warning, LogType.Error, LogType.Log, LogType.Log }, Debug.Entries.Select(e => e.type));
        var written = File.ReadAllLines(file);
        Assert.Equal(5, written.Length);
        // Only the end is compared, because each line in the file starts with a prefix that the
        // captured text lacks.
        Assert.EndsWith(" Warning: careful", written[1]);
        Assert.EndsWith(" Error: Null", written[2]);

        Debug.ClearCapture();
        Assert.Empty(Debug.Lines);
    }

    [Fact]
    public void ALogThatGrowsWhileTheGameRunsIsMovedAsideAndStartsAgain()
    {
        var file = Path.Combine(_dir, Debug.LogFileName);
        Debug.Configure(file, console: false);
        var line = new string('x', 1000);
        // Enough lines for about three times the size cap, so the log has to be moved aside more
        // than once.
        long lines = 3 * Debug.MaxLogFileBytes / line.Length;
        for (long i = 0; i < lines; i++) Debug.Log(line);
        Debug.Log("last");

        var old = Path.Combine(_dir, "log.old.txt");
        // The extra 2000 bytes leave room for the line that crosses the cap.
        Assert.InRange(new FileInfo(file).Length, 1, Debug.MaxLogFileBytes + 2000);
        Assert.InRange(new FileInfo(old).Length, Debug.MaxLogFileBytes / 2, Debug.MaxLogFileBytes + 2000);
        Assert.EndsWith(" last", File.ReadAllLines(file)[^1]);
    }

    [Fact]
    public void LinesFromManyThreadsAreAllKept()
    {
        var file = Path.Combine(_dir, Debug.LogFileName);
        Debug.Configure(file, console: false);
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 200; i++) Debug.Log($"t{t} line {i}");
        });
        // Eight workers with 200 lines each make 1600; their order is not fixed, so only the
        // counts are checked.
        Assert.Equal(1600, Debug.Lines.Count);
        Assert.Equal(1600, File.ReadAllLines(file).Length);
    }

    [Fact]
    public void TheDefaultLogFileFollowsTheDataFolder()
    {
        try
        {
            // With the default configuration the path follows the data folder at the time of each
            // message, so the second line must land in the second folder.
            Debug.ResetConfiguration();
            Application.persistentDataPath = Path.Combine(_dir, "first");
            Debug.Log("one");
            Application.persistentDataPath = Path.Combine(_dir, "second");
            Debug.Log("two");
            Assert.EndsWith(" one", File.ReadAllText(Path.Combine(_dir, "first", Debug.LogFileName)).Trim());
            Assert.EndsWith(" two", File.ReadAllText(Path.Combine(_dir, "second", Debug.LogFileName)).Trim());
        }
        finally
        {
            Debug.Configure(null, console: false);
            Application.Reset();
        }
    }

    // ---- application ----

    [Fact]
    public void FoldersFollowTheXdgVariablesAndAreCreatedOnFirstUse()
    {
        // The variables belong to the whole process. An unset one is saved as null, and setting
        // null removes it again.
        var saved = (Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("XDG_CACHE_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(_dir, "data"));
            // A relative path must be ignored in favour of the usual .cache folder.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "relative/ignored");
            Application.Reset();

            Assert.Equal(Path.Combine(_dir, "data", "CasualQuiz"), Application.persistentDataPath);
            Assert.True(Directory.Exists(Application.persistentDataPath));
            Assert.EndsWith(Path.Combine(".cache", "CasualQuiz"), Application.temporaryCachePath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", saved.Item2);
            Application.Reset();
        }
    }

    [Fact]
    public void AssetsAreFoundInTheRepositoryAboveTheProgram()
    {
        var repo = Path.Combine(_dir, "repo");
        var bin = Path.Combine(repo, "tests", "bin", "Debug");
        Directory.CreateDirectory(Path.Combine(repo, "assets"));
        Directory.CreateDirectory(bin);
        // An empty solution file is enough to mark the root; the search climbs to it from the
        // program's folder three levels below.
        File.WriteAllText(Path.Combine(repo, Application.SolutionFileName), "");

        Assert.Equal(Path.Combine(repo, "assets"), Application.FindAssets(bin));
        // With no solution file above, the result is an assets folder under the starting folder,
        // even if neither exists.
        Assert.Equal(Path.Combine(_dir, "elsewhere", "assets"), Application.FindAssets(Path.Combine(_dir, "elsewhere")));
    }

    [Fact]
    public void QuitIsAskedOnce()
    {
        try
        {
            Application.Reset();
            int asked = 0;
            Application.QuitRequested += () => asked++;
            Application.Quit();
            // The second call must not raise the event again.
            Application.Quit();
            Assert.Equal(1, asked);
            Assert.True(Application.isQuitting);
            Assert.Equal(RuntimePlatform.Android, Application.platform);
            Assert.True(Application.isMobilePlatform);
        }
        finally
        {
            Application.Reset();
        }
    }
}
