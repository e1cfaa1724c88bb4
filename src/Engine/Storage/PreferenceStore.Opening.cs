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
    // EROFS, which .NET reports as the error's HResult on Linux and macOS.
    private const int ReadOnlyFileSystem = 30;

    private static readonly string[] SideFiles = ["", "-wal", "-shm"];

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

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

    /// <summary>The player-facing reason a write or an open failed.</summary>
    private string Describe(SqliteException e)
    {
        if (Directory.Exists(FilePath)) return $"'{FilePath}' is a folder, not a file";
        var link = new FileInfo(FilePath).LinkTarget;
        if (link is not null && new FileInfo(FilePath).ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true }) return $"'{FilePath}' links to '{link}', which cannot be opened";
        return e.SqliteErrorCode switch
        {
            13 => "the disk is full",
            3 or 8 => WriteRefusal() ?? $"no permission to write '{FilePath}'",
            5 or 6 => $"another program has '{FilePath}' locked",
            _ when DiskIsFull() => "the disk is full",
            _ => WriteRefusal() ?? $"'{FilePath}' cannot be written ({e.Message})",
        };
    }

    private bool DiskIsFull()
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(FilePath)!).AvailableFreeSpace == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Why the file or one of its side files refuses writing (permissions, a read-only file system), or null.</summary>
    private string? WriteRefusal()
    {
        foreach (var suffix in SideFiles)
        {
            var file = FilePath + suffix;
            try
            {
                using var probe = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (UnauthorizedAccessException)
            {
                return $"no permission to write '{file}'";
            }
            catch (IOException e) when (e.HResult == ReadOnlyFileSystem)
            {
                return $"'{file}' is on a read-only disk";
            }
            catch (IOException)
            {
                // Absent, or held open: neither stops SQLite from writing.
            }
        }
        return null;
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
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _delete = null;
        _connection = null;
    }
}
