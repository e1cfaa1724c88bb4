using System.Globalization;
using Microsoft.Data.Sqlite;

namespace PrimalScope.Engine;

public sealed partial class PreferenceStore
{
    // SQLite's own result codes for a file that is not a sound database; nothing else means damage.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    // A lock held by another program is waited for this long before play goes on without it.
    private const int BusySeconds = 2;

    private static readonly string[] SideFiles = ["", "-wal", "-shm"];

    private SqliteConnection? _connection;
    private SavedWrites? _writes;

    private void OpenOrFallBack()
    {
        try
        {
            OpenForWriting();
            // Said now rather than at the first write, which may come long into play.
            if (WriteRefusal() is { } refusal) CannotSave(refusal, "found on opening");
            else if (SQLitePCL.raw.sqlite3_db_readonly(_connection!.Handle, "main") == 1) CannotSave($"no permission to write '{FilePath}'", "the file opened read-only");
            return;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase && File.Exists(FilePath))
        {
            Close();
            MoveAside(e.Message);
        }
        catch (SqliteException e)
        {
            Close();
            ReadWhatCanBeRead();
            CannotSave(Describe(e), e.Message);
            return;
        }
        try
        {
            OpenForWriting();
        }
        catch (SqliteException e)
        {
            Close();
            CannotSave(Describe(e), e.Message);
        }
    }

    private void OpenForWriting()
    {
        _connection = Connect(SqliteOpenMode.ReadWriteCreate);
        Run("PRAGMA journal_mode=WAL");
        // NORMAL keeps every committed write across a crash of the process; only a power cut may lose the last ones.
        Run("PRAGMA synchronous=NORMAL");
        var check = Scalar("PRAGMA quick_check");
        if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            throw new SqliteException($"integrity check failed: {check}", SqliteCorrupt);
        Run("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
        LoadCache(_connection);
        _writes = new SavedWrites(_connection.Handle!, BusySeconds * 1000);
    }

    /// <summary>The saved values when the file can be read but not written; otherwise play starts from the defaults.</summary>
    private void ReadWhatCanBeRead()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            using var reader = Connect(SqliteOpenMode.ReadOnly);
            LoadCache(reader);
            return;
        }
        catch (SqliteException)
        {
            _cache.Clear();
        }
        try
        {
            // A reader of a WAL file needs its side files; when even those cannot be made (a full disk), read
            // the main file as it lies, without locks.
            using var reader = Connect(SqliteOpenMode.ReadOnly, immutable: true);
            LoadCache(reader);
        }
        catch (SqliteException e)
        {
            _cache.Clear();
            _log.Warning($"Preference store: '{FilePath}' cannot be read either ({e.Message}); playing with fresh values");
        }
    }

    private SqliteConnection Connect(SqliteOpenMode mode, bool immutable = false)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(FilePath).AbsoluteUri + "?immutable=1" : FilePath,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        try
        {
            foreach (var suffix in SideFiles)
            {
                var file = FilePath + suffix;
                if (File.Exists(file)) File.Move(file, aside + suffix, overwrite: true);
            }
            _log.Error($"Preference store: '{FilePath}' is damaged ({reason}); moved it to '{aside}' and started a fresh store");
            _notice?.Show($"Saved progress was damaged and starts afresh; the old file is kept as '{aside}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preference store: '{FilePath}' is damaged ({reason}) and could not be moved aside ({e.Message})");
        }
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
        _writes?.Dispose();
        _connection?.Dispose();
        _writes = null;
        _connection = null;
    }
}
