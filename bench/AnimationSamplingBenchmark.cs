/*
 * Measures the animation system's sampling step alone, without running whole engine frames. Half
 * the rigs play clips directly and half go through animators that share one controller, with the
 * same two clips behind both. Frame changes the gait of one rig of each kind, then samples them
 * all. Clip and Rig must agree on part names, because the clips address the rig's children by
 * path.
 */
namespace PrimalScope.Bench;

/// <summary>Clip players and animators sampled once a frame: time per frame and bytes allocated in steady state.</summary>
public sealed class AnimationSamplingBenchmark : IBenchmark
{
    private const int Creatures = 200;
    private const int Frames = 600;
    private const float FrameTime = 1f / 60f;

    public string Name => "animation-sampling";

    public string Description => $"{Creatures} rigs cross-fading looping clips with events, plus animators; per-frame cost";

    private sealed class Footsteps : Behaviour
    {
        public int Count;

        /// <summary>
        /// The clips' events refer to this method by name, so the two must be renamed together.
        /// </summary>
        public void Footstep(float strength) => Count += strength > 0f ? 1 : 0;
    }

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        var walk = Clip("walk", 0f);
        var run = Clip("run", 1f);
        var controller = new AnimatorController("dog");
        controller.AddFloat("speed");
        var idle = controller.AddState("Idle", walk);
        var trot = controller.AddState("Run", run);
        // Speed is only ever set to 0 or 1, so a threshold of 0.5 separates the two states
        // cleanly.
        controller.AddTransition(idle, trot, 0.2f).Greater("speed", 0.5f);
        controller.AddTransition(trot, idle, 0.2f).Less("speed", 0.5f);

        var players = new PrimalScope.Engine.Animation[Creatures];
        var animators = new Animator[Creatures];
        for (var i = 0; i < Creatures; i++)
        {
            var rig = Rig($"creature{i}");
            rig.AddComponent<Footsteps>();
            players[i] = rig.AddComponent<PrimalScope.Engine.Animation>();
            players[i].AddClip(walk, "walk");
            players[i].AddClip(run, "run");
            players[i].Play("walk");
            animators[i] = Rig($"dog{i}").AddComponent<Animator>();
            animators[i].Controller = controller;
        }

        var engine = host.Engine;
        var frame = 0;
        void Frame()
        {
            // Every creature changes gait twice a second, so fades are always under way somewhere.
            var i = frame % Creatures;
            // The remainder picks the rig and the quotient picks the gait: frame 450 gives rig 50
            // and 450 / 200 = 2, which is even, so it runs. A rig's turn comes every 200 frames,
            // and a 0.25 s fade spans 15 frames, so about 15 clip players are fading at once.
            players[i].CrossFade(frame / Creatures % 2 == 0 ? "run" : "walk", 0.25f);
            animators[i].SetFloat("speed", frame / Creatures % 2 == 0 ? 1f : 0f);
            engine.Animation.Sample(FrameTime);
            frame++;
        }

        var (bytes, ms) = Measure.SteadyFrames(Frame, Frames);

        report.Goal("bytes_per_frame", bytes, "B", "<=", 0);
        report.Goal("ms_per_frame", ms, "ms", "<=", 1.0);
        report.Figure("rigs", Creatures * 2, "rigs");
    }

    /// <summary>
    /// The legs end the one-second cycle at the angle they started from, so the loop has no jump
    /// there. The lift gives walk and run different leg positions, so a cross-fade has two distinct
    /// poses to blend.
    /// </summary>
    private static AnimationClip Clip(string name, float lift)
    {
        var clip = new AnimationClip(name, 1f, WrapMode.Loop);
        foreach (var leg in new[] { "LegFL", "LegFR", "LegBL", "LegBR" })
        {
            clip.Part($"Body/{leg}")
                .EulerKey(0f, new Vector3(-30f, 0f, 0f)).EulerKey(0.5f, new Vector3(30f, 0f, 0f)).EulerKey(1f, new Vector3(-30f, 0f, 0f))
                .PositionKey(0f, new Vector3(0f, lift, 0f)).PositionKey(0.5f, new Vector3(0f, lift * 0.5f, 0f));
        }
        clip.Part("Body/Head").EulerKey(0f, Vector3.Zero).EulerKey(1f, new Vector3(0f, 20f, 0f));
        clip.AddEvent(new AnimationEvent(0.25f, "Footstep") { FloatParameter = 1f });
        clip.AddEvent(new AnimationEvent(0.75f, "Footstep") { FloatParameter = 1f });
        return clip;
    }

    /// <summary>
    /// The child names form the paths the clips use, such as Body/LegFL; a renamed child would
    /// leave its curves without a target.
    /// </summary>
    private static GameObject Rig(string name)
    {
        var root = new GameObject(name);
        var body = new GameObject("Body", root.Transform);
        foreach (var part in new[] { "LegFL", "LegFR", "LegBL", "LegBR", "Head" }) _ = new GameObject(part, body.Transform);
        return root;
    }
}
