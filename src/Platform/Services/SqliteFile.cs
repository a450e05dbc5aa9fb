using SQLitePCL;

namespace CasualQuiz.Platform;

/// <summary>
/// One open SQLite database file, through the SQLite library itself: plain statements, small reads
/// and parameterised changes in one transaction. Values are bound as parameters, never pasted into
/// the SQL. Every failure is an <see cref="SqliteError"/> carrying SQLite's result code.
/// </summary>
internal sealed class SqliteFile : IDisposable
{
    private readonly sqlite3 _db;

    static SqliteFile() => Batteries_V2.Init();

    private SqliteFile(sqlite3 db) => _db = db;

    /// <summary>
    /// Opens (or creates) the database at <paramref name="path"/>; a file locked by another program is
    /// waited for up to <paramref name="busyTimeout"/> on each statement.
    /// </summary>
    public static SqliteFile Open(string path, TimeSpan busyTimeout)
    {
        int rc = raw.sqlite3_open_v2(path, out var db, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE | raw.SQLITE_OPEN_FULLMUTEX, null);
        if (rc != raw.SQLITE_OK)
        {
            var error = SqliteError.From(rc, db);
            db.Dispose();
            throw error;
        }
        raw.sqlite3_busy_timeout(db, (int)busyTimeout.TotalMilliseconds);
        return new SqliteFile(db);
    }

    /// <summary>Runs statements that return no rows.</summary>
    public void Run(string sql) => Check(raw.sqlite3_exec(_db, sql));

    /// <summary>The rows of a query, each as its column values (long, double, string, byte[] or null).</summary>
    public List<object?[]> Rows(string sql)
    {
        var rows = new List<object?[]>();
        Check(raw.sqlite3_prepare_v2(_db, sql, out var statement));
        using (statement)
        {
            int columns = raw.sqlite3_column_count(statement);
            int rc;
            while ((rc = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
            {
                var row = new object?[columns];
                for (int i = 0; i < columns; i++) row[i] = Value(statement, i);
                rows.Add(row);
            }
            if (rc != raw.SQLITE_DONE) Check(rc);
        }
        return rows;
    }

    /// <summary>
    /// Runs the statements in one transaction, each with its named parameters (int, long, float, double
    /// or string); if one fails, none of them is kept.
    /// </summary>
    public void RunInTransaction(IReadOnlyList<(string Sql, (string Name, object Value)[] Parameters)> statements)
    {
        Run("BEGIN IMMEDIATE");
        try
        {
            foreach (var (sql, parameters) in statements) Execute(sql, parameters);
            Run("COMMIT");
        }
        catch
        {
            raw.sqlite3_exec(_db, "ROLLBACK"); // nothing more to do if even this fails: the change is not kept
            throw;
        }
    }

    private void Execute(string sql, (string Name, object Value)[] parameters)
    {
        Check(raw.sqlite3_prepare_v2(_db, sql, out var statement));
        using (statement)
        {
            foreach (var (name, value) in parameters) Bind(statement, name, value);
            int rc = raw.sqlite3_step(statement);
            if (rc is not (raw.SQLITE_DONE or raw.SQLITE_ROW)) Check(rc);
        }
    }

    private void Bind(sqlite3_stmt statement, string name, object value)
    {
        int index = raw.sqlite3_bind_parameter_index(statement, name);
        if (index == 0) throw new ArgumentException($"The statement has no parameter {name}", nameof(name));
        Check(value switch
        {
            int i => raw.sqlite3_bind_int64(statement, index, i),
            long l => raw.sqlite3_bind_int64(statement, index, l),
            float f => raw.sqlite3_bind_double(statement, index, f),
            double d => raw.sqlite3_bind_double(statement, index, d),
            string s => raw.sqlite3_bind_text(statement, index, s),
            _ => throw new ArgumentException($"A {value.GetType().Name} cannot be stored", nameof(value)),
        });
    }

    private static object? Value(sqlite3_stmt statement, int column) => raw.sqlite3_column_type(statement, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(statement, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(statement, column),
        raw.SQLITE_TEXT => raw.sqlite3_column_text(statement, column).utf8_to_string(),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(statement, column).ToArray(),
        _ => null,
    };

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) throw SqliteError.From(rc, _db);
    }

    public void Dispose() => _db.Dispose();
}
