/*
 * Starts levels and compares the built scene with the entry of the level table: which group is on,
 * what stands in it, which targets go out and where the player begins. Placed creatures belong to
 * the level's own group, while the spawned targets are read from `Animals` after the objective is
 * confirmed.
 */
namespace PrimalScope.Game.Tests;

public sealed class LevelContentTests
{
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 7, 1)]
    [InlineData(2, 119, 0)]
    public void OnlyTheLevelsGroupIsSwitchedOnAndItHoldsTheTablesCreatures(int set, int level, int environment)
    {
        using var host = GameplayHost.Start(set: set, environment: environment, level: level);
        var levels = GameplayHost.Parts.Levels;
        var entry = GameplayHost.Parts.Entry!;
        // Set 1 keeps its groups under `DinoLevels` and set 2 under `AllLevels`; the root of the
        // set not played must have every child off.
        var own = set == 1 ? levels.DinoLevels! : levels.AllLevels!;
        var other = set == 1 ? levels.AllLevels! : levels.DinoLevels!;
        for (var i = 0; i < own.Transform.ChildCount; i++)
        {
            var group = own.Transform.GetChild(i).GameObject;
            Assert.Equal(i == level, group.ActiveSelf);
            var placed = group.GetComponent<LevelContent>()!.Placed;
            // Only the group being played is filled; the others hold no creatures at all.
            Assert.Equal(i == level ? entry.Placed.Sum(p => p.Count) : 0, placed.Count);
        }
        for (var i = 0; i < other.Transform.ChildCount; i++) Assert.False(other.Transform.GetChild(i).GameObject.ActiveSelf);

        var content = own.Transform.GetChild(level).GameObject.GetComponent<LevelContent>()!;
        var player = GameplayHost.Parts.Player.Transform.Position;
        var terrain = GameplayHost.Parts.Terrain;
        foreach (var creature in content.Placed)
        {
            var at = creature.Transform.Position;
            // Placed on the ground behind the loading bar; by now its character controller has settled it there.
            Assert.InRange(at.Y - terrain.SampleHeight(at.X, at.Z), -0.25f, 0.25f);
            // The lower bound is half the fog-scaled near range and the upper one the unscaled far
            // range plus 5 units, so this is a loose check.
            Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(player.X, player.Z)), entry.Near * HuntingField.FogScale() * 0.5f, entry.Far + 5f);
        }
        Assert.Equal(entry.Template, levels.TargetsObject!.Transform.GetChild(LevelsHandler.TemplateIndex(level)).Name);
    }

    [Fact]
    public void ConfirmingTheObjectiveSendsTheLevelsTargetsOutOntoTheField()
    {
        using var host = GameplayHost.Start(set: 2, level: 100);
        var entry = GameplayHost.Parts.Entry!;
        GameplayHost.ConfirmObjective(host);
        var animals = GameplayHost.Parts.Levels.Animals;
        Assert.Equal(entry.Spawned, animals.Length);
        Assert.All(animals, a => Assert.Equal(entry.Template, a.Name));
        // Each target takes one slot, so the slot values add up to the number spawned.
        Assert.Equal(entry.Spawned, GameplayHost.Parts.Levels.isallocated.Sum());
        GameplayHost.AssertCleanLog(host);
    }

    [Fact]
    public void ThePlayerStartsAtOneOfTheLookoutsFacingTheHuntingGround()
    {
        using var host = GameplayHost.Start(set: 1, level: 9);
        var player = GameplayHost.Parts.Player.Transform;
        // On the lookout's sloping shoulder the capsule settles a few centimetres off the exact point.
        Assert.Contains(GameplayHost.Parts.Terrain.SpawnPoints, p => Vector3.Distance(p with { Y = 0f }, player.Position with { Y = 0f }) < 0.01f && MathF.Abs(p.Y - player.Position.Y) < 0.2f);
        // The middle of the field is the origin, so the negated position points to it. A dot
        // product above 0.99 allows about 8 degrees of error.
        var towardsMiddle = Vector3.Normalize(-player.Position with { Y = 0f });
        Assert.True(Vector3.Dot(player.Forward, towardsMiddle) > 0.99f);
    }
}
