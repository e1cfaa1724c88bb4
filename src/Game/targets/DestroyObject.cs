namespace PrimalScope.Game;

/// <summary>On a dead body: plays its fall at <see cref="animationSpeed"/> and removes it after a few seconds.</summary>
public class DestroyObject : Behaviour
{
    public const string DeathClip = "deer_died";
    public const float Lifetime = 5f;

    public Animation? anim;
    public float animationSpeed = 1f;

    protected override void Start()
    {
        anim = GetComponent<Animation>();
        if (anim != null && anim.GetClip(DeathClip) is not null) anim[DeathClip]!.Speed = animationSpeed;
        Destroy(GameObject, Lifetime);
    }
}
