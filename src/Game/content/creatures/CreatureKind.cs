namespace PrimalScope.Game.Content;

/// <summary>
/// The parametric description of one species, in metres: torso length and depth, leg length from the ground
/// to the hip, neck, head and tail. <see cref="CreatureModel"/> turns it into named parts, a mesh and clips.
/// </summary>
public sealed record CreatureKind(string Name, CreatureSet Set, BodyPlan Plan)
{
    public float Length { get; init; } = 1.5f;

    /// <summary>Depth of the torso, top to bottom.</summary>
    public float Girth { get; init; } = 0.7f;

    /// <summary>Width of the torso as a share of <see cref="Girth"/>.</summary>
    public float Width { get; init; } = 0.8f;

    public float LegLength { get; init; } = 0.8f;

    /// <summary>Leg thickness as a share of <see cref="Girth"/>.</summary>
    public float LegThickness { get; init; } = 0.16f;

    public float NeckLength { get; init; } = 0.5f;

    /// <summary>Degrees the neck rises above the horizontal.</summary>
    public float NeckRaise { get; init; } = 35f;

    public float HeadLength { get; init; } = 0.4f;

    /// <summary>Depth of the skull.</summary>
    public float HeadSize { get; init; } = 0.2f;

    public float TailLength { get; init; } = 0.4f;

    public float TailThickness { get; init; } = 0.06f;

    /// <summary>Arm length of two-legged creatures.</summary>
    public float ArmLength { get; init; } = 0.5f;

    public EarKind Ears { get; init; } = EarKind.Pointed;

    public CreatureFeatures Features { get; init; }

    public CreatureColors Colors { get; init; } = new(0x8A6A4A, 0xD8C8A8, 0x3A2A1A, 0x1A1410, 0x3A2A1A);

    /// <summary>Base speed in units per second when running, for the game's movers.</summary>
    public float RunSpeed { get; init; } = 8f;

    public bool Has(CreatureFeatures feature) => (Features & feature) != 0;
}
