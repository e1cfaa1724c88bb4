namespace PrimalScope.Engine;

/// <summary>
/// Ray and overlap queries against the running scene's colliders, and its gravity. Queries skip triggers
/// and disabled colliders, take directions of any length (they are normalised), measure in world units,
/// and allocate nothing unless said otherwise. A ray that starts inside a shape (or under the terrain's
/// surface) reports no hit on that shape.
/// </summary>
public static class Physics
{
    /// <summary>The layer that the default mask leaves out.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;

    private static PhysicsWorld World => GameEngine.Current.Physics;

    /// <summary>Metres per second squared for bodies that use gravity; (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/> on a layer in
    /// <paramref name="layerMask"/> (bit n selects layer n). Between equally near hits, the earliest enabled collider wins.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>
    /// Every collider the ray meets within <paramref name="maxDistance"/>, one hit each, written to
    /// <paramref name="buffer"/>; returns how many. The hits come in collider registration order (the order
    /// the colliders were enabled), NOT sorted by distance: the game takes the last entry in this order.
    /// If the buffer is too small it keeps the earliest registered hits.
    /// </summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, RaycastHit[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        return World.RaycastAll(origin, direction, maxDistance, layerMask, buffer);
    }

    /// <summary>
    /// As <see cref="RaycastAll(Vector3, Vector3, float, int, RaycastHit[])"/>, into a new array: hits in collider
    /// registration order (the order the colliders were enabled), NOT by distance. Allocates the array.
    /// </summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask);

    /// <summary>
    /// The colliders overlapping a sphere, written to <paramref name="buffer"/> in registration order; returns how many.
    /// If the buffer is too small it keeps the earliest registered ones.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] buffer, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        return World.OverlapSphere(center, radius, buffer, layerMask);
    }
}
