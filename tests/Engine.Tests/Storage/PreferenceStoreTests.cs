/*
 * Checks PreferenceStore against files on disk: a test writes through one store, disposes it, then
 * opens a second store on the same folder to read back what was kept. xUnit builds a new instance
 * of the class for every test case, so cases share neither folder nor log. The kill test takes its
 * writer from PrefsWriterChild, because that process must die without disposing its store.
 */
namespace PrimalScope.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;
    private readonly EngineLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ValuesSurviveARestartOfTheStore()
    {
        using (var store = new PreferenceStore(_folder, _log))
        {
            store.SetInt("Coins", 1250);
            store.SetInt("Gun3", 1);
            store.SetFloat("volume", 0.75f);
            // The quote and semicolon would break the statement if the text were pasted into SQL.
            store.SetString("name", "O'Brien; DROP TABLE prefs");
            store.SetInt("gone", 5);
            store.DeleteKey("gone");
        }
        using var reopened = new PreferenceStore(_folder, _log);
        Assert.Equal(1250, reopened.GetInt("Coins"));
        Assert.Equal(1, reopened.GetInt("Gun3"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("O'Brien; DROP TABLE prefs", reopened.GetString("name"));
        Assert.False(reopened.HasKey("gone"));
        // A key that was never written reads as 0, or as the default the caller passes.
        Assert.Equal(0, reopened.GetInt("Unlocked"));
        Assert.Equal(-1, reopened.GetInt("Unlocked", -1));
    }

    [Fact]
    public void ANumberSavedAgainAndAgainCostsNoGarbageAndEveryWriteIsKept()
    {
        using (var store = new PreferenceStore(_folder, _log))
        {
            // These first writes precede the measurement, so one-time costs such as compiling the
            // methods and creating the keys are not counted.
            store.SetInt("Coins", 0);
            store.SetFloat("Best", 0f);
            store.AddInt("Coins", 1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++)
            {
                store.AddInt("Coins", 500);
                store.SetFloat("Best", i);
            }
            // The counter covers this thread alone. Coins then stands at 0 + 1 + 50 × 500 =
            // 25,001.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(25_001, store.GetInt("Coins"));
        }
        using var reopened = new PreferenceStore(_folder, _log);
        Assert.Equal(25_001, reopened.GetInt("Coins"));
        Assert.Equal(49f, reopened.GetFloat("Best"));
    }

    [Fact]
    public void DeleteAllLeavesAFirstRunStore()
    {
        using (var store = new PreferenceStore(_folder, _log))
        {
            store.SetInt("Coins", 9);
            store.DeleteAll();
            Assert.False(store.HasKey("Coins"));
        }
        using var reopened = new PreferenceStore(_folder, _log);
        Assert.False(reopened.HasKey("Coins"));
    }

    [Theory]
    [InlineData("this is not a database, just some text that happens to sit where prefs.db should be")]
    [InlineData("SQLite format 3\0 truncated header")]
    public void DamagedFileIsMovedAsideAndAFreshStoreWorks(string garbage)
    {
        File.WriteAllText(Path.Combine(_folder, PreferenceStore.FileName), garbage + new string('x', 5000));
        using (var store = new PreferenceStore(_folder, _log))
        {
            store.SetInt("Coins", 3);
        }
        var aside = Directory.GetFiles(_folder, "prefs.db.damaged-*");
        Assert.Single(aside);
        // The first ten characters, such as "this is no", show that the planted file itself was
        // kept under the new name.
        Assert.StartsWith(garbage[..10], File.ReadAllText(aside[0]));
        Assert.True(_log.Contains("moved it to"));
        using var reopened = new PreferenceStore(_folder, _log);
        Assert.Equal(3, reopened.GetInt("Coins"));
    }

    [Fact]
    public void AKilledWriterLosesNoneOfItsWrites()
    {
        const int count = 40;
        using var child = PrefsWriterChild.Start(null, _folder, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var confirmed = -1;
        // Stops at "done" or at the end of the output, so a child that exits early leaves
        // confirmed below 39 and fails the test instead of hanging it.
        while (child.StandardOutput.ReadLine() is { } line && line != "done")
            if (line.StartsWith("wrote ", StringComparison.Ordinal)) confirmed = int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture);
        child.Kill(); // SIGKILL on Linux: no clean shutdown, no checkpoint.
        // Kill does not wait for the process to end, and its files must be released before the
        // store opens them.
        child.WaitForExit();

        Assert.Equal(count - 1, confirmed);
        using var store = new PreferenceStore(_folder, _log);
        // Key i holds i × 7, so key39 must read 273.
        for (var i = 0; i <= confirmed; i++) Assert.Equal(i * 7, store.GetInt($"key{i}"));
        Assert.Equal($"value {confirmed}", store.GetString("last"));
    }
}
