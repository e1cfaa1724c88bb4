namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Writes the frame rate to the log every few hundred frames (mean and slowest frame), so a player's report of a
/// slow machine comes with figures. Nothing is formatted between those lines.
/// </summary>
internal sealed class FrameRateLog
{
    private const int FramesPerLine = 600;

    private int _frames;
    private double _seconds;
    private double _slowest;

    public void Add(float frameSeconds, EngineLog log)
    {
        _frames++;
        _seconds += frameSeconds;
        _slowest = Math.Max(_slowest, frameSeconds);
        if (_frames < FramesPerLine) return;
        log.Info($"Frame rate: {_frames / _seconds:0.0} frames/s over the last {_frames} frames, slowest {_slowest * 1000:0.0} ms");
        _frames = 0;
        _seconds = 0;
        _slowest = 0;
    }
}
