/*
 * Checks that a mover follows its waypoints at a set speed, ends or loops, and can be paused and
 * resumed. Square builds a walker on four corners and returns the host, with the mover as an out
 * value. The tests step to times worked out from side length and speed, then compare positions.
 */
namespace PrimalScope.Kits.Tests;

public sealed class WaypointPathMoverTests
{
    private static HeadlessHost Square(bool loop, out WaypointPathMover mover)
    {
        WaypointPathMover? made = null;
        var host = KitScene.Start(() =>
        {
            // Sides of 10 units at speed 5 take 2 s each: 6 s for the open path, 8 s for the
            // closed loop.
            Vector3[] corners = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)];
            var points = new Transform[corners.Length];
            for (var i = 0; i < corners.Length; i++)
            {
                points[i] = new GameObject($"Point{i}").Transform;
                points[i].Position = corners[i];
            }
            made = new GameObject("Walker").AddComponent<WaypointPathMover>();
            made.Waypoints = points;
            made.Speed = 5f;
            made.Loop = loop;
        });
        mover = made!;
        return host;
    }

    [Fact]
    public void PassesThroughEveryPointAndStopsAtTheEndUnlessLooping()
    {
        using var host = Square(loop: false, out var mover);
        host.StepSeconds(2f);
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 0f), mover.Transform.Position) < 0.5f);
        Assert.True(mover.Transform.Forward.X > 0.5f);
        // Twelve seconds in all is twice what the open path needs, so the walker must have stopped
        // on the last corner.
        host.StepSeconds(10f);
        Assert.False(mover.IsMoving);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 10f), mover.Transform.Position) < 0.01f);

        using var looping = Square(loop: true, out var round);
        looping.StepSeconds(8f);
        Assert.True(round.IsMoving);
        Assert.True(Vector3.Distance(Vector3.Zero, round.Transform.Position) < 0.5f);
    }

    /// <summary>
    /// A wait of 0 is still paused after 5 s, whereas a wait of 1 is over when checked at 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false)]
    [InlineData(1f, 1.5f, true)]
    public void APauseOfZeroWaitsForResumeAndATimedPauseEndsByItself(float wait, float after, bool movingAgain)
    {
        using var host = Square(loop: true, out var mover);
        host.StepSeconds(1f);
        mover.Pause(wait);
        var stoppedAt = mover.Transform.Position;
        host.StepSeconds(0.5f);
        Assert.Equal(stoppedAt, mover.Transform.Position);
        host.StepSeconds(after - 0.5f);
        Assert.Equal(movingAgain, mover.IsMoving);
        Assert.Equal(movingAgain, mover.Transform.Position != stoppedAt);
        // In the timed case the mover is already going again, so this also checks that an extra
        // Resume does not stop it.
        mover.Resume();
        host.StepSeconds(0.5f);
        Assert.True(mover.IsMoving);
        Assert.NotEqual(stoppedAt, mover.Transform.Position);
    }
}
