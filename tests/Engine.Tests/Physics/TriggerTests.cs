/*
 * Checks when an object entering a trigger zone is reported, to whom and in what order. Load
 * builds a trigger box, a static sphere inside it and a mover that starts well outside. A test
 * then places the mover and steps the engine. Recorder components write their callbacks to the
 * shared Events list, which the assertions read back in call order.
 */
namespace PrimalScope.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Static, so recorders can reach it without a reference to the test. It therefore outlives a
    /// test instance, and the constructor has to empty it before each test.
    /// </summary>
    private static readonly List<string> Events = [];
    private readonly HeadlessHost _host = new();

    public TriggerTests() => Events.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Reads as receiver, then the object it met: "zone&lt;-mover" means the zone was told
        /// about the mover.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => Events.Add($"{Name}<-{other.Name}");
    }

    private sealed class Faulty : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    private GameObject _mover = null!;

    private void Load(Action<GameObject> moverSetup, bool faulty = false)
    {
        _host.RegisterScene("s", () =>
        {
            var zone = new GameObject("zone");
            // Added ahead of the zone's Recorder, so that an exception escaping from it could keep
            // the later callbacks from running.
            if (faulty) zone.AddComponent<Faulty>();
            zone.AddComponent<BoxCollider>().Size = new Vector3(2f);
            zone.GetComponent<BoxCollider>()!.IsTrigger = true;
            zone.AddComponent<Recorder>();

            var wall = new GameObject("wall");
            // The centre lies inside the zone, which spans -1 to 1, so this overlap exists from
            // the start. Neither object may report it, because the wall has no body.
            wall.Transform.Position = new Vector3(0.5f, 0f, 0f);
            wall.AddComponent<SphereCollider>();
            wall.AddComponent<Recorder>();

            _mover = new GameObject("mover");
            _mover.Transform.Position = new Vector3(-5f, 0f, 0f);
            moverSetup(_mover);
            _mover.AddComponent<Recorder>();
        });
        _host.LoadScene("s");
    }

    /// <summary>
    /// Kinematic, so the mover stays exactly where a test puts it instead of falling.
    /// </summary>
    private static void KinematicSphere(GameObject go)
    {
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
    }

    [Fact]
    public void EntryIsReportedOncePerOverlapToBothObjects()
    {
        Load(KinematicSphere);
        _host.Step(3);
        Assert.Empty(Events);

        _mover.Transform.Position = new Vector3(-0.8f, 0f, 0f);
        _host.Step(10);
        Assert.Equal(["zone<-mover", "mover<-zone"], Events);

        // Still inside the zone, so moving around there must not count as a new entry.
        _mover.Transform.Position = new Vector3(0.2f, 0.3f, 0f);
        _host.Step(5);
        Assert.Equal(2, Events.Count);

        _mover.Transform.Position = new Vector3(5f, 0f, 0f);
        // The steps outside are needed for the overlap to be seen as ended. Only then does the
        // return produce a second pair of events.
        _host.Step(2);
        _mover.Transform.Position = new Vector3(0.9f, 0.9f, 0.9f);
        _host.Step(2);
        Assert.Equal(["zone<-mover", "mover<-zone", "zone<-mover", "mover<-zone"], Events);
    }

    [Fact]
    public void ACharacterControllerCountsAndAStaticColliderDoesNot()
    {
        Load(go => go.AddComponent<CharacterController>().Height = 1f);
        _host.Step(3);
        Assert.Empty(Events);
        // Carries the controller from x = -5 to -0.6, inside the zone, with no Rigidbody on the
        // mover.
        _mover.GetComponent<CharacterController>()!.Move(new Vector3(4.4f, 0f, 0f));
        _host.Step(2);
        Assert.Equal(["zone<-mover", "mover<-zone"], Events);
    }

    [Fact]
    public void ExactShapesDecideNotJustBoxes()
    {
        Load(KinematicSphere);
        // Inside the zone's bounds diagonally past its corner, but the sphere does not reach the box.
        _mover.Transform.Position = new Vector3(1.25f, 1.25f, 1.25f);
        // The zone's corner (1, 1, 1) is 0.25 * √3, about 0.43, from the centre, more than the
        // radius of 0.3. The bounding boxes do overlap, as the sphere's begins at 0.95.
        _host.Step(3);
        Assert.Empty(Events);
        // Here the gap to the zone's face is 0.2, less than the radius, so a single step must
        // report the entry.
        _mover.Transform.Position = new Vector3(1.2f, 0f, 0f);
        _host.Step(1);
        Assert.Equal(2, Events.Count);
    }

    [Fact]
    public void AFaultyBehaviourDoesNotStopTheOthers()
    {
        Load(KinematicSphere, faulty: true);
        _mover.Transform.Position = Vector3.Zero;
        _host.Step(1);
        Assert.Equal(["zone<-mover", "mover<-zone"], Events);
        Assert.Contains(_host.Log.Recent, line => line.Contains("boom"));
    }

    [Fact]
    public void SteadyStepsAllocateNothing()
    {
        Load(KinematicSphere);
        _mover.Transform.Position = Vector3.Zero;
        // Lets the entry be reported before measuring, since Recorder builds a string for it. Move
        // then keeps the mover between x = 0 and 0.099, so no further entry occurs.
        _host.Step(5);
        var world = _host.Engine.Physics;
        // The same steps once unmeasured first, so first-call work (type set-up, tiered compilation) is not counted.
        Move(world);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Move(world);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Move(PhysicsWorld world)
    {
        for (var i = 0; i < 100; i++)
        {
            _mover.Transform.Position = new Vector3(0.001f * i, 0f, 0f);
            // Steps the physics world directly, so allocations made by the rest of a frame stay
            // out of the count.
            world.Step(0.02f);
        }
    }
}
