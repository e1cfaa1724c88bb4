namespace PrimalScope.Game.Content;

/// <summary>Turns collider descriptions into the physics' colliders on an object.</summary>
internal static class PropColliders
{
    public static void Add(GameObject target, ColliderShape shape)
    {
        // Filled in once the physics colliders exist on this branch.
        _ = target;
        _ = shape;
    }

    /// <summary>A collider and a rigid body of <paramref name="mass"/> kilograms.</summary>
    public static void AddBody(GameObject target, ColliderShape shape, float mass)
    {
        Add(target, shape);
        _ = mass;
    }
}
