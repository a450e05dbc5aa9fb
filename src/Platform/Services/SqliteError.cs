using SQLitePCL;

namespace CasualQuiz.Platform;

/// <summary>A failed SQLite call: its result code and SQLite's own words for it.</summary>
public sealed class SqliteError(int code, string message) : Exception($"SQLite Error {code}: '{message}'.")
{
    /// <summary>SQLite's primary result code (5 busy, 11 corrupt, 26 not a database, ...).</summary>
    public int Code { get; } = code;

    internal static SqliteError From(int rc, sqlite3? db)
    {
        var message = db is not null && !db.IsInvalid ? raw.sqlite3_errmsg(db).utf8_to_string() : raw.sqlite3_errstr(rc).utf8_to_string();
        return new SqliteError(rc & 0xff, message ?? "unknown error");
    }
}
