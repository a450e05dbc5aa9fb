using System.Globalization;
using Microsoft.Data.Sqlite;

namespace CasualQuiz.Platform;

/// <summary>
/// Settings kept in an SQLite file ("prefs.db" in the data folder). Reads come from a copy loaded
/// when the store opens; every change is committed to the file before the call returns. A file
/// that cannot be used is moved aside to "prefs.db.corrupt-&lt;time&gt;" (never deleted), the reason
/// is logged and the game starts with empty settings.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore, IDisposable
{
    public const string FileName = "prefs.db";

    // Side files SQLite may keep next to the database; they travel with it when it is moved aside.
    private static readonly string[] SideFileSuffixes = { "-journal", "-wal", "-shm" };

    // Errors that say nothing about the file itself: the file is kept in place and used memory-only this session.
    private static readonly int[] PassingErrors = { 5 /* BUSY */, 6 /* LOCKED */, 7 /* NOMEM */, 13 /* FULL */ };

    private readonly object _gate = new();
    private readonly MemoryPrefsStore _cache = new();
    private SqliteConnection? _connection;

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
            _cache.Set(entry);
            Execute("INSERT OR REPLACE INTO prefs (key, type, value) VALUES ($key, $type, $value)",
                $"store \"{entry.Key}\"",
                ("$key", entry.Key), ("$type", TypeName(entry.Type)), ("$value", entry.Value));
        }
    }

    public void Delete(string key)
    {
        lock (_gate)
        {
            _cache.Delete(key);
            Execute("DELETE FROM prefs WHERE key = $key", $"delete \"{key}\"", ("$key", key));
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _cache.DeleteAll();
            Execute("DELETE FROM prefs", "delete all settings");
        }
    }

    /// <summary>Nothing to do: every change is already committed.</summary>
    public void Save() { }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection?.Dispose();
            _connection = null;
        }
    }

    private void Open()
    {
        try
        {
            _connection = OpenAndLoad();
            return;
        }
        catch (Exception e) when (IsPassing(e))
        {
            Debug.LogError($"PlayerPrefs: the settings file {Path} is in use or cannot be read now ({Reason(e)}); settings of this session will not be kept");
            return;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (!MoveAside(Reason(e))) return;
        }
        try
        {
            _connection = OpenAndLoad();
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"PlayerPrefs: cannot create the settings file {Path} ({Reason(e)}); settings of this session will not be kept");
        }
    }

    private SqliteConnection OpenAndLoad()
    {
        _cache.DeleteAll();
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The file may be moved aside right after a failed open, so no handle may stay behind in a pool.
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ConnectionString);
        try
        {
            connection.Open();
            Run(connection, "PRAGMA synchronous = FULL");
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

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = new SqliteCommand("PRAGMA quick_check", connection);
        var result = command.ExecuteScalar() as string;
        if (result != "ok") throw new InvalidDataException($"the integrity check failed: {result}");
    }

    private static void EnsureSchema(SqliteConnection connection)
    {
        var tables = new List<string>();
        using (var command = new SqliteCommand("SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'", connection))
        using (var reader = command.ExecuteReader())
            while (reader.Read()) tables.Add(reader.GetString(0));

        if (tables.Contains("prefs"))
        {
            var columns = new List<string>();
            using var command = new SqliteCommand("SELECT name FROM pragma_table_info('prefs')", connection);
            using var reader = command.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(0));
            if (!columns.Contains("key") || !columns.Contains("type") || !columns.Contains("value"))
                throw new InvalidDataException($"its table \"prefs\" has the columns ({string.Join(", ", columns)}), not (key, type, value)");
            return;
        }
        if (tables.Count > 0)
            throw new InvalidDataException($"it is a database of another kind (tables: {string.Join(", ", tables)})");
        Run(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)");
    }

    private void Load(SqliteConnection connection)
    {
        var unreadable = new List<string>();
        using var command = new SqliteCommand("SELECT key, type, value FROM prefs", connection);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : reader.GetValue(0) as string;
            var type = reader.IsDBNull(1) ? null : reader.GetValue(1) as string;
            var value = reader.IsDBNull(2) ? null : reader.GetValue(2);
            if (key is not null && TryReadEntry(key, type, value, out var entry)) _cache.Set(entry);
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

    private void Execute(string sql, string what, params (string Name, object Value)[] parameters)
    {
        if (_connection is null) return;
        try
        {
            using var command = new SqliteCommand(sql, _connection);
            foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, ToDbValue(value));
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Debug.LogError($"PlayerPrefs: could not {what} in {Path} ({e.Message}); the change lasts for this session only");
        }
    }

    // Floats go in as doubles so the file holds the exact value.
    private static object ToDbValue(object value) => value is float f ? (double)f : value;

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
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

    private static bool IsPassing(Exception e) => e is SqliteException s && PassingErrors.Contains(s.SqliteErrorCode);

    private static string Reason(Exception e) => e switch
    {
        SqliteException s => $"{s.Message.TrimEnd('.')}",
        _ => e.Message,
    };
}
