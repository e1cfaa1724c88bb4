/*
 * Feeds PresentTiming frame work times with a frame cap and checks when ShowLate switches on and
 * off. The state builds up over calls to Add, so the order and number of frames matter.
 */
using PrimalScope.Engine.Raylib.Desktop;

namespace PrimalScope.App.Tests;

public sealed class PresentTimingTests
{
    /// <summary>
    /// A cap of 60 leaves 16.7 ms a frame: 9 fits, 15.5 is too close. At 120 only 8.3 ms are left,
    /// so 9 is too much.
    /// </summary>
    [Theory]
    // cap, frame work (ms), frames of it, shown late after them
    [InlineData(0, 5.0, 1, true)]
    [InlineData(-1, 5.0, 1, true)]
    [InlineData(60, 9.0, 200, false)]
    [InlineData(60, 15.5, 200, true)]
    [InlineData(120, 9.0, 200, true)]
    [InlineData(30, 25.0, 200, false)]
    public void FramesAreShownLateOnlyWithoutACapOrWhenTheCapIsHardToKeep(int cap, double work, int frames, bool late)
    {
        var timing = new PresentTiming();
        for (var i = 0; i < frames; i++) timing.Add(work, cap);
        Assert.Equal(late, timing.ShowLate);
    }

    [Fact]
    public void OneLongFrameChangesNothingNotEvenTheFirst()
    {
        var timing = new PresentTiming();
        timing.Add(900.0, 60);
        Assert.False(timing.ShowLate);
        for (var i = 0; i < 100; i++) timing.Add(8.0, 60);
        timing.Add(900.0, 60);
        // Checks before each Add, so the state right after the long frame is covered too.
        for (var i = 0; i < 100; i++)
        {
            Assert.False(timing.ShowLate);
            timing.Add(8.0, 60);
        }
    }

    [Fact]
    public void FramesShownLateStayLateUntilTheWorkClearlyFitsTheCapAgain()
    {
        var timing = new PresentTiming();
        for (var i = 0; i < 100; i++) timing.Add(16.0, 60);
        Assert.True(timing.ShowLate);
        // Shown late the frames cost less; that alone must not switch back, or the two ways would take turns.
        for (var i = 0; i < 200; i++) timing.Add(12.0, 60);
        Assert.True(timing.ShowLate);
        // At a cap of 60, 16 ms switches it on, 12 keeps it, and 8 ends it.
        for (var i = 0; i < 200; i++) timing.Add(8.0, 60);
        Assert.False(timing.ShowLate);
    }
}
