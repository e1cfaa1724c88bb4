namespace PrimalScope.Game.Tests;

public sealed class GameplaySceneTests
{
    [Fact]
    public void LevelLoadsWithoutComplaint()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        using var host = GameplayHost.Start(set: 2, environment: 1, level: 7);
        Console.WriteLine($"build {watch.ElapsedMilliseconds} ms");
        host.Step(5);
        foreach (var l in GameplayHost.LogLines(host)) Console.WriteLine(l);
        GameplayHost.AssertCleanLog(host);
    }
}
