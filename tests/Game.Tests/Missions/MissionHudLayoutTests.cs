/*
 * Starts mission 0, lets two frames pass after Start, and compares window rectangles: the
 * objective line may not overlap the zoom text, the ammo readout or the health bar.
 */
namespace PrimalScope.Game.Tests;

public sealed class MissionHudLayoutTests
{
    [Theory]
    [InlineData("ZoomText")]
    [InlineData("Ammo")]
    [InlineData("HealthBar")]
    public void TheObjectiveLineLeavesTheHudReadoutsClear(string readout)
    {
        using var play = MissionHost.Start(0);
        play.PressStart();
        play.Host.Step(2);
        var line = play.Scene.Find<RectLayout>("ObjectiveLine").WindowBox.Bounds;
        var other = play.Scene.Find<RectLayout>(readout).WindowBox.Bounds;
        Assert.False(line.IntersectsWith(other), $"the objective line {line} covers {readout} at {other}");
    }
}
