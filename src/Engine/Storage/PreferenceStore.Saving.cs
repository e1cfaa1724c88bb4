using Microsoft.Data.Sqlite;

namespace PrimalScope.Engine;

public sealed partial class PreferenceStore
{
    // Written values not yet in the file (null: deleted). They stay here while the file cannot be written,
    // and every later save tries them again, so freeing the disk saves all that was played meanwhile.
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    private bool _clearAll;
    private int _groupDepth;

    private void SaveUnlessGrouped()
    {
        if (_groupDepth > 0 || (_pending.Count == 0 && !_clearAll)) return;
        if (_connection is null)
        {
            // Nothing reaches the file this run; the player has been told.
            _pending.Clear();
            _clearAll = false;
            return;
        }
        try
        {
            CommitPending();
        }
        catch (SqliteException e)
        {
            CannotSave(Describe(e), e.Message);
            return;
        }
        _pending.Clear();
        _clearAll = false;
        if (SavingProblem is null) return;
        SavingProblem = null;
        _log.Info($"Preference store: '{FilePath}' can be written again; all progress is saved");
        _notice?.Show("Progress is being saved again.");
    }

    private void CommitPending()
    {
        var writes = _writes!;
        writes.Begin();
        try
        {
            if (_clearAll) writes.DeleteAll();
            foreach (var (key, value) in _pending)
            {
                if (value is null) writes.Delete(key);
                else writes.Save(key, value);
            }
            writes.Commit();
        }
        catch (SqliteException)
        {
            RollBack();
            throw;
        }
    }

    private void RollBack()
    {
        try
        {
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection!.Handle) == 0) Run("ROLLBACK");
        }
        catch (SqliteException)
        {
            // The transaction is gone with the failure itself.
        }
    }

    /// <summary>Says once, in the log and on screen, that progress is not being saved and why.</summary>
    private void CannotSave(string reason, string detail)
    {
        if (SavingProblem == reason) return;
        SavingProblem = reason;
        var line = $"Progress cannot be saved: {reason}.";
        _log.Warning($"{line} ({detail})");
        _notice?.Show(line);
    }
}
