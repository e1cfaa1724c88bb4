using PrimalScope.Game;
using PrimalScope.Game.Content;

namespace PrimalScope.Bench;

/// <summary>
/// The busiest mission (the most guard dogs in one objective) played headless at 60 frames a second with the
/// ranger standing among its dogs as they chase, bark and bite: the cost of a whole frame and what steady play
/// allocates.
/// </summary>
public sealed class MissionBenchmark : IBenchmark
{
    private const float FrameTime = 1f / 60f;

    public string Name => "mission";

    public string Description => "busiest mission at 60 fps with its dogs chasing and biting: frame cost and steady allocation";

    public void Run(Report report)
    {
        var mission = Busiest();
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        Global_Scripts.CurrLevelIndex = mission;
        host.LoadScene(MissionScene.Name);
        host.Step(1);
        host.Find<Button>("MissionPanel/Start").OnClick.Invoke();
        host.Step(1);
        var dogs = host.FindAllOfType<PrisonDogcontroller>().Where(d => d.GameObject.ActiveInHierarchy).ToList();
        report.Figure("mission", mission, "index");
        report.Figure("dogs", dogs.Count, "count");
        var ranger = host.FindWithTag(DamageCharacter.PlayerTag);
        // The ranger walks in among the dogs and outlasts them, so every frame measured has the whole pack at work.
        ranger.GetComponent<DamageCharacter>()!.currentHealth = float.MaxValue;
        var middle = dogs.Aggregate(Vector3.Zero, (sum, d) => sum + d.Transform.Position) / Math.Max(dogs.Count, 1);
        ranger.Transform.Position = middle + new Vector3(12f, 1f, 0f);
        host.Step(120, FrameTime);
        report.Figure("dogs_chasing", dogs.Count(d => d.GetComponent<NavMeshAgent>()!.Enabled), "count");

        void Second() => host.Step(60, FrameTime);
        for (var i = 0; i < 5; i++) Second();
        var perFrame = Measure.MedianMilliseconds(21, Second) / 60.0;
        report.Goal("cost_per_frame", perFrame, "ms", "<=", 1.0);
        var steady = Measure.AllocatedBytes(() => host.Step(600, FrameTime)) / 600.0;
        report.Goal("allocated_per_frame", steady, "bytes", "<=", 0);
        report.Figure("dogs_biting", dogs.Count(d => d.canPunch), "count");
        report.Figure("nearest_dog", dogs.Min(d => d.distance), "m");
        report.Figure("countdown_left", host.FindOfType<Game.Timer>().time, "s");
    }

    /// <summary>The mission whose largest kill objective has the most dogs.</summary>
    internal static int Busiest() =>
        MissionCampaign.Current.Missions.OrderByDescending(m => m.Steps.Where(s => s.Task == MissionTask.Dogs).Select(s => s.Count).DefaultIfEmpty(0).Max()).First().Index;
}
