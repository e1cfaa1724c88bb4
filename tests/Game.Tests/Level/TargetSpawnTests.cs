/*
 * Checks which template a level's targets are cloned from, how the clones are spread over the
 * slots, and where the player starts. Host sets the static level index and loads a scene whose
 * callback, Build, puts a LevelsHandler together by hand. Each test then reads
 * LevelsHandler.instance, and the spawning tests call Target_Instantiater themselves before they
 * look at the clones. The level index, that instance and Timer.timemanager are static, so a test
 * must go through Host before it reads them.
 */
namespace PrimalScope.Game.Tests;

public sealed class TargetSpawnTests
{
    private const string Scene = "spawn-test";

    /// <summary>A level setup with numbered templates, a row of slots and spawn points, as a small scene would give it.</summary>
    private static HeadlessHost Host(int level, int targets, int slots, int spawns, int seed = 1)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed, Scenes = [new SceneDefinition(Scene, () => Build(targets, slots, spawns))] });
        // Set before the load, because the handler takes its level's values while the scene wakes.
        Global_Scripts.CurrLevelIndex = level;
        host.LoadScene(Scene);
        return host;
    }

    private static void Build(int targets, int slots, int spawns)
    {
        // The handler writes the level's time into Timer.timemanager when it wakes, so the scene
        // needs a timer of its own.
        _ = new GameObject("Countdown").AddComponent<Timer>();
        var handler = new GameObject("LevelsHandler").AddComponent<LevelsHandler>();
        handler.TargetCount = Enumerable.Repeat(targets, 10).ToArray();
        handler.TimeCount = Enumerable.Repeat(60f, 10).ToArray();
        handler.player = new GameObject("Player");
        handler.Targets_Root = Row("Targets_Root", "Slot", slots, 0f);
        handler.Player_Root = Row("Player_Root", "Spawn", spawns, 100f);
        var templates = new GameObject("TargetsObject");
        // The name carries the child's index, so a clone's name tells which template it came from.
        for (var i = 0; i < 10; i++) _ = new GameObject($"T{i}", templates.Transform);
        handler.TargetsObject = templates.MakeTemplate();
    }

    private static GameObject Row(string name, string child, int count, float z)
    {
        var root = new GameObject(name);
        for (var i = 0; i < count; i++)
        {
            var c = new GameObject($"{child}{i}", root.Transform);
            // Each child gets its own x and turn: child 3 stands at x 30, turned 90 degrees. A
            // test can therefore find a slot by x alone and compare its rotation.
            c.Transform.Position = new Vector3(i * 10f, 0f, z);
            c.Transform.Rotation = QuaternionMath.Euler(0f, i * 30f, 0f);
        }
        return root;
    }

    /// <summary>
    /// Levels 3 and 4 take templates 0 and 1, levels 6 and 7 take each other's, and 5 and 0 take
    /// their own number.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 7)]
    [InlineData(7, 6)]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    public void EachLevelClonesItsTemplate(int level, int child)
    {
        Assert.Equal(child, LevelsHandler.TemplateIndex(level));
        using var host = Host(level, targets: 2, slots: 4, spawns: 1);
        LevelsHandler.instance!.Target_Instantiater();
        Assert.Equal(2, LevelsHandler.instance.Animals.Length);
        Assert.All(LevelsHandler.instance.Animals, a => Assert.Equal($"T{child}", a.Name));
        Assert.All(LevelsHandler.instance.Animals, a => Assert.False(a.IsTemplate));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void SpawningAsManyTargetsAsSlotsFillsEverySlotOnce(int seed)
    {
        // With six targets for six slots, a slot used twice would leave another at 0, so counts of
        // exactly 1 rule out repeats.
        using var host = Host(level: 2, targets: 6, slots: 6, spawns: 2, seed: seed);
        var levels = LevelsHandler.instance!;
        levels.Target_Instantiater();
        Assert.All(levels.isallocated, taken => Assert.Equal(1, taken));
        var used = levels.Animals.Select(a => a.Transform.Position.X).OrderBy(x => x).ToArray();
        Assert.Equal([0f, 10f, 20f, 30f, 40f, 50f], used);
        var slot = levels.RandomPostions.Single(s => s.Transform.Position.X == levels.Animals[0].Transform.Position.X);
        Assert.Equal(slot.Transform.Rotation, levels.Animals[0].Transform.Rotation);
    }

    [Fact]
    public void ALevelWithoutTargetsSpawnsNothing()
    {
        using var host = Host(level: 1, targets: 0, slots: 3, spawns: 1);
        var before = LevelsHandler.instance!.Animals;
        LevelsHandler.instance.Target_Instantiater();
        Assert.Same(before, LevelsHandler.instance.Animals);
        Assert.All(LevelsHandler.instance.isallocated, taken => Assert.Equal(0, taken));
    }

    [Fact]
    public void WakeWritesTheLevelsCountdownAndTargetCount()
    {
        using var host = Host(level: 4, targets: 3, slots: 3, spawns: 1);
        Assert.Equal(60f, Timer.timemanager!.time);
        Assert.Equal(3, LevelsHandler.instance!.Total_TargetCount);
    }

    [Fact]
    public void WithOneSpawnPointThePlayerAlwaysStartsThereFacingAsItFaces()
    {
        using var host = Host(level: 0, targets: 1, slots: 1, spawns: 1);
        var player = LevelsHandler.instance!.player!.Transform;
        Assert.Equal(new Vector3(0f, 0f, 100f), player.Position);
        // Spawn 0 is turned by 0 times 30 degrees, which is the identity.
        Assert.Equal(Quaternion.Identity, player.Rotation);
    }
}
