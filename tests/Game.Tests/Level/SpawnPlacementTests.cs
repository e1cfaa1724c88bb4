/*
 * Starts every level of both sets and tests each creature's spot as seen from the player's
 * lookout: dry, free of props, within range and angle, in sight and reachable on foot. `HoldStill`
 * has to run between starting the host and confirming the objective, so that the positions read
 * are those the placement chose. A second test checks that neighbouring levels differ in lookout
 * and direction.
 */
namespace PrimalScope.Game.Tests;

public sealed class SpawnPlacementTests
{
    /// <summary>Every level of both sets, each in one of the three environments by turns.</summary>
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        for (var level = 0; level < 30; level++) data.Add(1, level);
        for (var level = 0; level < 120; level++) data.Add(2, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryCreatureStandsWhereThePlayerCanSeeAndWalkToIt(int set, int level)
    {
        using var host = GameplayHost.Start(set: set, environment: level % 3, level: level);
        // Must come before the confirmation: the spawned targets are copied from the templates,
        // and so start with their `Enemy` already off.
        HoldStill();
        GameplayHost.ConfirmObjective(host);
        var parts = GameplayHost.Parts;
        var entry = parts.Entry!;
        var terrain = parts.Terrain;
        var player = parts.Player.Transform;
        var eye = player.Position + new Vector3(0f, 1.7f, 0f);
        var scale = HuntingField.FogScale();
        var content = (set == 1 ? parts.Levels.DinoLevels! : parts.Levels.AllLevels!).Transform.GetChild(level).GameObject.GetComponent<LevelContent>()!;
        var creatures = parts.Levels.Animals.Concat(content.Placed).ToList();
        Assert.Equal(entry.CreatureCount, creatures.Count);
        var corners = new List<Vector3>();
        var overlaps = new Collider[16];
        foreach (var creature in creatures)
        {
            var at = creature.Transform.Position;
            var where = $"{entry.Label} in the {terrain.Theme}: {creature.Name} at {at}";
            Assert.False(terrain.IsWet(at.X, at.Z), $"{where} stands in water");
            // The sphere spans 0.6 to 1.6 units above the creature's feet. Ground and creature
            // colliders are allowed in it; any other collider means the spot is taken.
            var inside = Physics.OverlapSphere(at + new Vector3(0f, 1.1f, 0f), 0.5f, overlaps);
            for (var i = 0; i < inside; i++)
                Assert.True(overlaps[i] as HeightfieldCollider != null || creatures.Any(c => overlaps[i].Transform.IsChildOf(c.Transform)),
                    $"{where} stands inside {overlaps[i].GameObject.Name}");
            var flat = new Vector2(at.X - eye.X, at.Z - eye.Z);
            // Both ends of the range grow with the fog scale, with 15 percent of slack below and
            // 10 above.
            Assert.InRange(flat.Length(), entry.Near * scale * 0.85f, entry.Far * scale * 1.1f);
            // `Atan2` with X first gives a bearing from the Z axis, like the player's yaw.
            // `DeltaAngle` handles the wrap, so 350 and 10 degrees are 20 apart.
            Assert.True(MathF.Abs(Mathf.DeltaAngle(player.EulerAngles.Y, MathF.Atan2(flat.X, flat.Y) * Mathf.Rad2Deg)) <= HuntingField.SpreadAngle + 1f,
                $"{where} is outside the view from the lookout");
            var toBack = at + new Vector3(0f, 1f, 0f) - eye;
            // The ray aims 1 unit above the feet and stops 1.5 units short of that point, so what
            // lies right at the creature does not count. Another creature in the way does not
            // count as hiding it.
            var seen = !Physics.Raycast(eye, Vector3.Normalize(toBack), out var hit, toBack.Length() - 1.5f)
                || creatures.Any(c => hit.Collider!.Transform.IsChildOf(c.Transform));
            Assert.True(seen, $"{where} is hidden from the lookout by {hit.Collider?.GameObject.Name}");
            Assert.True(NavMesh.CalculatePath(player.Position, at, corners), $"{where} cannot be walked to from the lookout");
        }
        // A herd needs a species that keeps together and at least two spawned targets. Placed
        // creatures are left out, and distances to the middle ignore height.
        if (CreatureHabitats.Herds(entry.Template) && parts.Levels.Animals.Length > 1)
        {
            var herd = parts.Levels.Animals.Select(a => a.Transform.Position).ToList();
            var middle = herd.Aggregate(Vector3.Zero, (s, p) => s + p) / herd.Count;
            Assert.All(herd, p => Assert.True(Vector3.Distance(p with { Y = 0f }, middle with { Y = 0f }) <= HuntingField.HerdRadius * 2f,
                $"{entry.Label}: a {entry.Template} at {p} strays from its herd round {middle}"));
        }
    }

    /// <summary>
    /// This checks where creatures are placed, so their wandering (placed ones and the templates of the spawned ones)
    /// is held off: none has walked, turned or nudged another yet.
    /// </summary>
    private static void HoldStill()
    {
        var levels = GameplayHost.Parts.Levels;
        // Inactive objects are included because the groups of other levels are switched off, and a
        // template may be too.
        foreach (var root in new[] { levels.DinoLevels!, levels.AllLevels!, levels.TargetsObject! })
            foreach (var enemy in root.GetComponentsInChildren<Enemy>(includeInactive: true)) enemy.Enabled = false;
    }

    [Fact]
    public void LevelsOfOneSetTurnToDifferentLookoutsAndHuntingAreas()
    {
        var views = new HashSet<(int, int, int)>();
        for (var level = 0; level < 6; level++)
        {
            using var host = GameplayHost.Start(set: 2, environment: 0, level: level);
            var field = HuntingField.instance!;
            var at = GameplayHost.Parts.Player.Transform.Position;
            // Rounds the lookout to 10 units and the bearing of the hunting area to 10 degrees, so
            // tiny differences do not pass as a new view. Five distinct results out of six allow
            // one repeat.
            views.Add(((int)(at.X / 10f), (int)(at.Z / 10f), (int)(Mathf.DeltaAngle(0f, MathF.Atan2(field.AreaCentre.X - at.X, field.AreaCentre.Z - at.Z) * Mathf.Rad2Deg) / 10f)));
        }
        Assert.True(views.Count >= 5, $"six levels share {views.Count} views");
    }
}
