/*
 * Adds one box, capsule or sphere collider to an object from a ColliderShape and returns it.
 */
namespace PrimalScope.Game.Content;

/// <summary>Turns collider descriptions into the physics' colliders on an object.</summary>
internal static class PropColliders
{
    public static Collider Add(GameObject target, ColliderShape shape)
    {
        switch (shape.Kind)
        {
            case ColliderKind.Box:
                var box = target.AddComponent<BoxCollider>();
                box.Center = shape.Center;
                box.Size = shape.Size;
                return box;
            case ColliderKind.Capsule:
                var capsule = target.AddComponent<CapsuleCollider>();
                capsule.Center = shape.Center;
                // Size is read differently by kind: here X is the radius and Y the height.
                capsule.Radius = shape.Size.X;
                capsule.Height = shape.Size.Y;
                return capsule;
            // Every kind other than Box and Capsule lands here and becomes a sphere with Size.X as
            // radius.
            default:
                var sphere = target.AddComponent<SphereCollider>();
                sphere.Center = shape.Center;
                sphere.Radius = shape.Size.X;
                return sphere;
        }
    }
}
