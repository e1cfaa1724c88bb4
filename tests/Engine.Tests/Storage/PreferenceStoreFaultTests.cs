/*
 * Puts the preference database into states where writing fails, or where a stored or added number
 * passes the integer range, and checks what the store returns, reports and leaves on disk. A
 * typical test saves a value, sets up the fault, opens a store on it and closes that store, then
 * opens another to see what reached the file. Connect, Run and Scalar reach the database behind
 * the store's back. Each test has its own temporary folder and log, and the log is searched to
 * count how often the player was told.
 */
using Microsoft.Data.Sqlite;

namespace PrimalScope.Engine.Tests.Storage;

/// <summary>What is not damage keeps the file where it is: the player is told once and plays on with what could be read.</summary>
public sealed class PreferenceStoreFaultTests : IDisposable
{
    /// <summary>
    /// Start of the message to the player; tests count the log lines that begin with it to prove it
    /// was said once.
    /// </summary>
    private const string Told = "Progress cannot be saved: ";
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-fault-").FullName;
    private readonly EngineLog _log = new();

    private string FilePath => Path.Combine(_folder, PreferenceStore.FileName);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The folder and the link take the place of the saved file, so nothing is left to read and
    /// coins start at 0. The locked file is still there, and its amount must come through.
    /// </summary>
    public static TheoryData<string, string, int> Unwritable => new()
    {
        // Case, what the player is told, coins read back.
        { "folder", "is a folder, not a file", 0 },
        { "dangling link", "links to", 0 },
        { "locked elsewhere", "another program has", 975_000 },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void AFileThatCannotBeWrittenIsKeptAndThePlayerIsToldOnce(string situation, string reason, int coins)
    {
        SaveCoins(975_000);
        // Declared before the store, so a lock is held until after the store has closed. It is
        // null for the folder and the link, which using accepts.
        using var holder = Arrange(situation);

        using (var store = new PreferenceStore(_folder, _log))
        {
            Assert.Contains(reason, store.SavingProblem);
            Assert.Equal(coins, store.GetInt("Coins"));
            // The values live on in memory although none can be saved: 0 becomes 300 and 975,000
            // becomes 975,300. Three writes also give a repeated message the chance to show.
            for (var i = 0; i < 3; i++) store.AddInt("Coins", 100);
            Assert.Equal(coins + 300, store.GetInt("Coins"));
        }

        // A file set aside as damaged would match this pattern; none of these situations counts as
        // damage.
        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
        Assert.Single(_log.Recent, l => l.StartsWith(Told, StringComparison.Ordinal));
        if (situation == "folder") Assert.True(Directory.Exists(FilePath));
        if (situation == "dangling link") Assert.NotNull(new FileInfo(FilePath).LinkTarget);
    }

    [Fact]
    public void AFullDiskAtStartKeepsTheFileAndItsValues()
    {
        using var disk = ScratchDisk.TryMount(256);
        if (disk is null) return; // needs a file system of its own
        using (var store = new PreferenceStore(disk.Path, _log)) store.SetInt("Coins", 975_000);
        // Filled before the second store opens, so the problem has to be found on opening and not
        // at the first write.
        disk.Fill();

        using (var store = new PreferenceStore(disk.Path, _log))
        {
            Assert.Equal("the disk is full", store.SavingProblem);
            Assert.Equal(975_000, store.GetInt("Coins"));
            store.SetInt("Coins", 5);
        }

        // Room returns only after the store has closed, so the 5 never reaches the file and the
        // reopened store reads 975,000 again.
        disk.Free();
        Assert.Empty(Directory.GetFiles(disk.Path, "*.damaged-*"));
        using var reopened = new PreferenceStore(disk.Path, _log);
        Assert.Null(reopened.SavingProblem);
        Assert.Equal(975_000, reopened.GetInt("Coins"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WritesMadeWhileTheDiskIsFullAreSavedOnceItHasRoom(bool roomBeforeClosing)
    {
        using var disk = ScratchDisk.TryMount(512);
        if (disk is null) return; // needs a file system of its own
        using (var store = new PreferenceStore(disk.Path, _log))
        {
            store.SetInt("Coins", 1);
            disk.Fill();
            // Forty new keys of 2,000 characters need 80,000 characters of room, which the full
            // disk cannot give.
            for (var i = 0; i < 40; i++) store.SetString($"note{i}", new string('x', 2000));
            Assert.Equal("the disk is full", store.SavingProblem);
            if (roomBeforeClosing)
            {
                disk.Free();
                // One write after room returns clears the problem and also carries the notes that
                // were waiting, which is why note39 reads back in full below.
                store.SetInt("Coins", 2);
                Assert.Null(store.SavingProblem);
            }
        }
        Assert.Single(_log.Recent, l => l.StartsWith(Told, StringComparison.Ordinal));
        // When room was not made earlier, the store has already closed on a full disk. The file
        // then holds only the first save: coins 1, and note39 reads as empty.
        disk.Free();
        using var reopened = new PreferenceStore(disk.Path, _log);
        Assert.Equal(roomBeforeClosing ? 2 : 1, reopened.GetInt("Coins"));
        Assert.Equal(roomBeforeClosing ? 2000 : 0, reopened.GetString("note39").Length);
    }

    [Fact]
    public void AReadOnlyFileIsReadAndSaidOnce()
    {
        if (OperatingSystem.IsWindows()) return;
        SaveCoins(975_000);
        using var disk = ScratchDisk.TryMount(512);
        var folder = _folder;
        if (disk is not null)
        {
            // Root writes through file modes, so a read-only file system stands in for them.
            foreach (var file in Directory.GetFiles(_folder)) File.Copy(file, Path.Combine(disk.Path, Path.GetFileName(file)));
            disk.MakeReadOnly();
            folder = disk.Path;
        }
        else
        {
            File.SetUnixFileMode(FilePath, UnixFileMode.UserRead);
            // The folder loses its write permission too, because SQLite creates its journal files
            // beside the database.
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        try
        {
            using (var store = new PreferenceStore(folder, _log))
            {
                Assert.Contains(disk is null ? "no permission to write" : "is on a read-only disk", store.SavingProblem);
                Assert.Equal(975_000, store.GetInt("Coins"));
                for (var i = 0; i < 3; i++) store.AddInt("Coins", 100);
            }
            Assert.Single(_log.Recent, l => l.StartsWith(Told, StringComparison.Ordinal));
            // Three additions on a file known to be read-only must not each log a failed save.
            Assert.DoesNotContain(_log.Recent, l => l.Contains("failed", StringComparison.Ordinal));
        }
        finally
        {
            // Dispose deletes the folder, which needs write permission on it again.
            if (disk is null) File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void JournalFilesThatCannotBeWrittenAreSaidOnceOnOpening()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A killed writer leaves its journal files behind, as a copy run by another user would.
        using (var writer = PrefsWriterChild.Start(null, _folder, "3"))
        {
            // Waits for the child to report its writes done before it is killed; a null line ends
            // the loop if the child exits early. Killing it skips the orderly close that would
            // remove the journal files.
            while (writer.StandardOutput.ReadLine() is { } line && line != "done") { }
            writer.Kill();
            writer.WaitForExit();
        }
        Assert.True(File.Exists(FilePath + "-wal"));
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode everyone = readOnly | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        // Only the two side files become read-only. The database itself stays writable, so the
        // message has to name the -wal file.
        foreach (var side in new[] { "-wal", "-shm" }) File.SetUnixFileMode(FilePath + side, readOnly);
        // Root writes through file modes, so the store is then opened by a user who owns none of the files.
        var asRoot = Environment.UserName == "root";
        if (asRoot)
        {
            // The other user must be able to enter and write the folder and the database, or the
            // problem reported would be a different one.
            File.SetUnixFileMode(_folder, everyone | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
            File.SetUnixFileMode(FilePath, everyone);
        }

        using var reader = PrefsWriterChild.Start(asRoot ? "nobody" : null, _folder, "add");
        // Read to the end before waiting: a child that fills the output pipe would otherwise block
        // and never exit.
        var said = reader.StandardOutput.ReadToEnd();
        reader.WaitForExit();

        Assert.Contains($"problem: no permission to write '{FilePath}-wal'", said);
        Assert.Contains("said: 1", said);
    }

    [Fact]
    public void WritesMadeTogetherReachTheFileAsOne()
    {
        using (var store = new PreferenceStore(_folder, _log))
        {
            store.SetInt("Coins", 975_000);
            // The trigger rejects only the insert of Gun3, the second write of the group, so the
            // save fails after Coins has had its turn.
            using (var sql = Connect())
                Run(sql, "CREATE TRIGGER lost BEFORE INSERT ON prefs WHEN NEW.key = 'Gun3' BEGIN SELECT RAISE(ABORT, 'lost'); END");
            store.WriteTogether(() =>
            {
                store.SetInt("Coins", 950_000);
                store.SetInt("Gun3", 1);
            });
            // Memory already has the new amount while the file keeps the old 975,000 and no Gun3
            // row: the failed group left no half behind.
            Assert.Equal(950_000, store.GetInt("Coins"));
            using (var sql = Connect())
            {
                Assert.Equal(975_000L, Scalar(sql, "SELECT value FROM prefs WHERE key = 'Coins'"));
                Assert.Null(Scalar(sql, "SELECT value FROM prefs WHERE key = 'Gun3'"));
                // Dropped while the store is still open, so that its save on closing can succeed.
                Run(sql, "DROP TRIGGER lost");
            }
        }
        // What the failed save held was tried again on the way out, still as one.
        using var reopened = new PreferenceStore(_folder, _log);
        Assert.Equal(950_000, reopened.GetInt("Coins"));
        Assert.Equal(1, reopened.GetInt("Gun3"));
    }

    /// <summary>
    /// A sum past either end stops there instead of wrapping: int.MaxValue - 50 plus 100 would
    /// overshoot by 50 and gives int.MaxValue. The last two rows show that ordinary sums are left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 50, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    [InlineData(1_000, 250, 1_250)]
    [InlineData(1_000, -250, 750)]
    public void AddingStopsAtTheIntegerLimits(int stored, int amount, int expected)
    {
        using var store = new PreferenceStore(_folder, _log);
        store.SetInt("Coins", stored);
        Assert.Equal(expected, store.AddInt("Coins", amount));
        Assert.Equal(expected, store.GetInt("Coins"));
    }

    [Theory]
    [InlineData(3_000_000_000L, int.MaxValue)]
    [InlineData(-3_000_000_000L, int.MinValue)]
    public void AStoredNumberBeyondTheIntegerRangeReadsAsTheLimit(long stored, int expected)
    {
        using (var store = new PreferenceStore(_folder, _log)) store.SetInt("Coins", 1);
        // SetInt takes only an int, so the wider number is put in through SQL, on the row the
        // first store created. On reading, 3,000,000,000 is above 2,147,483,647 and becomes that
        // limit.
        using (var sql = Connect()) Run(sql, $"UPDATE prefs SET value = {stored} WHERE key = 'Coins'");
        using var reopened = new PreferenceStore(_folder, _log);
        Assert.Equal(expected, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// The store is closed before this returns, so the amount is in the file and no connection is
    /// left open when the fault is set up.
    /// </summary>
    private void SaveCoins(int coins)
    {
        using var store = new PreferenceStore(_folder, _log);
        store.SetInt("Coins", coins);
    }

    /// <summary>Puts the data folder in the named state; what it returns keeps that state until disposed.</summary>
    private IDisposable? Arrange(string situation)
    {
        switch (situation)
        {
            case "folder":
                // A file and a folder cannot share a path, so the database has to go first.
                File.Delete(FilePath);
                Directory.CreateDirectory(FilePath);
                return null;
            case "dangling link":
                File.Delete(FilePath);
                // The folder "gone" is never created, so the link leads nowhere.
                File.CreateSymbolicLink(FilePath, Path.Combine(_folder, "gone", "prefs.db"));
                return null;
            // Takes any other name, here "locked elsewhere". The open exclusive transaction is the
            // lock, so the connection goes back to the caller undisposed.
            default:
                var holder = Connect();
                Run(holder, "PRAGMA locking_mode=EXCLUSIVE");
                Run(holder, "BEGIN EXCLUSIVE");
                return holder;
        }
    }

    private SqliteConnection Connect()
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep its handle, and with it a lock, into the next step of the test.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null when no row matches, which is how a missing key is seen. SQLite integers come
    /// back as long, hence the 975_000L in the comparison.
    /// </summary>
    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
