namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Writes the frame rate to the log every few hundred frames (mean and slowest frame), so a player's report of a
/// slow machine comes with figures. A frame's time runs from the start of the one before, so a scene's load (built at
/// the end of a frame) shows in the time the switch is first seen with: that one, and the one after, are left out.
/// Nothing is formatted between those lines.
/// </summary>
internal sealed class FrameRateLog
{
    private const int FramesPerLine = 600;

    private int _frames;
    private double _seconds;
    private double _slowest;
    private int _sceneSwitches = -1;
    private int _skip;

    /// <summary>
    /// Counts the frame that just ended, <paramref name="frameSeconds"/> long, after which the engine had switched
    /// scenes <paramref name="sceneSwitches"/> times in all.
    /// </summary>
    public void Add(float frameSeconds, int sceneSwitches, EngineLog log)
    {
        if (sceneSwitches != _sceneSwitches)
        {
            _sceneSwitches = sceneSwitches;
            _skip = 2;
        }
        if (_skip > 0)
        {
            _skip--;
            return;
        }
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
