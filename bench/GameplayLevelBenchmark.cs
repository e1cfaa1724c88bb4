using PrimalScope.Game;
using PrimalScope.Game.Content;

namespace PrimalScope.Bench;

/// <summary>
/// The hunting level with the most creatures, played headless at 60 frames a second with a shot fired every second:
/// the cost of a whole frame of game and engine, and what steady play allocates between shots.
/// </summary>
public sealed class GameplayLevelBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;

    public string Name => "gameplay-level";

    public string Description => "heaviest hunting level at 60 fps with a bullet every second: frame cost and steady allocation";

    public void Run(Report report)
    {
        var (set, level) = BenchLevels.Heaviest();
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        BenchLevels.Play(host, set, level);
        // About 56 s of play follow, well inside the level's countdown, so the level runs throughout.
        report.Figure("creatures", host.FindOfType<LevelsHandler>().Animals.Length + (LevelTables.Current.For((int)set)[level]?.Placed.Sum(p => p.Count) ?? 0), "count");

        var presses = 0;
        void Second()
        {
            if (Gun.instance != null)
            {
                Gun.instance.Shoot();
                presses++;
            }
            host.Step(60, FrameTime);
        }

        for (var i = 0; i < 10; i++) Second();
        var perFrame = Measure.MedianMilliseconds(21, Second) / 60.0;
        report.Goal("cost_per_frame", perFrame, "ms", "<=", 1.0);
        var withShots = Measure.AllocatedBytes(() =>
        {
            for (var i = 0; i < 10; i++) Second();
        }) / 600.0;
        report.Figure("allocated_per_frame_with_shots", withShots, "bytes");
        host.Step(300, FrameTime);
        var steady = Measure.AllocatedBytes(() => host.Step(600, FrameTime)) / 600.0;
        report.Goal("allocated_per_frame", steady, "bytes", "<=", 0);
        report.Figure("fire_presses", presses, "count");
        report.Figure("countdown_left", host.FindOfType<Game.Timer>().time, "s");
    }
}
