using Microsoft.Data.Sqlite;

namespace PrimalScope.Engine;

public sealed partial class PreferenceStore
{
    // SQLite's primary result codes for a file that is sound but cannot be written now.
    private const int SqlitePermission = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteFull = 13;
    // EROFS, which .NET reports as the error's HResult on Linux and macOS.
    private const int ReadOnlyFileSystem = 30;

    /// <summary>The player-facing reason a write or an open failed.</summary>
    private string Describe(SqliteException e)
    {
        if (Directory.Exists(FilePath)) return $"'{FilePath}' is a folder, not a file";
        var link = new FileInfo(FilePath).LinkTarget;
        if (link is not null && new FileInfo(FilePath).ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true }) return $"'{FilePath}' links to '{link}', which cannot be opened";
        return e.SqliteErrorCode switch
        {
            SqliteFull => "the disk is full",
            SqlitePermission or SqliteReadOnly => WriteRefusal() ?? $"no permission to write '{FilePath}'",
            SqliteBusy or SqliteLocked => $"another program has '{FilePath}' locked",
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
}
