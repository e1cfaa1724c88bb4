using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// Watches the distance to the player; the first frame the player is closer than <see cref="max_followdistance"/>,
/// the peaceful animal is replaced on the spot by its aggressive counterpart <see cref="AggrasiveModel"/>.
/// </summary>
public class ChangeAi : Behaviour
{
    public NavMeshAgent? navAgent;

    /// <summary>The last measured distance to the player.</summary>
    public float distance;

    public GameObject? AggrasiveModel;
    public Transform? Target;
    public AnimalAi? animalAI;
    public float max_followdistance = 25f;

    protected override void Start()
    {
        navAgent = GetComponent<NavMeshAgent>();
        animalAI = GetComponent<AnimalAi>();
        Target = PlayerTransform();
    }

    protected override void Update()
    {
        Target = PlayerTransform();
        if (Target == null) return;
        distance = Vector3.Distance(Target.Position, Transform.Position);
        if (distance < max_followdistance)
        {
            if (navAgent != null && !navAgent.Enabled) navAgent.Enabled = true;
            InstiateAggrasiveAnimal();
        }
    }

    /// <summary>Swaps in the aggressive animal where this one stands; a wounded animal stays as wounded.</summary>
    public void InstiateAggrasiveAnimal()
    {
        if (GameObject.IsDestroyed) return;
        if (AggrasiveModel != null)
        {
            var aggressive = Instantiate(AggrasiveModel, Transform.Position, Transform.Rotation);
            var wounds = GetComponent<AnimalHealth>();
            var health = aggressive.GetComponent<AnimalHealth>();
            if (wounds != null && health != null) health.HitPoints = Math.Min(health.HitPoints, wounds.HitPoints);
        }
        Enabled = false;
        Destroy(GameObject);
    }

    private static Transform? PlayerTransform()
    {
        var player = GameObject.FindWithTag(DamageCharacter.PlayerTag);
        return player != null ? player.Transform : null;
    }
}
