/*
 * Checks that clones of a pooled template are reused after being destroyed, and that a reused
 * clone cannot be told from a new one. A scene builds a shot with an inactive child and turns it
 * into the template. The tests then instantiate, alter and destroy clones, and step the host,
 * since a destroyed clone only goes away at the end of a frame. Reuse is proven by reference: the
 * same object must come back.
 */
namespace PrimalScope.Engine.Tests.Core;

public sealed class ClonePoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fields hold different kinds of state that a revival has to restore: numbers, text, a
    /// reference to a child and call counters.
    /// </summary>
    private sealed class Shot : Behaviour
    {
        public int Fuel = 3;
        public string Label = "fresh";
        public GameObject? Spark;
        public int Awakened;
        public int Starts;
        public int Hits;

        protected internal override void Awake() => Awakened++;
        protected internal override void Start() => Starts++;
        protected internal override void Update() => Fuel--;
        public void Hit() => Hits++;
    }

    private GameObject Template()
    {
        GameObject? template = null;
        _host.RegisterScene("test", () =>
        {
            var root = new GameObject("Shot");
            var shot = root.AddComponent<Shot>();
            var spark = new GameObject("Spark", root.Transform);
            spark.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            spark.SetActive(false);
            shot.Spark = spark;
            template = root.MakePooledTemplate();
        });
        _host.LoadScene("test");
        return template!;
    }

    [Fact]
    public void ADestroyedCloneReadsAsGoneAndComesBackAsGoodAsNew()
    {
        var template = Template();
        var first = EngineObject.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        var shot = first.GetComponent<Shot>()!;
        _host.Step(2);
        // From here the clone is changed in its text, child, position, enabled flag and pending
        // calls, so that anything left unrestored shows up later.
        shot.Label = "used";
        shot.Spark!.SetActive(true);
        shot.Spark.Transform.LocalPosition = Vector3.Zero;
        shot.Enabled = false;
        shot.Invoke(nameof(Shot.Hit), 0.5f);
        EngineObject.Destroy(first);
        _host.Step();
        // The variable still holds the object; the engine's own equality makes a destroyed one
        // read as null.
        Assert.True(first == null);
        Assert.True(shot == null);

        var again = EngineObject.Instantiate(template, new Vector3(0f, 7f, 0f), Quaternion.Identity);
        _host.Step();
        var revived = again.GetComponent<Shot>()!;
        Assert.Same(first, again);
        Assert.False(again == null);
        Assert.True(revived.Enabled);
        // Fuel is back at 3 and the single step took one, giving 2. The counters read 1 and not 2,
        // so the earlier life leaves no trace in them.
        Assert.Equal(("fresh", 2, 1, 1), (revived.Label, revived.Fuel, revived.Awakened, revived.Starts));
        Assert.Same(again.Transform.GetChild(0).GameObject, revived.Spark);
        Assert.False(revived.Spark!.ActiveSelf);
        // The child's offset is back at (0, 0, 1), which added to the new root position gives (0,
        // 7, 1).
        Assert.Equal(new Vector3(0f, 7f, 1f), revived.Spark.Transform.Position);
        // The call queued before the destroy was due after 0.5 s, so a full second would expose
        // it.
        _host.StepSeconds(1f);
        Assert.Equal(0, revived.Hits);
    }

    [Fact]
    public void ACloneStillAliveIsNotHandedOutTwice()
    {
        var template = Template();
        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template);
        Assert.NotSame(a, b);
        // With a delay the clone stays alive and usable, and it may only return to the pool once
        // the second is over.
        EngineObject.Destroy(a, 1f);
        _host.Step();
        Assert.False(a == null);
        _host.StepSeconds(1.1f);
        Assert.True(a == null);
        Assert.Same(a, EngineObject.Instantiate(template));
        Assert.False(b == null);
    }

    [Fact]
    public void ACloneWhoseShapeChangedIsDestroyedForGood()
    {
        var template = Template();
        var clone = EngineObject.Instantiate(template);
        // The added child means the clone no longer matches its template, so it must be destroyed
        // together with the child and not kept for reuse.
        var stranger = new GameObject("Stranger", clone.Transform);
        EngineObject.Destroy(clone);
        _host.Step();
        Assert.True(stranger == null);
        Assert.NotSame(clone, EngineObject.Instantiate(template));
    }

    [Fact]
    public void RevivingACloneAllocatesNothing()
    {
        var template = Template();
        // A few rounds first, so that building the clone and other first-time allocations happen
        // before the measurement.
        for (var i = 0; i < 3; i++)
        {
            EngineObject.Destroy(EngineObject.Instantiate(template, Vector3.One, Quaternion.Identity));
            _host.Step();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            // One clone is alive at a time, so each round reuses the same one. The frame step is
            // measured too and must not allocate either.
            EngineObject.Destroy(EngineObject.Instantiate(template, Vector3.One, Quaternion.Identity));
            _host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
