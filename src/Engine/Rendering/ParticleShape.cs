namespace PrimalScope.Engine;

/// <summary>Where a particle system's particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the shape radius across the object, within the shape angle of its forward (+Z) direction.</summary>
    Cone,

    /// <summary>From inside a sphere of the shape radius, outwards.</summary>
    Sphere,

    /// <summary>From inside a box of the shape box size, along the object's forward direction.</summary>
    Box,
}
