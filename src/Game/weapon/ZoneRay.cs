namespace PrimalScope.Game;

using PrimalScope.Kits;

/// <summary>The ray tests the sight and the bullet's look-ahead share.</summary>
internal static class ZoneRay
{
    /// <summary>How far the zone read-out looks.</summary>
    public const float Reach = 2000f;

    private static readonly RaycastHit[] Hits = new RaycastHit[64];

    public static bool HasReceiver(in RaycastHit hit) => hit.Collider.GetComponent<HitReceiver>() != null;

    /// <summary>
    /// The zone of the last collider along a 2000-unit ray (default layers), in the order the physics returns all
    /// hits (collider registration order, not distance), or null when that collider's tag is not a zone.
    /// </summary>
    public static ShotZone? LastZone(Vector3 origin, Vector3 direction)
    {
        var count = Physics.RaycastAll(origin, direction, Reach, Physics.DefaultRaycastLayers, Hits);
        return count == 0 ? null : ShotZone.Find(Hits[Math.Min(count, Hits.Length) - 1].GameObject.Tag);
    }
}
