using System.Collections.Concurrent;

namespace PrimalScope.Kits;

/// <summary>One engine's analytics: the pending events, the collection switch and the dependency answers to deliver.</summary>
internal sealed class AnalyticsSession
{
    /// <summary>Lines appended per frame, so a burst of events never holds up a frame.</summary>
    internal const int LinesPerFrame = 8;

    private readonly Queue<AnalyticsEvent> _pending = new();
    private readonly ConcurrentQueue<(Action<DependencyStatus> Completed, DependencyStatus Status)> _answers = new();
    private readonly List<string> _batch = [];
    private readonly string? _path;
    private readonly EngineLog _log;
    private bool _writeFailed;

    public AnalyticsSession(GameEngine engine)
    {
        _log = engine.Log;
        _path = engine.DataFolder is { } folder ? AnalyticsFile.PathIn(folder) : null;
        var pump = new GameObject("AnalyticsPump");
        pump.AddComponent<AnalyticsPump>().Session = this;
        EngineObject.DontDestroyOnLoad(pump);
        engine.Disposing += WriteAll;
    }

    public bool CollectionEnabled { get; set; }

    public int PendingCount => _pending.Count;

    public long MaxBytes { get; set; } = AnalyticsFile.DefaultMaxBytes;

    public void Enqueue(AnalyticsEvent e) => _pending.Enqueue(e);

    public void CheckDependencies(Action<DependencyStatus> completed)
    {
        var path = _path;
        Task.Run(() => _answers.Enqueue((completed, Check(path))));
    }

    /// <summary>Called once a frame by the pump: hands over finished checks, then writes the next few events.</summary>
    public void Pump()
    {
        while (_answers.TryDequeue(out var answer))
        {
            try
            {
                answer.Completed(answer.Status);
            }
            catch (Exception e)
            {
                _log.Exception(e, "Analytics dependency callback failed");
            }
        }
        Write(LinesPerFrame);
    }

    /// <summary>At shutdown nothing is left for a next frame, so every collected event is written at once.</summary>
    private void WriteAll()
    {
        while (_pending.Count > 0 && Write(LinesPerFrame * 16)) { }
    }

    /// <summary>Appends up to <paramref name="most"/> pending events; false when nothing could be written.</summary>
    private bool Write(int most)
    {
        if (!CollectionEnabled || _pending.Count == 0 || _path is null || _writeFailed) return false;

        _batch.Clear();
        foreach (var e in _pending)
        {
            if (_batch.Count == most) break;
            _batch.Add(e.ToJsonLine());
        }
        try
        {
            AnalyticsFile.Append(_path, _batch, MaxBytes);
            for (var i = 0; i < _batch.Count; i++) _pending.Dequeue();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keep the events in memory rather than retry a broken disk every frame.
            _writeFailed = true;
            _log.Warning($"Analytics: events kept in memory, the file '{_path}' cannot be written: {e.Message}");
            return false;
        }
    }

    private static DependencyStatus Check(string? path)
    {
        if (path is null) return DependencyStatus.Unavailable;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (File.Open(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.Unavailable;
        }
    }
}
