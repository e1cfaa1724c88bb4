namespace PrimalScope.Engine;

/// <summary>
/// One running copy of the game per data folder: the copy that starts first holds an exclusive lock on a file in
/// the folder for as long as it runs, and a second copy is refused instead of keeping its own view of the saved
/// values. The system drops the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    // "Held by another open file": EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock, or returns null with the player-facing reason it could not be taken.</summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = null;
            return new DataFolderLock(file);
        }
        catch (IOException e) when (e.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            problem = $"another copy of the game is already running on the data folder '{folder}'; close it first, or start this one with its own --data-dir";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder '{folder}' cannot be locked for this copy of the game: {e.Message}";
        }
        return null;
    }

    public void Dispose() => _file.Dispose();
}
