using System.Globalization;
using Microsoft.Data.Sqlite;

namespace PrimalScope.Engine;

/// <summary>
/// The saved-preference store: integers, floats and texts under string keys, in one SQLite file
/// (<c>prefs.db</c>, WAL journal) in the data folder. Every write is committed when it is made, so a crash
/// loses nothing that was written; writes that belong together commit as one (<see cref="WriteTogether"/>).
/// Reads come from a cache loaded at start. Only a damaged file is moved aside; when the file cannot be
/// written for any other reason it is left alone, the player is told once, and play goes on with what could be read.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private readonly PlayerNotice? _notice;

    public PreferenceStore(string dataFolder, EngineLog log, PlayerNotice? notice = null)
    {
        _log = log;
        _notice = notice;
        FilePath = Path.Combine(dataFolder, FileName);
        OpenOrFallBack();
    }

    public string FilePath { get; }

    /// <summary>Why progress is not being saved right now, or null while every write reaches the file.</summary>
    public string? SavingProblem { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _cache.TryGetValue(key, out var v) ? v switch
    {
        long l => (int)Math.Clamp(l, int.MinValue, int.MaxValue),
        double d when !double.IsNaN(d) => (int)Math.Clamp(d, int.MinValue, int.MaxValue),
        _ => defaultValue,
    } : defaultValue;

    /// <summary>True only when <paramref name="key"/> holds a whole number within 32 bits (not a float or a text).</summary>
    public bool TryGetInt(string key, out int value)
    {
        var found = _cache.TryGetValue(key, out var v) && v is long l && l >= int.MinValue && l <= int.MaxValue;
        value = found ? (int)(long)v! : 0;
        return found;
    }

    public float GetFloat(string key, float defaultValue = 0f) => _cache.TryGetValue(key, out var v) ? v switch
    {
        double d => (float)d,
        long l => l,
        _ => defaultValue,
    } : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _cache.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Write(key, Boxed(key, (long)value));

    /// <summary>Adds to a stored integer (absent reads 0), stopping at the integer limits instead of wrapping; returns the new value.</summary>
    public int AddInt(string key, int amount)
    {
        var sum = (int)Math.Clamp((long)GetInt(key) + amount, int.MinValue, int.MaxValue);
        SetInt(key, sum);
        return sum;
    }

    public void SetFloat(string key, float value) => Write(key, Boxed(key, (double)value));

    public void SetString(string key, string value) => Write(key, value ?? "");

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_cache.Remove(key)) return;
        _pending[key] = null;
        SaveUnlessGrouped();
    }

    public void DeleteAll()
    {
        _cache.Clear();
        _pending.Clear();
        _clearAll = true;
        SaveUnlessGrouped();
    }

    /// <summary>Runs <paramref name="writes"/> and commits all they wrote in one transaction: all of it reaches the file, or none.</summary>
    public void WriteTogether(Action writes)
    {
        _groupDepth++;
        try
        {
            writes();
        }
        finally
        {
            _groupDepth--;
            SaveUnlessGrouped();
        }
    }

    public void Dispose()
    {
        // A last try for what could not be saved during play.
        SaveUnlessGrouped();
        Close();
    }

    /// <summary>
    /// <paramref name="value"/> boxed for the cache: a number written again goes into the box its key already has,
    /// so a score saved every shot costs no garbage. Only the store holds these boxes (reads hand out values).
    /// </summary>
    private object Boxed<T>(string key, T value) where T : struct
    {
        if (key is null || !_cache.TryGetValue(key, out var box) || box is not T) return value;
        System.Runtime.CompilerServices.Unsafe.Unbox<T>(box) = value;
        return box;
    }

    private void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _cache[key] = value;
        _pending[key] = value;
        SaveUnlessGrouped();
    }

    private void LoadCache(SqliteConnection connection)
    {
        _cache.Clear();
        using var cmd = connection.CreateCommand();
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
}
