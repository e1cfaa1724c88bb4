namespace PrimalScope.Kits;

/// <summary>
/// An aggressive animal. It chases its target (the player) at a run through the <see cref="NavMeshAgent"/> on its
/// object, stops within <see cref="BiteRange"/>, and bites every <see cref="BiteInterval"/> seconds: the attack clip
/// plays and, <see cref="BiteDelay"/> into it, the <see cref="BiteVolume"/> (a trigger that deals the damage) is
/// switched on for <see cref="BiteHold"/> seconds. Past <see cref="GiveUpDistance"/> it gives up and hands back to
/// <see cref="Wander"/>; it chases again once the target comes within <see cref="NoticeDistance"/> or it is
/// provoked. It starts out chasing. All times are scaled seconds, so it slows with the game.
/// </summary>
public class AnimalAi : Behaviour
{
    public const string DefaultTargetTag = "Player";

    private const float TurnDegreesPerSecond = 360f;

    /// <summary>What it hunts; found by <see cref="TargetTag"/> on the first frame when unset.</summary>
    public Transform? Target;

    public string TargetTag = DefaultTargetTag;

    /// <summary>Its walker on the walkable grid; taken from its own object on the first frame when unset.</summary>
    public NavMeshAgent? Agent;

    /// <summary>The behaviour that moves it when it does not chase; switched off while it chases.</summary>
    public Behaviour? Wander;

    /// <summary>The trigger object that hurts what it touches; kept off except at the moment of a bite.</summary>
    public GameObject? BiteVolume;

    public float RunSpeed = 8f;
    public float NoticeDistance = 25f;
    public float GiveUpDistance = 60f;

    /// <summary>Distance over the ground from its position to the target's at which it stops and bites.</summary>
    public float BiteRange = 2f;

    public float BiteInterval = 1.5f;
    public float BiteDelay = 0.35f;
    public float BiteHold = 0.15f;

    public string RunClip = "Run";
    public string AttackClip = "Attack";
    public string IdleClip = "Idle";

    /// <summary>How much farther than its nearest approach the target may get before a provoked animal gives up.</summary>
    private const float PursuitSlack = 20f;

    private Animation? _animation;
    private float _giveUpAt;
    private float _sinceBite;
    private float _jawsOpen = -1f;

    /// <summary>True while it hunts the target.</summary>
    public bool Chasing { get; private set; }

    /// <summary>Bites made since it appeared.</summary>
    public int Bites { get; private set; }

    /// <summary>
    /// Makes it chase now, wherever the target is (a shot that hurt it): it gives up only once the target gets
    /// farther than <see cref="GiveUpDistance"/> and well beyond the nearest it came.
    /// </summary>
    public void Provoke()
    {
        if (Chasing) return;
        Chasing = true;
        _giveUpAt = Target == null ? GiveUpDistance : MathF.Max(GiveUpDistance, AnimalMotion.FlatDistance(Transform.Position, Target.Position) + PursuitSlack);
        _sinceBite = BiteInterval - BiteDelay;
        if (Wander != null) Wander.Enabled = false;
        if (Agent != null)
        {
            Agent.Enabled = true;
            Agent.Speed = RunSpeed;
            Agent.StoppingDistance = BiteRange * 0.8f;
            Agent.Resume();
        }
    }

    protected override void Start()
    {
        if (Agent == null) Agent = GetComponent<NavMeshAgent>();
        if (Target == null) Target = AnimalMotion.Find(TargetTag);
        _animation = GetComponent<Animation>();
        if (BiteVolume != null) BiteVolume.SetActive(false);
        Provoke();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Target == null || Target.GameObject.IsDestroyed)
        {
            Target = AnimalMotion.Find(TargetTag);
            if (Target == null) return;
        }
        CloseJaws(dt);
        var distance = AnimalMotion.FlatDistance(Transform.Position, Target.Position);
        if (!Chasing)
        {
            if (distance < NoticeDistance) Provoke();
            return;
        }
        _giveUpAt = MathF.Max(GiveUpDistance, MathF.Min(_giveUpAt, distance + PursuitSlack));
        if (distance > _giveUpAt)
        {
            GiveUp();
            return;
        }
        if (distance > BiteRange)
        {
            if (Agent != null) Agent.SetDestination(Target.Position);
            AnimalMotion.Play(_animation, RunClip);
            _sinceBite = MathF.Max(_sinceBite, BiteInterval - BiteDelay);
            return;
        }
        if (Agent != null) Agent.SetDestination(Transform.Position);
        AnimalMotion.TurnTowards(Transform, AnimalMotion.FlatDirection(Transform.Position, Target.Position), TurnDegreesPerSecond * dt);
        _sinceBite += dt;
        if (_sinceBite >= BiteInterval) StartBite();
        else if (_animation != null && !_animation.IsPlaying(AttackClip)) AnimalMotion.Play(_animation, IdleClip);
    }

    protected override void OnDisable()
    {
        if (BiteVolume != null) BiteVolume.SetActive(false);
        _jawsOpen = -1f;
    }

    private void StartBite()
    {
        _sinceBite = 0f;
        _jawsOpen = 0f;
        Bites++;
        if (_animation != null)
        {
            _animation.Stop(AttackClip);
            _animation.CrossFade(AttackClip, 0.1f);
        }
    }

    /// <summary>The jaws close on the target <see cref="BiteDelay"/> into the bite and open again after <see cref="BiteHold"/>.</summary>
    private void CloseJaws(float dt)
    {
        if (_jawsOpen < 0f) return;
        _jawsOpen += dt;
        if (BiteVolume == null) return;
        var shut = _jawsOpen >= BiteDelay && _jawsOpen < BiteDelay + BiteHold;
        if (BiteVolume.ActiveSelf != shut) BiteVolume.SetActive(shut);
        if (_jawsOpen >= BiteDelay + BiteHold) _jawsOpen = -1f;
    }

    private void GiveUp()
    {
        Chasing = false;
        if (Agent != null) Agent.Enabled = false;
        if (Wander != null) Wander.Enabled = true;
    }
}
