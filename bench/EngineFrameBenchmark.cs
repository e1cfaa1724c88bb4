/*
 * Loads a scene of behaviours that do nothing and steps whole frames, so the time measured is the
 * engine's own bookkeeping and dispatch. The three private behaviours differ only in which
 * callback they override, if any.
 */
namespace PrimalScope.Bench;

/// <summary>The engine's own cost per frame with 2,000 behaviours of which 500 step every frame and 200 every physics step.</summary>
public sealed class EngineFrameBenchmark : IBenchmark
{
    public string Name => "engine-frame";

    public string Description => "frame cost and allocation of the core with 2,000 behaviours (500 frame, 200 physics, 1,300 idle)";

    private sealed class FrameStep : Behaviour
    {
        /// <summary>
        /// The empty body is deliberate load: the engine still has to make the call, but no work
        /// inside it hides the cost.
        /// </summary>
        protected internal override void Update() { }
    }

    private sealed class PhysicsStep : Behaviour
    {
        protected internal override void FixedUpdate() { }
    }

    private sealed class Idle : Behaviour
    {
    }

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        host.RegisterScene("bench", () =>
        {
            for (var i = 0; i < 500; i++) new GameObject($"frame{i}").AddComponent<FrameStep>();
            for (var i = 0; i < 200; i++) new GameObject($"physics{i}").AddComponent<PhysicsStep>();
            for (var i = 0; i < 1300; i++) new GameObject($"idle{i}").AddComponent<Idle>();
        });
        host.LoadScene("bench");
        // Ten simulated seconds pass first, so scene loading and first-use costs stay out of the
        // figures.
        host.Step(600);

        // Timing 100 frames per sample keeps a very short frame well above the clock's resolution.
        var perFrame = Measure.MedianMilliseconds(31, () => host.Step(100)) / 100;
        var allocated = Measure.AllocatedBytes(() => host.Step(1000)) / 1000.0;
        report.Goal("cost_per_frame", perFrame, "ms", "<", 0.1);
        report.Goal("allocated_per_frame", allocated, "bytes", "<=", 0);
    }
}
