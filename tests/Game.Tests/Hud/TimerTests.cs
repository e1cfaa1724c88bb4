/*
 * Starts real gameplay levels in a headless host, writes the countdown's `time` directly and
 * checks what the next frame makes of it: text, minutes, seconds and colour. The objective is
 * confirmed first wherever the clock has to run, because the countdown stands still until then.
 */
namespace PrimalScope.Game.Tests;

public sealed class TimerTests
{
    /// <summary>
    /// Minutes are cut off and seconds rounded separately, with no carry and no padding: 59.6 gives
    /// 0 minutes and 60 seconds, and 125 gives "2:5".
    /// </summary>
    [Theory]
    [InlineData(125f, "2:5")]
    [InlineData(245f, "4:5")]
    [InlineData(59.6f, "0:60")]
    [InlineData(59.4f, "0:59")]
    [InlineData(90.5f, "1:30")]
    [InlineData(0.4f, "0:0")]
    public void CountdownShowsTruncatedMinutesAndRoundedSeconds(float seconds, string shown)
    {
        using var host = GameplayHost.Start(set: 2, level: 1);
        GameplayHost.ConfirmObjective(host);
        var timer = GameplayHost.Parts.Hud.Timer;
        timer.time = seconds;
        host.Step(1, 0.001f);
        Assert.Equal(shown, timer.timerText!.Value);
        Assert.Equal(shown, timer.minutes + ":" + timer.seconds);
    }

    [Fact]
    public void TheLastTenSecondsTurnTheTextRed()
    {
        using var host = GameplayHost.Start(set: 1, level: 1);
        GameplayHost.ConfirmObjective(host);
        var timer = GameplayHost.Parts.Hud.Timer;
        // One 0.02 step leaves 10.02, still above ten. The second reaches about 10.00 and flips
        // the colour, though the rounded text reads 0:10 both times.
        timer.time = 10.04f;
        host.Step(1, 0.02f);
        Assert.Equal("0:10", timer.timerText!.Value);
        Assert.NotEqual(Color.Red, timer.timerText.Color);
        host.Step(1, 0.02f);
        Assert.Equal("0:10", timer.timerText.Value);
        Assert.Equal(Color.Red, timer.timerText.Color);
    }

    [Fact]
    public void TheCountdownWaitsForTheObjective()
    {
        using var host = GameplayHost.Start(set: 1, level: 2);
        var timer = GameplayHost.Parts.Hud.Timer;
        Assert.Equal(GameplayHost.Parts.Entry!.Seconds, timer.time);
        host.StepSeconds(3f);
        Assert.Equal(GameplayHost.Parts.Entry.Seconds, timer.time);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void CachedSecondsMatchTheNumericFormat()
    {
        for (var t = 0f; t < 200f; t += 0.05f)
            Assert.Equal((t % 60f).ToString("f0"), ((int)MathF.Round(t % 60f)).ToString());
    }
}
