using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class MissionScene
{
    /// <summary>One rifle shot of any power puts a guard dog down.</summary>
    public const float DogHealth = 30f;

    public const float DogSpeed = 6.5f;

    /// <summary>Health a bite takes from the ranger.</summary>
    public const int BiteDamage = 5;

    /// <summary>Where a guard dog stops to bite: far enough out to be seen low in the ranger's view.</summary>
    public const float BiteReach = 3.2f;

    /// <summary>
    /// A poachers' guard dog tagged "Enemy": the dog's model driven by an animator with a "speed" float and an
    /// "Attack" trigger, the guard-dog behaviour on a navigation agent, a looping bark, a bite collider reaching a
    /// little past where the dog still counts as close, with the bite's damage on it, hit zones that pass a shot's damage to
    /// its health, and a dead body left where it falls.
    /// </summary>
    private static GameObject BuildGuardDog(CreatureCatalogue creatures, GameObject spray, Transform parent, Vector3 at, Quaternion facing, string name)
    {
        var entry = creatures.Find(DogSpecies)!;
        var dog = EngineObject.Instantiate(entry.Template, at, facing, parent);
        dog.Name = name;
        dog.Tag = DamageCharacter.EnemyTag;
        // It bites, so the ranger's health shows while it is about.
        dog.AddComponent<Predator>();
        var clips = dog.GetComponent<Animation>()!;
        clips.Enabled = false;
        dog.AddComponent<Animator>().Controller = DogAnimator(clips);

        var agent = dog.AddComponent<NavMeshAgent>();
        agent.Speed = DogSpeed;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 400f;
        var sounds = SharedContent.Instance.Sounds;
        var voice = dog.AddComponent<AudioSource>();
        voice.Clip = sounds.DogBark;
        voice.Loop = true;
        voice.SpatialBlend = 1f;
        voice.MaxDistance = 80f;

        // Upright and tall, so it reaches a ranger well up or down a slope from the dog, and as far out as a dog
        // still counts as close (its stopping distance and the slack the agent leaves).
        var bite = dog.AddComponent<CapsuleCollider>();
        bite.IsTrigger = true;
        bite.Center = new Vector3(0f, 0.5f, BiteReach - 0.2f);
        bite.Radius = 1f;
        bite.Height = 4.8f;
        bite.Enabled = false;
        dog.AddComponent<damageGiver>().DamageHealth = BiteDamage;

        var guard = dog.AddComponent<PrisonDogcontroller>();
        guard.punchRate = 1.5f;
        guard.navstopdistance = BiteReach;
        guard.enemycol = bite;
        guard.barksound = sounds.DogBark;
        guard.runningsound = sounds.DogBark;
        guard.attacksound = sounds.Roars.Count > 0 ? sounds.Roars[0] : sounds.DogBark;

        var health = dog.AddComponent<DamageCharacter>();
        health.TotalHealth = DogHealth;
        health.DeathObject = entry.DeadBodies[0];
        health.audioSource = voice;
        health.deadSound = sounds.PlayerHit;
        GameplayRig.EquipZones(dog.Transform, dog, null, [sounds.ImpactFlesh], [sounds.DogBark], spray);
        return dog;
    }

    private static AnimatorController DogAnimator(Animation clips)
    {
        var controller = new AnimatorController("GuardDog");
        controller.AddFloat(PrisonDogcontroller.SpeedParameter);
        controller.AddTrigger(PrisonDogcontroller.AttackTrigger);
        var idle = controller.AddState(CreatureClips.Idle, clips.GetClip(CreatureClips.Idle)!);
        var run = controller.AddState(CreatureClips.Run, clips.GetClip(CreatureClips.Run)!);
        var attack = controller.AddState(CreatureClips.Attack, clips.GetClip(CreatureClips.Attack)!);
        controller.DefaultState = idle;
        controller.AddTransition(idle, run).Greater(PrisonDogcontroller.SpeedParameter, 0.1f);
        controller.AddTransition(run, idle).Less(PrisonDogcontroller.SpeedParameter, 0.1f);
        controller.AddAnyStateTransition(attack, 0.1f).If(PrisonDogcontroller.AttackTrigger);
        controller.AddTransition(attack, idle).AfterExitTime(0.95f);
        return controller;
    }
}
