namespace PrimalScope.Game.Content;

/// <summary>The kinds of collider a prop or a creature zone is given.</summary>
internal enum ColliderKind
{
    Sphere,
    Box,
    Capsule,
}

/// <summary>
/// A collider described as data in its object's space: <see cref="Size"/> is the box size, or (radius, height, 0)
/// for a capsule standing along Y, or (radius, 0, 0) for a sphere.
/// </summary>
internal readonly record struct ColliderShape(ColliderKind Kind, Vector3 Center, Vector3 Size)
{
    public static ColliderShape Sphere(Vector3 center, float radius) => new(ColliderKind.Sphere, center, new Vector3(radius, 0f, 0f));

    public static ColliderShape Box(Vector3 center, Vector3 size) => new(ColliderKind.Box, center, size);

    public static ColliderShape Capsule(Vector3 center, float radius, float height) => new(ColliderKind.Capsule, center, new Vector3(radius, height, 0f));

    /// <summary>The box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var half = Kind switch
            {
                ColliderKind.Box => Size * 0.5f,
                ColliderKind.Capsule => new Vector3(Size.X, MathF.Max(Size.Y * 0.5f, Size.X), Size.X),
                _ => new Vector3(Size.X),
            };
            return Bounds.FromMinMax(Center - half, Center + half);
        }
    }
}
