using PrimalScope.Engine.Raylib.Desktop;

namespace PrimalScope.App.Tests;

public sealed class FrameRateLogTests
{
    [Fact]
    public void StartUpAndSceneLoadsAreNotCountedAsFrames()
    {
        using var log = new EngineLog();
        var rate = new FrameRateLog();
        // The first figure times the start-up and the next the first scene's load; after a switch is first seen,
        // the next figure is the new scene's load.
        rate.Add(0.5f, 1, log);
        rate.Add(2.5f, 1, log);
        for (var i = 0; i < 300; i++) rate.Add(0.016f, 1, log);
        rate.Add(0.016f, 2, log);
        rate.Add(0.9f, 2, log);
        for (var i = 0; i < 299; i++) rate.Add(0.016f, 2, log);
        Assert.DoesNotContain(log.Recent, l => l.Contains("Frame rate"));

        rate.Add(0.02f, 2, log);
        var line = Assert.Single(log.Recent, l => l.Contains("Frame rate"));
        Assert.Contains("over the last 600 frames, slowest 20.0 ms", line);
    }
}
