namespace PrimalScope.Engine;

/// <summary>Which parts of a <see cref="CharacterController"/> touched something during a move.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Touched nothing.</summary>
    None = 0,

    /// <summary>Something steeper than the slope limit, beside the capsule.</summary>
    Sides = 1,

    /// <summary>Something over the capsule's top.</summary>
    Above = 2,

    /// <summary>Walkable ground under the capsule.</summary>
    Below = 4,
}
