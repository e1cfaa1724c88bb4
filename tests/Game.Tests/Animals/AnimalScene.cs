using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

/// <summary>
/// Flat open ground with a player standing still at the origin and whatever creatures the test builds: enough to
/// watch animals wander, flee, swap and bite without the whole hunting scene.
/// </summary>
internal sealed class AnimalScene : IDisposable
{
    private AnimalScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public GameObject Player { get; private set; } = null!;

    public DamageCharacter Health => Player.GetComponent<DamageCharacter>()!;

    public static AnimalScene Start(Action<AnimalScene>? build = null, int seed = 1)
    {
        AnimalScene? scene = null;
        var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = seed,
            Scenes = [new SceneDefinition("field", () =>
            {
                var ground = new GameObject("Ground");
                ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
                ground.AddComponent<BoxCollider>().Size = new Vector3(1000f, 1f, 1000f);
                var player = new GameObject("Player") { Tag = DamageCharacter.PlayerTag, Layer = Physics.IgnoreRaycastLayer };
                var body = player.AddComponent<CharacterController>();
                body.Height = 1.8f;
                body.Radius = 0.4f;
                body.Center = new Vector3(0f, 0.9f, 0f);
                player.AddComponent<DamageCharacter>();
                scene!.Player = player;
                build?.Invoke(scene);
            })],
        });
        scene = new AnimalScene(host);
        host.LoadScene("field");
        return scene;
    }

    /// <summary>A wandering creature: capsule, <see cref="Enemy"/> and the clips it asks for, standing at <paramref name="at"/>.</summary>
    public static GameObject Wanderer(Vector3 at, string name = "Deer")
    {
        var creature = new GameObject(name);
        creature.Transform.Position = at;
        var body = creature.AddComponent<CharacterController>();
        body.Radius = 0.4f;
        body.Height = 1.2f;
        body.Center = new Vector3(0f, 0.6f, 0f);
        var animation = creature.AddComponent<Animation>();
        foreach (var clip in new[] { "Idle", "Walk", "Run", "Attack" }) animation.AddClip(new AnimationClip(clip, 1f, WrapMode.Loop), clip);
        creature.AddComponent<Enemy>();
        return creature;
    }

    /// <summary>A wanderer that takes fright: a resting agent and the alarm, with a herd named after it.</summary>
    public static AnimalAlarm Timid(Vector3 at, string herd = "Deer", float flee = 4f)
    {
        var creature = Wanderer(at, herd);
        var agent = creature.AddComponent<NavMeshAgent>();
        agent.Speed = 10f;
        agent.Acceleration = 40f;
        agent.AngularSpeed = 720f;
        var alarm = creature.AddComponent<AnimalAlarm>();
        alarm.Herd = herd;
        alarm.HerdRadius = 20f;
        alarm.FleeSeconds = flee;
        alarm.RunSpeed = 10f;
        alarm.Wander = creature.GetComponent<Enemy>();
        alarm.Agent = agent;
        return alarm;
    }

    /// <summary>An aggressive animal with jaws that bite for <paramref name="bite"/> every <paramref name="every"/> seconds.</summary>
    public static AnimalAi Hunter(Vector3 at, int bite = 10, float every = 1.5f)
    {
        var creature = Wanderer(at, "Wolf");
        var enemy = creature.GetComponent<Enemy>()!;
        enemy.Enabled = false;
        var agent = creature.AddComponent<NavMeshAgent>();
        var jaws = new GameObject("Jaws", creature.Transform);
        jaws.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.8f);
        jaws.AddComponent<SphereCollider>().IsTrigger = true;
        jaws.GetComponent<SphereCollider>()!.Radius = 1.2f;
        jaws.AddComponent<damageGiver>().DamageHealth = bite;
        var hunter = creature.AddComponent<AnimalAi>();
        hunter.Agent = agent;
        hunter.Wander = enemy;
        hunter.BiteVolume = jaws;
        hunter.BiteRange = 2f;
        hunter.BiteInterval = every;
        hunter.RunSpeed = 8f;
        hunter.NoticeDistance = 30f;
        hunter.GiveUpDistance = 60f;
        return hunter;
    }

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    public void Dispose() => Host.Dispose();
}
