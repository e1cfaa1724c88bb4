using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace PrimalScope.Engine;

/// <summary>
/// The preference store's writes as statements prepared once on its open connection and stepped through SQLite
/// itself: a save binds the key (its UTF-8 bytes kept per key) and the value, steps and resets, and allocates
/// nothing, so saving the coins a shot earns costs play no garbage. A failure throws the connection's
/// <see cref="SqliteException"/>, as a command would.
/// </summary>
internal sealed class SavedWrites : IDisposable
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;
    private readonly Dictionary<string, byte[]> _keys = new(StringComparer.Ordinal);

    public SavedWrites(sqlite3 db, int busyMilliseconds)
    {
        _db = db;
        Check(raw.sqlite3_busy_timeout(db, busyMilliseconds));
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        // No declared type: each write binds its value as an integer, a real or a text.
        _upsert = Prepare("INSERT INTO prefs (key, value) VALUES (?1, ?2) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
        _delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    public void Begin() => Step(_begin);

    public void Commit() => Step(_commit);

    public void DeleteAll() => Step(_deleteAll);

    public void Delete(string key)
    {
        BindKey(_delete, key);
        Step(_delete);
    }

    /// <summary>Saves <paramref name="value"/>, a long, a double or a string, under <paramref name="key"/>.</summary>
    public void Save(string key, object value)
    {
        BindKey(_upsert, key);
        Check(value switch
        {
            long l => raw.sqlite3_bind_int64(_upsert, 2, l),
            double d => raw.sqlite3_bind_double(_upsert, 2, d),
            _ => raw.sqlite3_bind_text(_upsert, 2, Encoding.UTF8.GetBytes((string)value)),
        });
        Step(_upsert);
    }

    public void Dispose()
    {
        foreach (var statement in (ReadOnlySpan<sqlite3_stmt>)[_begin, _commit, _upsert, _delete, _deleteAll]) statement.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_db, sql, out var statement));
        return statement;
    }

    private void BindKey(sqlite3_stmt statement, string key)
    {
        if (!_keys.TryGetValue(key, out var bytes)) _keys[key] = bytes = Encoding.UTF8.GetBytes(key);
        Check(raw.sqlite3_bind_text(statement, 1, bytes));
    }

    private void Step(sqlite3_stmt statement)
    {
        var stepped = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (stepped != raw.SQLITE_DONE && stepped != raw.SQLITE_ROW) SqliteException.ThrowExceptionForRC(stepped, _db);
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(result, _db);
    }
}
