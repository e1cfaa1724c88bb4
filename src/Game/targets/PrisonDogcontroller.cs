namespace PrimalScope.Game;

/// <summary>
/// A guard dog: chases the player once near, turns to face and bites at a steady rhythm when close, barking
/// between bites. Its bite collider is on only from 0.5 s to 1.5 s after each bite.
/// </summary>
public class PrisonDogcontroller : Behaviour
{
    public const string SpeedParameter = "speed";
    public const string AttackTrigger = "Attack";
    public const float BiteOpens = 0.5f, BiteCloses = 1.5f;
    public const float AttackVolume = 0.6f;

    /// <summary>Degrees-per-second factor of the turn towards the player.</summary>
    public const float TurnRate = 6f;

    /// <summary>
    /// How far past its stopping distance a dog still counts as close. The agent does not set off again for a
    /// player who moved less than <see cref="NavMeshAgent.ReplanDistance"/> after it stopped, so it can stand
    /// that much further off; and it stops by the distance over the ground, so the close-range test is made over
    /// the ground too (on a slope the straight line to the player is longer).
    /// </summary>
    public const float ReachSlack = NavMeshAgent.ReplanDistance + 0.05f;

    public Animator? animator;
    public NavMeshAgent? navAgent;
    public AudioSource? audio;
    public float distance;
    public GameObject? Target;

    /// <summary>Set from outside: the dog stops chasing and biting.</summary>
    public bool dead;

    public float navstopdistance = 2f;
    public bool canPunch;
    public bool punch;

    /// <summary>Seconds between bites.</summary>
    public float punchRate = 1f;

    public float rate;
    public float YPrevAngle;
    public float m_Yaw;
    public float max_followdistance = 25f;
    public CapsuleCollider? enemycol;
    public AudioClip? barksound;
    public AudioClip? runningsound;
    public AudioClip? attacksound;

    protected override void Start()
    {
        navAgent = GetComponent<NavMeshAgent>();
        audio = GetComponent<AudioSource>();
        animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        Target = GameObject.FindWithTag(DamageCharacter.PlayerTag);
        if (Target == null) return;
        distance = Vector3.Distance(Target.Transform.Position, Transform.Position);
        if (dead)
        {
            if (navAgent != null && navAgent.Enabled)
            {
                navAgent.Stop();
                navAgent.Enabled = false;
            }
        }
        else
        {
            Chase();
            canPunch = navAgent != null && DistanceOverGround() <= navAgent.StoppingDistance + ReachSlack;
            if (canPunch) UpdateRotation();
            m_Yaw = Mathf.DeltaAngle(YPrevAngle, Transform.EulerAngles.Y);
            if (canPunch) BiteTiming();
            else punch = false;
        }
        YPrevAngle = Transform.EulerAngles.Y;
    }

    private float DistanceOverGround()
    {
        var to = Target!.Transform.Position - Transform.Position;
        return MathF.Sqrt(to.X * to.X + to.Z * to.Z);
    }

    private void Chase()
    {
        if (distance >= max_followdistance || navAgent == null) return;
        if (!navAgent.Enabled) navAgent.Enabled = true;
        navAgent.StoppingDistance = navstopdistance;
        navAgent.SetDestination(Target!.Transform.Position);
        if (animator != null) animator.SetFloat(SpeedParameter, navAgent.Speed > 0f ? navAgent.Velocity.Length() / navAgent.Speed : 0f);
    }

    private void BiteTiming()
    {
        if (rate > punchRate)
        {
            rate = 0f;
            Bite();
        }
        else
        {
            rate += Time.DeltaTime;
        }
    }

    private void Bite()
    {
        punch = false;
        if (audio != null)
        {
            audio.Clip = null;
            audio.Loop = false;
            audio.Stop();
        }
        if (animator != null) animator.SetTrigger(AttackTrigger);
        Invoke(nameof(re_offcollider), BiteCloses);
        Invoke(nameof(re_oncollider), BiteOpens);
        if (audio != null) audio.PlayOneShot(attacksound, AttackVolume);
    }

    /// <summary>Turns the dog's heading towards the player along the shorter arc; pitch and roll stay.</summary>
    public void UpdateRotation()
    {
        if (Target == null) return;
        var to = Target.Transform.Position - Transform.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-8f) return;
        var targetYaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = angles with { Y = Mathf.LerpAngle(angles.Y, targetYaw, Time.DeltaTime * TurnRate) };
    }

    public void re_oncollider()
    {
        if (enemycol != null) enemycol.Enabled = true;
    }

    public void re_offcollider()
    {
        if (enemycol != null) enemycol.Enabled = false;
        if (audio == null) return;
        audio.Clip = barksound;
        audio.Loop = true;
        audio.Play();
    }
}
