using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// The body zone of a hunted animal. It encloses the lungs and the heart, so a bullet that enters it on a line
/// through one of them strikes that organ instead: the damage follows the zone the sight named.
/// </summary>
public class Hit_Body : HitZone
{
    private static readonly RaycastHit[] Behind = new RaycastHit[16];

    public Hit_Body()
    {
        Suffix = 0;
        DamageMult = 1f;
    }

    public override void OnHit(RaycastHit hit, BallisticBullet bullet)
    {
        var organ = OrganBehind(hit, bullet, out var organHit);
        if (organ != null) organ.OnHit(organHit, bullet);
        else base.OnHit(hit, bullet);
    }

    protected override void Scored() => GamePlay_GUI_Handler.bodycounts += 1;

    /// <summary>
    /// The organ of this animal that the bullet's line meets inside the body, the last in the order the sight reads
    /// zones (registration order), or null.
    /// </summary>
    private HitZone? OrganBehind(RaycastHit hit, BallisticBullet bullet, out RaycastHit organHit)
    {
        organHit = default;
        var direction = bullet.Velocity.LengthSquared() > 1e-6f ? bullet.Velocity : bullet.Transform.Forward;
        var body = hit.Collider.Bounds;
        var depth = body.Size.Length();
        var count = Physics.RaycastAll(hit.Point, direction, depth, Physics.DefaultRaycastLayers, Behind);
        HitZone? organ = null;
        for (var i = 0; i < count && i < Behind.Length; i++)
        {
            var zone = Behind[i].Collider.GetComponent<HitZone>();
            if (zone != null && zone.GetType() != typeof(Hit_Body) && zone.RootObject == RootObject && body.Contains(Behind[i].Point))
            {
                organ = zone;
                organHit = Behind[i];
            }
        }
        Array.Clear(Behind);
        return organ;
    }
}
