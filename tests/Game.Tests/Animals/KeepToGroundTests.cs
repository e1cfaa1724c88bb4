/*
 * Checks that a wanderer carrying KeepToGround respects a closed square that exists only as a
 * NavMeshObstacle. Beside builds the scene and hands back its enemy, and the tests step the
 * scene's host. One plants a target across the square and watches it being replaced; the other
 * samples the position once a second for 240 seconds. Both also demand real movement, since a
 * creature standing still would pass the other checks.
 */
namespace PrimalScope.Game.Tests;

public sealed class KeepToGroundTests
{
    /// <summary>A wanderer beside a closed square (water, say) that only the walkable grid knows about.</summary>
    private static (AnimalScene Field, Enemy Enemy) Beside(Vector3 start)
    {
        Enemy? enemy = null;
        var field = AnimalScene.Start(s =>
        {
            var pond = new GameObject("Pond");
            pond.Transform.Position = new Vector3(0f, 0f, 60f);
            // Centred on z = 60 and 40 deep, the square covers z 40 to 80 and x -150 to 150, so a
            // start at z = 20 lies 20 units short of it.
            pond.AddComponent<NavMeshObstacle>().Size = new Vector3(300f, 50f, 40f);
            var creature = AnimalScene.Wanderer(start);
            creature.AddComponent<KeepToGround>();
            enemy = creature.GetComponent<Enemy>();
        });
        return (field, enemy!);
    }

    [Fact]
    public void ATargetAcrossClosedGroundIsRefusedAndAnotherDrawn()
    {
        var (field, enemy) = Beside(new Vector3(0f, 0f, 20f));
        using var _ = field;
        field.Host.Step(3);
        enemy.state = 0;
        enemy.timethink = 400;
        enemy.targetPosition = new Vector3(0f, 0f, 150f);
        field.Host.Step(2);
        Assert.NotEqual(150f, enemy.targetPosition.Z);
        // Whatever it draws next, it runs only for a target it can reach in a straight line: this side of the square.
        var runs = 0;
        for (var frame = 0; frame < 3000; frame++)
        {
            // Read before the step: with the timer run out, this step may draw a target not yet
            // checked, so the frame is not judged.
            var fresh = enemy.timethink <= 0;
            field.Host.Step();
            if (fresh || enemy.state != 0 || enemy.timethink <= 0) continue;
            runs++;
            Assert.True(enemy.targetPosition.Z < 39.5f, $"runs for {enemy.targetPosition}");
        }
        Assert.True(runs > 100, $"ran only {runs} frames");
    }

    [Fact]
    public void WanderingForMinutesNeverCrossesIntoClosedGround()
    {
        var (field, enemy) = Beside(new Vector3(0f, 0f, 20f));
        using var _ = field;
        var ranFar = 0f;
        for (var second = 0; second < 240; second++)
        {
            field.Host.StepSeconds(1f);
            var at = enemy.Transform.Position;
            Assert.False(at.Z > 39.5f && at.Z < 80.5f && MathF.Abs(at.X) < 150.5f, $"in the closed square at {at} after {second + 1} s");
            ranFar = MathF.Max(ranFar, AnimalScene.Flat(at, new Vector3(0f, 0f, 20f)));
        }
        Assert.True(ranFar > 30f, $"it only ever went {ranFar} from its start");
    }
}
