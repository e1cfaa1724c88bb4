/*
 * Checks that FocusSoundPause silences the AudioListener when focus goes and lifts, when it
 * returns, only a pause it made itself.
 */
using PrimalScope.Engine.Raylib.Desktop;

namespace PrimalScope.App.Tests;

public sealed class FocusSoundPauseTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void LosingFocusPausesTheSoundAndComingBackResumesIt()
    {
        var pause = new FocusSoundPause();
        pause.OnFocusChanged(false);
        Assert.True(AudioListener.Pause);
        pause.OnFocusChanged(true);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void APauseTheGameSetStaysAfterFocusReturns()
    {
        var pause = new FocusSoundPause();
        // Set before focus is lost, so clearing Pause on every return would fail this test.
        AudioListener.Pause = true;
        pause.OnFocusChanged(false);
        pause.OnFocusChanged(true);
        Assert.True(AudioListener.Pause);
    }
}
