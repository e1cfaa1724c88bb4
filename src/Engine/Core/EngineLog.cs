using System.Globalization;

namespace PrimalScope.Engine;

/// <summary>
/// The debug log: lines go to a file in the data folder (when one is given), to the console in debug
/// builds, and to a short in-memory list that tests and the app can read.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private const int KeptLines = 500;
    private const string StampFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";
    private readonly Queue<string> _recent = new();
    private readonly AppendOnlyFile? _file;
    private bool _closed;

    public EngineLog(string? filePath = null)
    {
        // The first timestamp sets up the date formats, a few milliseconds: paid as the engine starts, not in the
        // first moment of play that logs a line.
        _ = Stamp(DateTime.UtcNow);
        if (filePath is null) return;
        try
        {
            _file = AppendOnlyFile.Open(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write("WARN", $"Log file '{filePath}' cannot be opened ({e.Message}); logging to memory only");
        }
    }

    /// <summary>The most recent lines, oldest first, without their level prefix.</summary>
    public IReadOnlyCollection<string> Recent => _recent;

    public event Action<string>? LineWritten;

    public void Info(string message) => Write("INFO", message);

    public void Warning(string message) => Write("WARN", message);

    public void Error(string message) => Write("ERROR", message);

    public void Exception(Exception e, string context) => Write("ERROR", $"{context}: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");

    public bool Contains(string fragment)
    {
        lock (_recent)
        {
            foreach (var line in _recent)
                if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void Dispose()
    {
        lock (_recent)
        {
            if (_closed) return;
            _closed = true;
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // Closing on a full disk must not crash the way out either.
            }
        }
    }

    private static string Stamp(DateTime utc) => utc.ToString(StampFormat, CultureInfo.InvariantCulture);

    /// <summary>Safe from any thread: a line is written whole, and lines reach the file in the order they were logged.</summary>
    private void Write(string level, string message)
    {
        var line = string.Concat(Stamp(DateTime.UtcNow), " ", level, " ", message);
        lock (_recent)
        {
            if (_recent.Count == KeptLines) _recent.Dequeue();
            _recent.Enqueue(message);
            try
            {
                if (!_closed) _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the line is still kept in memory.
            }
        }
#if DEBUG
        Console.Error.WriteLine(line);
#endif
        LineWritten?.Invoke(message);
    }
}
