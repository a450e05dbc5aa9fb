using Microsoft.Data.Sqlite;
using Debug = CasualQuiz.Platform.Debug;

namespace CasualQuiz.Tests.Platform;

/// <summary>The settings file held by another program: nothing is thrown away and the game never waits on it.</summary>
public sealed class PrefsLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("casualquiz-prefs-lock-").FullName;

    public PrefsLockTests()
    {
        Debug.Configure(null, console: false);
        Debug.ClearCapture();
    }

    public void Dispose()
    {
        PlayerPrefs.Use(new MemoryPrefsStore());
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string DbPath => Path.Combine(_dir, SqlitePrefsStore.FileName);

    /// <summary>Another program's connection holding an exclusive lock on the file until disposed.</summary>
    private SqliteConnection HoldLock()
    {
        var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ConnectionString);
        other.Open();
        using var begin = new SqliteCommand("BEGIN EXCLUSIVE", other);
        begin.ExecuteNonQuery();
        return other;
    }

    private static int ReadBack(string path, string key)
    {
        using var store = new SqlitePrefsStore(path);
        return store.TryGet(key, out var e) ? (int)e.Value : -1;
    }

    [Fact]
    public async Task WritesUnderAForeignLockDoNotWaitAndLandOnceTheLockIsGone()
    {
        var store = new SqlitePrefsStore(DbPath);
        PlayerPrefs.Use(store);
        PlayerPrefs.SetInt("coins", 1);
        Assert.False(store.HasBacklog);

        var other = HoldLock();
        var writes = Task.Run(() =>
        {
            for (int i = 2; i <= 21; i++) PlayerPrefs.SetInt("coins", i);
        });
        // Twenty writes that each waited for the lock would take many seconds.
        await writes.WaitAsync(TimeSpan.FromSeconds(4)); // a TimeoutException: the writes waited on the locked file
        Assert.Equal(21, PlayerPrefs.GetInt("coins"));
        Assert.True(store.HasBacklog);
        Assert.Single(Debug.Lines, l => l.Contains("locked by another program"));

        other.Dispose();
        store.Dispose();
        Assert.Equal(21, ReadBack(DbPath, "coins"));
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
    }

    [Fact]
    public void StoringWhatASettingAlreadyHoldsWritesNothing()
    {
        using var store = new SqlitePrefsStore(DbPath);
        store.Set(PrefEntry.Int("coins", 5));
        store.Set(PrefEntry.String("name", "Ana"));
        using var other = HoldLock();

        // Under a foreign lock any real write would queue up; the same values must not.
        store.Set(PrefEntry.Int("coins", 5));
        store.Set(PrefEntry.String("name", "Ana"));
        store.Delete("never stored");
        Assert.False(store.HasBacklog);

        store.Set(PrefEntry.Float("coins", 5)); // same number, another kind: a real change
        Assert.True(store.HasBacklog);
    }

    [Fact]
    public void AFileLockedAtStartIsReadAndKeptNotSetAside()
    {
        using (var first = new SqlitePrefsStore(DbPath)) first.Set(PrefEntry.Int("coins", 350));
        var before = File.ReadAllBytes(DbPath);
        using var other = HoldLock();

        using var store = new SqlitePrefsStore(DbPath);

        Assert.True(store.TryGet("coins", out var coins), "the player's coins were dropped");
        Assert.Equal(350, (int)coins.Value);
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Contains("read-only", Assert.Single(Debug.Lines));
    }

    [Theory]
    [InlineData(11, true)]  // corrupt
    [InlineData(26, true)]  // not a database
    [InlineData(5, false)]  // busy
    [InlineData(6, false)]  // locked
    [InlineData(8, false)]  // read-only (a journal left by a crash on a file that cannot be written)
    [InlineData(14, false)] // cannot open
    [InlineData(3, false)]  // no permission
    [InlineData(10, false)] // input/output error
    [InlineData(13, false)] // disk full
    public void OnlyCorruptionSetsTheFileAside(int sqliteError, bool setAside) =>
        Assert.Equal(setAside, SqlitePrefsStore.IsCorruption(new SqliteError(sqliteError, "error"), DbPath));
}
