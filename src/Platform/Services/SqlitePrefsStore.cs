using System.Globalization;

namespace CasualQuiz.Platform;

/// <summary>
/// Settings kept in an SQLite file ("prefs.db" in the data folder). Reads come from a copy loaded
/// when the store opens. Changes are written by a writer thread of the store, so the frame never
/// waits on the file: a change is normally committed before the call returns (the call waits a
/// moment for it); while another program holds the file locked, changes queue up and are retried
/// in the background, and the hold-up is logged once.
/// Only a corrupt file is moved aside to "prefs.db.corrupt-&lt;time&gt;" (never deleted) so the game
/// starts with empty settings. A file that is read-only, busy or cannot be opened now is left as it
/// is: its settings are read from a private copy and this session's changes are not kept (said once).
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore, IDisposable
{
    public const string FileName = "prefs.db";

    // Side files SQLite may keep next to the database; they travel with it when it is moved aside.
    private static readonly string[] SideFileSuffixes = { "-journal", "-wal", "-shm" };

    // The only errors that say the file itself is damaged; every other failure leaves it in place.
    private static readonly int[] CorruptionErrors = { 11 /* CORRUPT */, 26 /* NOTADB */ };
    private static readonly int[] BusyErrors = { 5 /* BUSY */, 6 /* LOCKED */ };

    // How long a change waits for its commit before the caller goes on (the writer keeps trying).
    private static readonly TimeSpan CommitWait = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(3);

    private readonly object _gate = new();
    private readonly MemoryPrefsStore _cache = new();
    private readonly List<(string Sql, string What, (string Name, object Value)[] Parameters)> _pending = new();
    private SqliteFile? _connection;
    private Thread? _writer;
    private long _queued, _committed;
    private bool _backlogged, _stopping, _busyReported;

    /// <summary>Opens (or creates) the store file at <paramref name="path"/>.</summary>
    public SqlitePrefsStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Open();
    }

    /// <summary>Opens "prefs.db" in <paramref name="folder"/>.</summary>
    public static SqlitePrefsStore InFolder(string folder) => new(System.IO.Path.Combine(folder, FileName));

    public string Path { get; }

    /// <summary>False when the file could not be used and settings last for this session only.</summary>
    public bool IsPersistent => _connection is not null;

    public bool TryGet(string key, out PrefEntry entry) => _cache.TryGet(key, out entry);

    public bool HasKey(string key) => _cache.HasKey(key);

    public IReadOnlyList<PrefEntry> All() => _cache.All();

    public void Set(PrefEntry entry)
    {
        lock (_gate)
        {
            // Storing the value a setting already holds would cost a commit and change nothing.
            if (_cache.TryGet(entry.Key, out var held) && held == entry) return;
            _cache.Set(entry);
            Enqueue("INSERT OR REPLACE INTO prefs (key, type, value) VALUES ($key, $type, $value)",
                $"store \"{entry.Key}\"",
                ("$key", entry.Key), ("$type", TypeName(entry.Type)), ("$value", entry.Value));
        }
    }

    public void Delete(string key)
    {
        lock (_gate)
        {
            if (!_cache.HasKey(key)) return;
            _cache.Delete(key);
            Enqueue("DELETE FROM prefs WHERE key = $key", $"delete \"{key}\"", ("$key", key));
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _cache.DeleteAll();
            Enqueue("DELETE FROM prefs", "delete all settings");
        }
    }

    /// <summary>Waits a little for queued changes to reach the file.</summary>
    public void Save()
    {
        lock (_gate) WaitForCommit(_queued, CommitWait * 5);
    }

    /// <summary>True while changes wait for the file (another program holds it locked).</summary>
    public bool HasBacklog
    {
        get { lock (_gate) return _committed < _queued; }
    }

    public void Dispose()
    {
        Thread? writer;
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
            writer = _writer;
        }
        if (writer is not null && !writer.Join(CloseWait + RetryPause * 4))
        {
            Debug.LogError($"PlayerPrefs: the settings file {Path} is still locked by another program; the latest changes are lost");
            return; // the writer still holds the connection; it closes it when it stops
        }
        lock (_gate)
        {
            if (_committed < _queued)
                Debug.LogError($"PlayerPrefs: {_queued - _committed} change(s) could not be written to {Path} before closing");
            _connection?.Dispose();
            _connection = null;
        }
    }

    private void Open()
    {
        try
        {
            _connection = OpenAndLoad(Path);
            return;
        }
        catch (Exception e) when (IsCorruption(e, Path))
        {
            if (!MoveAside(Reason(e))) return;
        }
        catch (Exception e) when (e is SqliteError or IOException or UnauthorizedAccessException)
        {
            LoadReadOnly(Reason(e));
            return;
        }
        try
        {
            _connection = OpenAndLoad(Path);
        }
        catch (Exception e) when (e is SqliteError or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"PlayerPrefs: cannot create the settings file {Path} ({Reason(e)}); settings of this session will not be kept");
        }
    }

    /// <summary>
    /// The file cannot be used for writing now (read-only, busy, cannot be opened): its settings are
    /// read from a private copy (where a journal left by a crash is rolled back), and this session's
    /// changes stay in memory. The file itself is not touched.
    /// </summary>
    private void LoadReadOnly(string reason)
    {
        string? copyDir = null;
        try
        {
            if (File.Exists(Path))
            {
                copyDir = Directory.CreateTempSubdirectory("casualquiz-prefs-").FullName;
                var copy = System.IO.Path.Combine(copyDir, FileName);
                File.Copy(Path, copy);
                foreach (var suffix in SideFileSuffixes)
                    if (File.Exists(Path + suffix)) File.Copy(Path + suffix, copy + suffix);
                OpenAndLoad(copy).Dispose();
            }
            Debug.LogError($"PlayerPrefs: the settings file {Path} cannot be written now ({reason}); its {_cache.All().Count} setting(s) are used read-only and changes of this session will not be kept");
        }
        catch (Exception e) when (e is SqliteError or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _cache.DeleteAll();
            Debug.LogError($"PlayerPrefs: the settings file {Path} cannot be used now ({reason}; {Reason(e)}); it is left as it is and settings of this session will not be kept");
        }
        finally
        {
            if (copyDir is not null)
                try { Directory.Delete(copyDir, true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private SqliteFile OpenAndLoad(string path)
    {
        _cache.DeleteAll();
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        // A statement waits up to a second for a file another program holds; a failed open keeps no handle,
        // so the file can be moved aside right after.
        var connection = SqliteFile.Open(path, TimeSpan.FromSeconds(1));
        try
        {
            connection.Run("PRAGMA synchronous = FULL");
            CheckIntegrity(connection);
            EnsureSchema(connection);
            Load(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SqliteFile connection)
    {
        var rows = connection.Rows("PRAGMA quick_check");
        var result = rows.Count > 0 ? rows[0][0] as string : null;
        if (result != "ok") throw new InvalidDataException($"the integrity check failed: {result}");
    }

    private static List<string> Names(SqliteFile connection, string sql)
    {
        var names = new List<string>();
        foreach (var row in connection.Rows(sql))
            if (row[0] is string name) names.Add(name);
        return names;
    }

    private static void EnsureSchema(SqliteFile connection)
    {
        var tables = Names(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'");
        if (tables.Contains("prefs"))
        {
            var columns = Names(connection, "SELECT name FROM pragma_table_info('prefs')");
            if (!columns.Contains("key") || !columns.Contains("type") || !columns.Contains("value"))
                throw new InvalidDataException($"its table \"prefs\" has the columns ({string.Join(", ", columns)}), not (key, type, value)");
            return;
        }
        if (tables.Count > 0)
            throw new InvalidDataException($"it is a database of another kind (tables: {string.Join(", ", tables)})");
        connection.Run("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)");
    }

    private void Load(SqliteFile connection)
    {
        var unreadable = new List<string>();
        foreach (var row in connection.Rows("SELECT key, type, value FROM prefs"))
        {
            var key = row[0] as string;
            if (key is not null && TryReadEntry(key, row[1] as string, row[2], out var entry)) _cache.Set(entry);
            else unreadable.Add(key ?? "(no key)");
        }
        if (unreadable.Count > 0)
            Debug.LogWarning($"PlayerPrefs: {unreadable.Count} unreadable value(s) in {Path} read as unset: {string.Join(", ", unreadable.Select(k => "\"" + k + "\""))}");
    }

    private static bool TryReadEntry(string key, string? type, object? value, out PrefEntry entry)
    {
        entry = default;
        switch (type, value)
        {
            case ("int", long l) when l is >= int.MinValue and <= int.MaxValue:
                entry = PrefEntry.Int(key, (int)l);
                return true;
            case ("float", double d):
                entry = PrefEntry.Float(key, (float)d);
                return true;
            case ("float", long l):
                entry = PrefEntry.Float(key, l);
                return true;
            case ("string", string s):
                entry = PrefEntry.String(key, s);
                return true;
            default:
                return false;
        }
    }

    private static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Float => "float",
        _ => "string",
    };

    // ---- the writer (all under _gate except the SQL itself) ----

    /// <summary>Queues a change for the writer and waits a moment for its commit, unless changes are already held up.</summary>
    private void Enqueue(string sql, string what, params (string Name, object Value)[] parameters)
    {
        if (_connection is null || _stopping) return;
        _pending.Add((sql, what, parameters));
        long ticket = ++_queued;
        if (_writer is null)
        {
            _writer = new Thread(WriteLoop) { IsBackground = true, Name = "settings writer" };
            _writer.Start();
        }
        Monitor.PulseAll(_gate);
        if (!_backlogged) WaitForCommit(ticket, CommitWait);
    }

    private void WaitForCommit(long ticket, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        while (_committed < ticket && !_backlogged)
        {
            var left = until - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return;
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            List<(string Sql, string What, (string Name, object Value)[] Parameters)> batch;
            long upTo;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_stopping) Monitor.Wait(_gate);
                if (_pending.Count == 0) return;
                batch = new(_pending);
                _pending.Clear();
                upTo = _queued;
            }
            WriteWithRetries(batch);
            lock (_gate)
            {
                _committed = upTo;
                _backlogged = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Commits the batch in one transaction, retrying while another program holds the file.</summary>
    private void WriteWithRetries(List<(string Sql, string What, (string Name, object Value)[] Parameters)> batch)
    {
        DateTime? giveUpAt = null;
        while (true)
        {
            try
            {
                Commit(batch);
                if (_busyReported) Debug.Log($"PlayerPrefs: the settings file {Path} is free again; the held changes are written");
                _busyReported = false;
                return;
            }
            catch (SqliteError e) when (BusyErrors.Contains(e.Code))
            {
                lock (_gate)
                {
                    _backlogged = true;
                    Monitor.PulseAll(_gate);
                    if (!_busyReported)
                        Debug.LogWarning($"PlayerPrefs: the settings file {Path} is locked by another program; changes are kept and written when it is free");
                    _busyReported = true;
                    if (_stopping) giveUpAt ??= DateTime.UtcNow + CloseWait;
                    if (DateTime.UtcNow >= giveUpAt) return;
                }
                Thread.Sleep(RetryPause);
            }
            catch (SqliteError e)
            {
                Debug.LogError($"PlayerPrefs: could not {batch[0].What} in {Path} ({e.Message}); the change lasts for this session only");
                return;
            }
        }
    }

    private void Commit(List<(string Sql, string What, (string Name, object Value)[] Parameters)> batch)
    {
        var statements = new List<(string, (string, object)[])>(batch.Count);
        foreach (var (sql, _, parameters) in batch) statements.Add((sql, parameters));
        _connection!.RunInTransaction(statements);
    }

    /// <summary>Moves the unusable file and its side files aside; false (and logged) when that is impossible.</summary>
    private bool MoveAside(string reason)
    {
        var aside = AsideName();
        try
        {
            if (Directory.Exists(Path)) Directory.Move(Path, aside);
            else File.Move(Path, aside);
            foreach (var suffix in SideFileSuffixes)
                if (File.Exists(Path + suffix)) File.Move(Path + suffix, aside + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"PlayerPrefs: the settings file {Path} is unusable ({reason}) and cannot be moved aside ({e.Message}); settings of this session will not be kept");
            return false;
        }
        Debug.LogError($"PlayerPrefs: the settings file {Path} is unusable ({reason}); it was moved to {aside} and the game starts with new settings");
        return true;
    }

    private string AsideName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{Path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(name) || Directory.Exists(name); n++) name = $"{Path}.corrupt-{stamp}-{n}";
        return name;
    }

    /// <summary>True when the file itself is damaged (or something else stands in its place), so it is set aside.</summary>
    internal static bool IsCorruption(Exception e, string path) => e switch
    {
        InvalidDataException => true,
        SqliteError s => CorruptionErrors.Contains(s.Code) || Directory.Exists(path),
        _ => Directory.Exists(path),
    };

    private static string Reason(Exception e) => e switch
    {
        SqliteError s => $"{s.Message.TrimEnd('.')}",
        _ => e.Message,
    };
}
