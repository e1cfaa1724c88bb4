/*
 * Pins down the order in which the engine calls behaviours while a scene is built and in the
 * frames after it. Recorders append "label:call" to one shared list, and the tests compare that
 * list with an exact sequence. Requesting a load through the engine's scenes and stepping once
 * shows the building frame alone, whereas the host's own LoadScene also runs the scene's first
 * frame. Calls whose number or place is not under test are filtered out before comparing.
 */
namespace PrimalScope.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// Static so that the nested behaviours can reach it, which also means it outlives a test; the
    /// constructor empties it.
    /// </summary>
    private static readonly List<string> Events = [];
    private readonly HeadlessHost _host = new();

    public LifecycleTests() => Events.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Behaviour
    {
        public string Label = "";
        private bool _invoked;

        protected internal override void Awake() => Events.Add($"{Label}:awake");
        protected internal override void OnEnable() => Events.Add($"{Label}:enable");
        protected internal override void Start() => Events.Add($"{Label}:start");
        protected internal override void FixedUpdate() => Events.Add($"{Label}:fixed");
        protected internal override void Update()
        {
            Events.Add($"{Label}:update");
            // Only the first update queues the delayed call, so later frames do not add more of
            // them.
            if (_invoked) return;
            _invoked = true;
            Invoke(nameof(Delayed), 0f);
        }
        protected internal override void LateUpdate() => Events.Add($"{Label}:late");
        protected internal override void OnDisable() => Events.Add($"{Label}:disable");
        protected internal override void OnDestroy() => Events.Add($"{Label}:destroy");
        public void Delayed() => Events.Add($"{Label}:invoke");
    }

    [Fact]
    public void FrameRunsEntryPointsInTheDocumentedOrder()
    {
        _host.RegisterScene("s", () => new GameObject("a").AddComponent<Recorder>().Label = "a");
        // The fixed step equals one frame, so the frame under test contains exactly one fixed
        // call.
        _host.Engine.Clock.FixedDeltaTime = 1f / 60f;
        _host.Engine.Scenes.Load("s");
        _host.Step(1);
        // The frame that builds the scene wakes the behaviour but does not start it; Start waits
        // for the next frame.
        Assert.Equal(["a:awake", "a:enable"], Events);
        Events.Clear();
        _host.Step(1);
        // A delayed call with zero delay runs in the same frame, after the updates and before the
        // late updates.
        Assert.Equal(["a:start", "a:fixed", "a:update", "a:invoke", "a:late"], Events);
    }

    private sealed class EarlyRecorder : Behaviour
    {
        public string Label = "";

        /// <summary>
        /// Moves Start into the frame that builds the scene, ahead of the first updates.
        /// </summary>
        protected internal override bool StartsWhileLoading => true;
        protected internal override void Start() => Events.Add($"{Label}:start");
        protected internal override void Update() => Events.Add($"{Label}:update");
    }

    [Fact]
    public void ABehaviourThatStartsWhileLoadingStartsInTheFrameThatBuiltItsSceneTheOthersInTheFirstFrame()
    {
        _host.RegisterScene("s", () =>
        {
            new GameObject("a").AddComponent<Recorder>().Label = "a";
            new GameObject("early").AddComponent<EarlyRecorder>().Label = "early";
            var off = new GameObject("off").AddComponent<EarlyRecorder>();
            off.Label = "off";
            // Disabled before the builder ends, so it must neither start nor update, even though
            // it is of the early kind.
            off.Enabled = false;
        });
        _host.Engine.Scenes.Load("s");
        _host.Step(1);
        Assert.Equal(["a:awake", "a:enable", "early:start"], Events);
        Events.Clear();
        _host.Step(1);
        Assert.Equal(["a:start", "a:update", "early:update", "a:invoke", "a:late"], Events.Where(e => !e.EndsWith(":fixed")));
    }

    private sealed class Spawner : Behaviour
    {
        public string Label = "";

        protected internal override void Update()
        {
            // Stops the spawner from making another one in later frames.
            if (GameObject.Find(Label) != null) return;
            // Made inactive so its label is set before it wakes.
            var made = new GameObject(Label);
            made.SetActive(false);
            made.AddComponent<Recorder>().Label = Label;
            made.SetActive(true);
        }
    }

    [Fact]
    public void ABehaviourMadeDuringAFrameGetsItsFirstFrameCallBeforeAnyAfterFrameStep()
    {
        _host.RegisterScene("s", () => new GameObject("spawner").AddComponent<Spawner>().Label = "late-comer");
        // The scene's first frame: the spawner's every-frame step makes the late-comer, which only wakes in that frame.
        _host.LoadScene("s");
        // The late-comer is made during an update, and that frame gives it no start, update or
        // late call. Those come together in the next frame, in the usual order.
        Assert.Equal(["late-comer:awake", "late-comer:enable"], Events);
        Events.Clear();
        _host.Step(1);
        Assert.Equal(["late-comer:start", "late-comer:update", "late-comer:invoke", "late-comer:late"], Events.Where(e => !e.EndsWith(":fixed")));
    }

    [Fact]
    public void BuilderFieldsAreSetBeforeWakeAndWakeFollowsCreationOrder()
    {
        _host.RegisterScene("s", () =>
        {
            new GameObject("first").AddComponent<Recorder>().Label = "first";
            var hidden = new GameObject("hidden");
            hidden.AddComponent<Recorder>().Label = "hidden";
            // Deactivated only after its component was added, yet it never wakes, because waking
            // waits until the builder has finished. The same delay lets labels be set after
            // AddComponent.
            hidden.SetActive(false);
            new GameObject("second").AddComponent<Recorder>().Label = "second";
        });
        _host.LoadScene("s");
        // Both objects wake and are enabled before either one starts, and each pass follows the
        // order of creation.
        Assert.Equal(["first:awake", "first:enable", "second:awake", "second:enable", "first:start", "second:start"],
            Events.Where(e => !e.EndsWith(":update") && !e.EndsWith(":late") && !e.EndsWith(":fixed") && !e.EndsWith(":invoke")));
    }
}
