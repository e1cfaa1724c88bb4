/*
 * Plays the heaviest level that HasAttackers accepts in a headless host and measures it, then tops
 * up the same running scene to a crowd and measures again. Run drives both halves, and Frames does
 * the measuring for each. Living supplies the reported counts and tells Fill how many creatures
 * are already there. The order matters, because the crowd is built on whatever the level half left
 * alive.
 */
using PrimalScope.Game;
using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Bench;

/// <summary>
/// Living creatures at 60 fps, headless: the heaviest hunting level with predators in it, every creature
/// wandering (or chasing once near), then the same ground with 50 creatures at once, a fifth of them chasing a
/// player who cannot die. Frame cost (median) and steady allocation of each.
/// </summary>
public sealed class AnimalsBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int Crowd = 50;

    public string Name => "animals";

    public string Description => "wandering, fleeing and chasing creatures: heaviest level and a 50-creature crowd, frame cost and steady allocation";

    public void Run(Report report)
    {
        var (set, level) = BenchLevels.Heaviest(HasAttackers);
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        BenchLevels.Play(host, set, level);
        var player = host.FindWithTag(DamageCharacter.PlayerTag).GetComponent<DamageCharacter>()!;
        // At this magnitude, subtracting an ordinary hit rounds back to the same float, so health
        // does not run down over the thousands of frames that follow.
        player.currentHealth = float.MaxValue;
        host.Step(60, FrameTime);
        // One number carries both set and level: dino level 7 is reported as 7, wild level 7 as
        // 107.
        report.Figure("level", set == LevelSet.Dino ? level : 100 + level, "dino n, or wild 100 + n");
        report.Figure("level_creatures", Living().Count, "count");
        Frames(report, host, "level");

        Fill(host, LevelTables.Current.For((int)set)[level]!);
        host.Step(60, FrameTime);
        var crowd = Living();
        report.Figure("crowd_creatures", crowd.Count, "count");
        report.Figure("crowd_chasing", crowd.Count(c => c.GetComponent<AnimalAi>() is { Chasing: true }), "count");
        Frames(report, host, "crowd");
        // These two figures qualify the costs above: a dead player or a stopped clock would leave
        // the creatures with different work to do.
        report.Figure("player_alive", player.PlayerDied ? 0 : 1, "flag");
        report.Figure("time_scale", Time.TimeScale, "x");
    }

    private static void Frames(Report report, HeadlessHost host, string label)
    {
        void Second() => host.Step(60, FrameTime);
        // Five simulated seconds run unmeasured, keeping first-use compilation and early buffer
        // growth out of the samples.
        for (var i = 0; i < 5; i++) Second();
        // Each sample is 60 frames, so the median is divided by 60 to give one frame's cost.
        report.Goal($"{label}_cost_per_frame", Measure.MedianMilliseconds(21, Second) / 60.0, "ms", "<=", 1.0);
        report.Goal($"{label}_allocated_per_frame", Measure.AllocatedBytes(() => host.Step(600, FrameTime)) / 600.0, "bytes", "<=", 0);
    }

    /// <summary>Adds creatures of the level's species round the middle of the hunting ground until there are <see cref="Crowd"/>; every fifth one hunts the player.</summary>
    private static void Fill(HeadlessHost host, LevelEntry entry)
    {
        var levels = host.FindOfType<LevelsHandler>();
        var content = (entry.Set == LevelSet.Dino ? levels.DinoLevels : levels.AllLevels)!
            .Transform.GetChild(entry.Level).GameObject.GetComponent<LevelContent>()!;
        var terrain = host.FindOfType<HuntingField>().Ground!;
        var templates = content.Creatures!.Entries.Select(e => e.Template).ToList();
        // Species without a ChangeAi component drop out here, so the list can be empty; the count
        // check in the loop then keeps the modulo from dividing by zero.
        var aggressive = templates.Select(t => t.GetComponent<ChangeAi>()).Where(c => c != null).Select(c => c!.AggrasiveModel!).ToList();
        // The fixed seed repeats the same sequence of positions and headings on each run, which
        // keeps results comparable.
        var rng = new Random(5);
        var player = host.FindWithTag(DamageCharacter.PlayerTag).Transform.Position;
        // Counting starts at the creatures already present. With 12 living, n runs from 12 to 49
        // and the hunters are n = 15, 20 up to 45, which is 7 of the 38 added; with 50 or more,
        // nothing is added.
        for (var n = Living().Count; n < Crowd; n++)
        {
            var hunter = aggressive.Count > 0 && n % 5 == 0;
            var template = hunter ? aggressive[n % aggressive.Count] : templates[n % templates.Count];
            var near = hunter ? player + new Vector3(rng.Next(-30, 30), 0f, rng.Next(-30, 30)) : new Vector3(rng.Next(-120, 120), 0f, rng.Next(-120, 120));
            var at = terrain.GroundPoint(near.X, near.Z);
            EngineObject.Instantiate(template, at, QuaternionMath.Euler(0f, rng.Next(360), 0f));
        }
    }

    /// <summary>
    /// Tagged parts are traced up to the creature that owns them, and Distinct counts a creature
    /// once however many of its parts carry the tag.
    /// </summary>
    private static List<GameObject> Living() =>
        GameObject.FindGameObjectsWithTag("Body").Select(b => b.GetComponentInParent<AnimalHealth>()).Where(h => h != null).Select(h => h!.GameObject).Distinct().ToList();

    private static bool HasAttackers(LevelEntry e) =>
        AnimalTable.AttackersIn(e.Set, e.Level) && (AnimalTable.Current[e.Template].Attacks || e.Placed.Any(p => AnimalTable.Current[p.Species].Attacks));
}
