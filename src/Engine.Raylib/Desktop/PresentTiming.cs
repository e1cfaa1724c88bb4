namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Whether a frame is shown as soon as it is drawn or at the start of the next frame's drawing. A software
/// renderer fills the last of a frame's pixels at the swap; a frame shown late has them filled while the game runs
/// its next update, which raises the frame rate but shows every frame one frame later. So frames are shown late
/// only when the rate needs it: with no frame cap, or while the work of a frame takes most of the cap's frame time.
/// </summary>
internal sealed class PresentTiming
{
    // About ten frames of smoothing; the two bounds keep the choice from flickering between the two ways.
    private const double Smoothing = 0.1;
    private const double LateAbove = 0.85, PromptBelow = 0.6;

    // One long frame (a scene's load, a collection) counts as two frames' time, so it alone changes nothing.
    private const double LongestCounted = 2.0;

    // Starting from nothing, the first frames (a new scene's slowest) weigh no more than any others.
    private double _averageMilliseconds;

    public bool ShowLate { get; private set; }

    /// <summary>
    /// Counts one frame's work in milliseconds (update and drawing, its pixels included, but neither showing it nor
    /// waiting for the cap) under a cap of <paramref name="targetFrameRate"/> frames a second (none at 0 or less).
    /// </summary>
    public void Add(double workMilliseconds, int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            ShowLate = true;
            return;
        }
        var frameTime = 1000.0 / targetFrameRate;
        var counted = Math.Min(workMilliseconds, frameTime * LongestCounted);
        _averageMilliseconds += (counted - _averageMilliseconds) * Smoothing;
        if (_averageMilliseconds > frameTime * LateAbove) ShowLate = true;
        else if (_averageMilliseconds < frameTime * PromptBelow) ShowLate = false;
    }
}
