/*
 * Checks the life of engine objects: waking, cloning, templates, destruction, lookups, messages
 * and survival across scene loads. Most tests build a small scene through Load, keep references
 * from inside the builder, then act on them and step the host where a change needs a frame to take
 * effect. Null checks here use the engine's own equality, under which a destroyed object reads as
 * null while the reference still exists. A few nested behaviours count calls or hold references
 * for the asserts.
 */
namespace PrimalScope.Engine.Tests.Core;

public sealed class ObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Wakes : Behaviour
    {
        public int Awakened;
        public int Enables;
        protected internal override void Awake() => Awakened++;
        protected internal override void OnEnable() => Enables++;
    }

    /// <summary>
    /// Covers the forms in which a clone can carry references: a game object, a component, an array
    /// and a list.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Inside;
        public Transform? Outside;
        public Holder[] Peers = [];
        public List<GameObject> Parts = [];
    }

    private void Load(Action build)
    {
        // The builder runs inside LoadScene, so variables it assigns are set once this method
        // returns.
        _host.RegisterScene("test", build);
        _host.LoadScene("test");
    }

    [Fact]
    public void InactiveObjectWakesWhenFirstActivatedAndOnlyOnce()
    {
        Wakes? w = null;
        GameObject? parent = null;
        Load(() =>
        {
            parent = new GameObject("parent");
            parent.SetActive(false);
            w = new GameObject("child", parent.Transform).AddComponent<Wakes>();
        });
        // The child is active itself, but an inactive parent is enough to keep it from waking.
        Assert.Equal(0, w!.Awakened);
        parent!.SetActive(true);
        Assert.Equal((1, 1), (w.Awakened, w.Enables));
        parent.SetActive(false);
        parent.SetActive(true);
        // Turning the parent off and on adds an enable but no second wake.
        Assert.Equal((1, 2), (w.Awakened, w.Enables));
    }

    [Fact]
    public void CloneRemapsReferencesInsideTheTreeAndSharesOthers()
    {
        Holder? original = null;
        GameObject? outside = null;
        Load(() =>
        {
            outside = new GameObject("outside");
            var root = new GameObject("root");
            var child = new GameObject("child", root.Transform);
            original = root.AddComponent<Holder>();
            var peer = child.AddComponent<Holder>();
            original.Inside = child;
            original.Outside = outside.Transform;
            original.Peers = [peer];
            original.Parts = [child, outside];
        });
        // Cloning a component copies the whole object with its children and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(original!);
        var copiedChild = copy.Transform.GetChild(0).GameObject;
        Assert.NotSame(original!.GameObject, copy.GameObject);
        Assert.Same(copiedChild, copy.Inside);
        Assert.Same(outside!.Transform, copy.Outside);
        Assert.Same(copiedChild.GetComponent<Holder>(), copy.Peers[0]);
        // One list holds both cases: the child is replaced by its copy, while the object outside
        // the tree stays the same one.
        Assert.Equal([copiedChild, outside], copy.Parts);
        // The original must still point to its own child, so the remapping may not touch a list or
        // field it owns.
        Assert.Same(original.GameObject.Transform.GetChild(0).GameObject, original.Inside);
    }

    [Fact]
    public void TemplateNeverWakesButItsClonesDo()
    {
        GameObject? template = null;
        Load(() =>
        {
            template = new GameObject("bullet").MakeTemplate();
            // Added after the object became a template, and even then it does not wake.
            template.AddComponent<Wakes>();
        });
        // Find skips templates, so once a clone exists the same name leads to the clone.
        Assert.Null(GameObject.Find("bullet"));
        Assert.Equal(0, template!.GetComponent<Wakes>()!.Awakened);
        var clone = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal(1, clone.GetComponent<Wakes>()!.Awakened);
        Assert.Same(clone, GameObject.Find("bullet"));
        Assert.Equal(new Vector3(1, 2, 3), clone.Transform.Position);
    }

    [Fact]
    public void DestroyedObjectReadsAsEmptyAtTheEndOfItsFrameNotBefore()
    {
        GameObject? target = null;
        Load(() => target = new GameObject("target"));
        EngineObject.Destroy(target);
        // Destroy only marks the object. Until the frame ends it compares as alive and can still
        // be found.
        Assert.True(target != null);
        Assert.Same(target, GameObject.Find("target"));
        _host.Step();
        Assert.True(target == null);
        // The conversion to bool has to agree with the comparison to null.
        Assert.False(target!);
        Assert.Null(GameObject.Find("target"));
    }

    [Fact]
    public void DelayedDestroyWaitsForScaledTime()
    {
        GameObject? target = null;
        Load(() => target = new GameObject("target"));
        Time.TimeScale = 0.5f;
        EngineObject.Destroy(target, 1f);
        // One scaled second at scale 0.5 is two real seconds, so the object is still there at 1.9
        // s and gone at 2.1 s.
        _host.StepSeconds(1.9f);
        Assert.True(target != null);
        _host.StepSeconds(0.2f);
        Assert.True(target == null);
    }

    [Fact]
    public void LookUpsByNameTagAndMessagesUpTheChain()
    {
        Load(() =>
        {
            var root = new GameObject("root") { Tag = "Enemy" };
            root.AddComponent<Listener>();
            new GameObject("leaf", root.Transform) { Tag = "Enemy" };
        });
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Enemy").Length);
        var leaf = GameObject.Find("leaf")!;
        // Both objects carry the tag, and the test expects the root, which was created first.
        Assert.Same(leaf.Transform.Root.GameObject, GameObject.FindWithTag("Enemy"));
        // The leaf has no listener, so the message has to climb to the root to arrive.
        leaf.SendMessageUpwards("ApplyDamage", 25f);
        // A message without a receiver must pass without an exception.
        leaf.SendMessageUpwards("NobodyListens", 1f);
        Assert.Equal(25f, leaf.GetComponentInParent<Listener>()!.Received);
    }

    [Fact]
    public void AMessageTakesItsArgumentAsAReflectionCallWouldAndCostsNothingOnceBound()
    {
        Listener? listener = null;
        Load(() => listener = new GameObject("root").AddComponent<Listener>());
        var target = listener!.GameObject;
        // The int 3 has to be widened to the float the method takes.
        target.SendMessage("ApplyDamage", 3);
        Assert.Equal(3f, listener.Received);
        // Without an argument the total must stay at 3, and the call must not throw.
        target.SendMessage("ApplyDamage");
        Assert.Equal(3f, listener.Received);
        // A method without parameters is still called when an argument is sent. This first ping
        // also gets the binding done before allocations are measured.
        target.SendMessage("Ping", "ignored");
        // Boxed once, outside the loop. Passing the float directly would box it on each call and
        // spoil the zero-byte check.
        object damage = 7f;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            target.SendMessage("ApplyDamage", damage);
            target.SendMessage("Ping");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Damage is 3 + 10 x 7 = 73, and pings are the one before the loop plus 10.
        Assert.Equal((73f, 11), (listener.Received, listener.Pings));
    }

    private sealed class Listener : Behaviour
    {
        public float Received;
        public int Pings;

        public void Ping() => Pings++;
        public void ApplyDamage(float amount) => Received += amount;
    }

    [Fact]
    public void SurvivorOutlivesTwoSceneLoadsWhileOthersGo()
    {
        _host.RegisterScene("a", () => DontDestroyOnLoadObject("keeper"));
        _host.RegisterScene("b", () => _ = new GameObject("plain"));
        _host.LoadScene("a");
        var keeper = GameObject.Find("keeper");
        _host.LoadScene("b");
        var plain = GameObject.Find("plain");
        // Loading the same scene again replaces its content, so the first "plain" is gone while
        // the keeper survives a second load.
        _host.LoadScene("b");
        Assert.True(keeper != null);
        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.True(plain == null);
        // Scene "b" was registered second, so its zero-based index is 1.
        Assert.Equal(("b", 1), (_host.ActiveScene.Name, _host.ActiveScene.BuildIndex));
    }

    private static void DontDestroyOnLoadObject(string name) => EngineObject.DontDestroyOnLoad(new GameObject(name));

    [Fact]
    public void ExceptionInOneBehaviourIsLoggedAndTheFrameGoesOn()
    {
        Wakes? healthy = null;
        Load(() =>
        {
            // Created before the healthy one, so its exception comes at a point where it could cut
            // off what follows in the frame.
            new GameObject("bad").AddComponent<Throws>();
            healthy = new GameObject("good").AddComponent<Wakes>();
        });
        _host.Step(3);
        Assert.Equal(1, healthy!.Awakened);
        Assert.True(_host.Log.Contains("InvalidOperationException"));
    }

    private sealed class Throws : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }
}
