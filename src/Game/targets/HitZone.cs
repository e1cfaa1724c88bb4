using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// A body-zone hit receiver: scales the bullet's damage by the zone and hands it to the animal's health, then lets
/// the kit play the hit sounds and leave the decay effect.
/// </summary>
public abstract class HitZone : HitReceiver
{
    /// <summary>The dead-body variant spawned when this hit kills.</summary>
    public int Suffix;

    public float DamageMult = 1f;

    /// <summary>The animal's health; found on the root object on the first frame when not set.</summary>
    public AnimalHealth? damageManage;

    protected override void Start()
    {
        if (damageManage == null && RootObject != null) damageManage = RootObject.GetComponent<AnimalHealth>();
    }

    public override void OnHit(RaycastHit hit, BallisticBullet bullet)
    {
        var distance = Vector3.Distance(bullet.FiringPoint, hit.Point);
        if (damageManage != null)
        {
            var damage = (int)(DamageMult * bullet.Damage);
            damageManage.TakeDamage(damage, bullet.Transform.Forward * bullet.HitForce, distance, Suffix);
        }
        base.OnHit(hit, bullet);
        Scored();
    }

    /// <summary>What the zone adds after the hit.</summary>
    protected virtual void Scored()
    {
    }
}
