using System.Globalization;
using Microsoft.Data.Sqlite;

namespace PrimalScope.Engine;

/// <summary>
/// The saved-preference store: integers, floats and texts under string keys, in one SQLite file
/// (<c>prefs.db</c>, WAL journal) in the data folder. Every write is its own committed transaction, so a
/// crash loses nothing that was written. Reads come from a cache loaded at start. A damaged file is moved
/// aside as <c>prefs.db.damaged-&lt;UTC time&gt;</c>, the reason is logged, and a fresh store is used.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

    public PreferenceStore(string dataFolder, EngineLog log)
    {
        _log = log;
        FilePath = Path.Combine(dataFolder, FileName);
        try
        {
            Open();
        }
        catch (SqliteException e)
        {
            Close();
            MoveAside(e.Message);
            Open();
        }
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => _cache.TryGetValue(key, out var v) ? v switch
    {
        long l => unchecked((int)l),
        double d => (int)d,
        _ => defaultValue,
    } : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _cache.TryGetValue(key, out var v) ? v switch
    {
        double d => (float)d,
        long l => l,
        _ => defaultValue,
    } : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _cache.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Write(key, (long)value);

    public void SetFloat(string key, float value) => Write(key, (double)value);

    public void SetString(string key, string value) => Write(key, value ?? "");

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_cache.Remove(key)) return;
        _delete!.Parameters["$key"].Value = key;
        Execute(_delete);
    }

    public void DeleteAll()
    {
        _cache.Clear();
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = "DELETE FROM prefs";
        Execute(cmd);
    }

    public void Dispose() => Close();

    private void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _cache[key] = value;
        _upsert!.Parameters["$key"].Value = key;
        _upsert.Parameters["$value"].Value = value;
        Execute(_upsert);
    }

    private void Execute(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // The value stays in the cache, so play goes on; the log says it was not saved.
            _log.Error($"Preference store: a write to '{FilePath}' failed: {e.Message}");
        }
    }

    private void Open()
    {
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false }.ToString());
        _connection.Open();
        Run("PRAGMA journal_mode=WAL");
        // NORMAL keeps every committed write across a crash of the process; only a power cut may lose the last ones.
        Run("PRAGMA synchronous=NORMAL");
        var check = Scalar("PRAGMA quick_check");
        if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            throw new SqliteException($"integrity check failed: {check}", 11);
        Run("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
        LoadCache();
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        _upsert.Parameters.AddWithValue("$key", "");
        // No declared type: each write binds its value as an integer, a real or a text.
        _upsert.Parameters.AddWithValue("$value", 0L);
        _upsert.Prepare();
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _delete.Parameters.AddWithValue("$key", "");
        _delete.Prepare();
    }

    private void LoadCache()
    {
        _cache.Clear();
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var value = reader.GetValue(1);
            _cache[reader.GetString(0)] = value switch
            {
                long or double or string => value,
                _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
            };
        }
    }

    private void MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var file = FilePath + suffix;
            if (File.Exists(file)) File.Move(file, aside + suffix, overwrite: true);
        }
        _log.Error($"Preference store: '{FilePath}' could not be read ({reason}); moved it to '{aside}' and started a fresh store");
    }

    private void Run(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private string? Scalar(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToString(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private void Close()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _delete = null;
        _connection = null;
    }
}
