/*
 * Checks two tweens by stepping a headless host to chosen times: a turn towards a point, and a
 * scale that runs back and forth on real time. Expected values are ranges midway and a tight
 * tolerance at the end.
 */
namespace PrimalScope.Kits.Tests;

public sealed class TweeningTests
{
    [Fact]
    public void LookAtTweenFacesThePointAtTheEndOfItsDuration()
    {
        GameObject? turret = null;
        using var host = KitScene.Start(() => turret = new GameObject("Turret"));
        var point = new Vector3(10f, 0f, 0f);
        LookAtTween.Start(turret!.Transform, point, 0.5f);
        host.StepSeconds(0.25f);
        var halfway = turret.Transform.Forward;
        // Halfway through a quarter turn X would be about 0.71; the wide range only rules out no
        // turn and a finished one.
        Assert.InRange(halfway.X, 0.3f, 0.95f);
        host.StepSeconds(0.3f);
        Assert.True(Vector3.Distance(Vector3.UnitX, turret.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void RealTimeScaleTweenPingPongsWhileTheGameIsFrozen()
    {
        ScaleTween? tween = null;
        using var host = KitScene.Start(() =>
        {
            tween = new GameObject("Button").AddComponent<ScaleTween>();
            tween.From = Vector3.One;
            tween.To = Vector3.One * 2f;
            tween.Duration = 1f;
            tween.IgnoreTimeScale = true;
        });
        Time.TimeScale = 0.001f;
        host.StepSeconds(1.5f);
        // One second goes up and half a second comes back, so progress is 0.5 and scale 1.5.
        // Scaled time would have advanced only 0.0015 s.
        Assert.InRange(tween!.Transform.LocalScale.X, 1.45f, 1.6f);
        Assert.InRange(tween.Progress, 0.45f, 0.6f);
    }
}
