namespace PrimalScope.Kits;

/// <summary>
/// Marks a collider as something a <see cref="BallisticBullet"/> scores on. The bullet calls <see cref="OnHit"/>;
/// the base plays the hit and death sounds at the hit point and leaves the decay effect there. Games derive from it
/// to pass the damage on.
/// </summary>
public class HitReceiver : Behaviour
{
    /// <summary>Seconds a temporary sound emitter lives.</summary>
    public const float SoundLifetime = 3f;

    /// <summary>Spawned at the hit point facing out of the surface, removed after <see cref="DecayDuration"/>.</summary>
    public GameObject? HitParticle;

    /// <summary>The object the action camera looks at; the topmost object of this hierarchy when left empty.</summary>
    public GameObject? RootObject;

    /// <summary>Spawned at the hit point pointing along the shot, slightly downwards.</summary>
    public GameObject? DecayEffect;

    /// <summary>Seconds of game time before the spawned effects are removed.</summary>
    public float DecayDuration = 10f;

    public AudioClip[] HitSounds = [];

    public AudioClip[] AnimalDeathSounds = [];

    protected override void Awake()
    {
        if (RootObject == null) RootObject = Transform.Root.GameObject;
        // Made with the scene rather than at the first hit, where building it and its recycling would slow the shot.
        Emitter();
    }

    /// <summary>Called by the bullet that struck this collider, before the "ApplyDamage" message goes up the hierarchy.</summary>
    public virtual void OnHit(RaycastHit hit, BallisticBullet bullet)
    {
        PlaySound(HitSounds, hit.Point);
        PlaySound(AnimalDeathSounds, hit.Point);
        if (HitParticle != null)
            Destroy(Instantiate(HitParticle, hit.Point, QuaternionMath.LookRotation(hit.Normal)), DecayDuration);
        if (DecayEffect != null)
        {
            var facing = QuaternionMath.LookRotation(bullet.Transform.Forward - 0.2f * Vector3.UnitY);
            Destroy(Instantiate(DecayEffect, hit.Point, facing), DecayDuration);
        }
    }

    /// <summary>
    /// A short-lived emitter at <paramref name="point"/> playing one clip of <paramref name="clips"/> at random (none when
    /// the list is empty), pitched with the time scale (never below 0.5) so slow motion deepens it.
    /// </summary>
    public static void PlaySound(AudioClip[] clips, Vector3 point)
    {
        if (clips.Length > 0) PlaySound(clips[Rand.Range(0, clips.Length)], point);
    }

    /// <inheritdoc cref="PlaySound(AudioClip[], Vector3)"/>
    public static void PlaySound(AudioClip? clip, Vector3 point)
    {
        if (clip is null) return;
        var emitter = Instantiate(Emitter(), point, Quaternion.Identity);
        var source = emitter.GetComponent<AudioSource>()!;
        source.Pitch = MathF.Max(Time.TimeScale, 0.5f);
        source.PlayOneShot(clip);
        Destroy(emitter, SoundLifetime);
    }

    // Every hit sounds from one of these; they are recycled, so hits cost no garbage. Made again for each scene.
    private static GameObject? _emitter;
    private static GameEngine? _emitterEngine;

    private static GameObject Emitter()
    {
        if (_emitter == null || _emitterEngine != GameEngine.Current)
        {
            var emitter = new GameObject("HitSound");
            emitter.AddComponent<AudioSource>().PlayOnAwake = false;
            _emitter = emitter.MakePooledTemplate();
            _emitterEngine = GameEngine.Current;
        }
        return _emitter;
    }
}
