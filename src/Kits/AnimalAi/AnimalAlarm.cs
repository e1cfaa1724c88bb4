namespace PrimalScope.Kits;

/// <summary>
/// A peaceful animal's fright. <see cref="Alarm"/> startles it and the animals of its <see cref="Herd"/> within
/// <see cref="HerdRadius"/>: each runs away from the threat through the <see cref="NavMeshAgent"/> on its object for
/// <see cref="FleeSeconds"/> (scaled), aiming again every second from the threat's latest position, then calms down
/// and hands back to <see cref="Wander"/>. An animal that is already fleeing only runs on for longer.
/// </summary>
public class AnimalAlarm : Behaviour
{
    private const float ReaimSeconds = 1f;

    private static readonly Collider[] Nearby = new Collider[256];

    /// <summary>Animals with the same herd name startle together; empty keeps the animal to itself.</summary>
    public string Herd = "";

    public float HerdRadius = 30f;
    public float FleeSeconds = 5f;
    public float RunSpeed = 10f;

    /// <summary>How far ahead each flight leg aims, in world units.</summary>
    public float FleeLeg = 25f;

    /// <summary>Its walker on the walkable grid while it flees; taken from its own object on the first frame when unset.</summary>
    public NavMeshAgent? Agent;

    /// <summary>The behaviour that moves it while it is calm; switched off while it flees.</summary>
    public Behaviour? Wander;

    /// <summary>The object it runs from; found by tag on the first frame when unset. The alarm's point stands in when there is none.</summary>
    public Transform? Threat;

    public string ThreatTag = AnimalAi.DefaultTargetTag;

    public string RunClip = "Run";

    private Animation? _animation;
    private Vector3 _threatPoint;
    private float _left;
    private float _sinceAim;

    /// <summary>True while it runs away.</summary>
    public bool Fleeing { get; private set; }

    /// <summary>
    /// Startles this animal and its herd within <see cref="HerdRadius"/> of it, away from <paramref name="threat"/>
    /// (the shooter's position).
    /// </summary>
    public void Alarm(Vector3 threat)
    {
        Startle(threat);
        if (Herd.Length == 0) return;
        var count = Physics.OverlapSphere(Transform.Position, HerdRadius, Nearby, Physics.AllLayers);
        for (var i = 0; i < count && i < Nearby.Length; i++)
        {
            var mate = Nearby[i].GetComponent<AnimalAlarm>();
            if (mate != null && mate != this && mate.Herd == Herd && mate.IsActiveAndEnabled) mate.Startle(threat);
            Nearby[i] = null!;
        }
    }

    /// <summary>
    /// Startles every animal whose position lies within <paramref name="radius"/> of the segment from
    /// <paramref name="from"/> to <paramref name="to"/> (a shot's path), with its herd. <paramref name="animals"/> are
    /// the candidates; returns how many were startled directly.
    /// </summary>
    public static int AlarmAlong(IReadOnlyList<AnimalAlarm> animals, Vector3 from, Vector3 to, float radius, Vector3 threat)
    {
        var startled = 0;
        for (var i = 0; i < animals.Count; i++)
        {
            var animal = animals[i];
            if (animal == null || !animal.IsActiveAndEnabled) continue;
            if (DistanceToSegment(animal.Transform.Position, from, to) > radius) continue;
            animal.Alarm(threat);
            startled++;
        }
        return startled;
    }

    public static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var line = to - from;
        var lengthSquared = line.LengthSquared();
        var t = lengthSquared > 1e-8f ? Math.Clamp(Vector3.Dot(point - from, line) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.Distance(point, from + line * t);
    }

    protected override void Start()
    {
        if (Agent == null) Agent = GetComponent<NavMeshAgent>();
        if (Threat == null) Threat = AnimalMotion.Find(ThreatTag);
        _animation = GetComponent<Animation>();
        if (Agent != null && !Fleeing) Agent.Enabled = false;
    }

    protected override void Update()
    {
        if (!Fleeing) return;
        var dt = Time.DeltaTime;
        _left -= dt;
        if (_left <= 0f)
        {
            CalmDown();
            return;
        }
        _sinceAim += dt;
        if (_sinceAim >= ReaimSeconds) Aim();
        AnimalMotion.Play(_animation, RunClip);
    }

    protected override void OnDisable()
    {
        if (Fleeing) CalmDown();
    }

    private void Startle(Vector3 threat)
    {
        _threatPoint = threat;
        _left = FleeSeconds;
        if (Fleeing) return;
        Fleeing = true;
        if (Wander != null) Wander.Enabled = false;
        if (Agent != null)
        {
            Agent.Enabled = true;
            Agent.Speed = RunSpeed;
            Agent.StoppingDistance = 0f;
            Agent.Resume();
        }
        Aim();
    }

    /// <summary>Sends the agent one leg straight away from the threat.</summary>
    private void Aim()
    {
        _sinceAim = 0f;
        if (Threat != null && !Threat.GameObject.IsDestroyed) _threatPoint = Threat.Position;
        var away = AnimalMotion.FlatDirection(_threatPoint, Transform.Position);
        if (away == Vector3.Zero) away = Transform.Forward with { Y = 0f };
        if (Agent != null && Agent.IsActiveAndEnabled) Agent.SetDestination(Transform.Position + away * FleeLeg);
    }

    private void CalmDown()
    {
        Fleeing = false;
        if (Agent != null) Agent.Enabled = false;
        if (Wander != null) Wander.Enabled = true;
    }
}
