/*
 * Works out where a creature's sixteen parts sit at rest from its species' measures. The
 * constructor places the spine, tail and left legs by body plan, then derives head and jaw from
 * the neck and mirrors the left legs to the right. The part numbers index Names, Parents and
 * Positions alike, and CreatureMesh, CreatureZones and CreatureModel use them to attach shapes,
 * hit zones and scene objects.
 */
namespace PrimalScope.Game.Content;

/// <summary>
/// The named parts of a creature (the bones its clips animate and a dead body's pose copy matches), with their
/// parents and bind positions in the body's space: facing +Z, feet on y = 0. Every species has the same parts;
/// two-legged ones use the front legs as arms.
/// </summary>
internal sealed class CreatureSkeleton
{
    /// <summary>
    /// Parents come before their children, because CreatureModel fills its bone array in this order
    /// and looks each parent up in it. Each shin is its upper leg's number plus one, which
    /// CreatureMesh relies on.
    /// </summary>
    public const int Hips = 0, Spine = 1, Chest = 2, Neck = 3, Head = 4, Jaw = 5, Tail1 = 6, Tail2 = 7;
    public const int FrontLegL = 8, FrontShinL = 9, FrontLegR = 10, FrontShinR = 11;
    public const int BackLegL = 12, BackShinL = 13, BackLegR = 14, BackShinR = 15;

    public static readonly string[] Names =
    [
        "Hips", "Spine", "Chest", "Neck", "Head", "Jaw", "Tail1", "Tail2",
        "FrontLeg_L", "FrontShin_L", "FrontLeg_R", "FrontShin_R", "BackLeg_L", "BackShin_L", "BackLeg_R", "BackShin_R",
    ];

    /// <summary>
    /// One entry per part, in the order of Names; -1 marks the root, which hangs on the body object
    /// itself.
    /// </summary>
    public static readonly int[] Parents = [-1, Hips, Spine, Chest, Neck, Head, Hips, Tail1, Chest, FrontLegL, Chest, FrontLegR, Hips, BackLegL, Hips, BackLegR];

    public CreatureSkeleton(CreatureKind s)
    {
        Species = s;
        var h = s.LegLength;
        var g = s.Girth;
        var len = s.Length;
        // Width is a ratio to girth: a girth of 1 and a width of 0.8 give a half width of 0.4.
        HalfWidth = g * s.Width * 0.5f;
        var w = HalfWidth;
        var p = new Vector3[Names.Length];
        // A raise of 0 degrees points the neck straight ahead and 90 straight up; the direction
        // has length 1, so NeckLength alone sets the distance to the head.
        var raise = s.NeckRaise * Mathf.Deg2Rad;
        NeckDirection = new Vector3(0f, MathF.Sin(raise), MathF.Cos(raise));
        switch (s.Plan)
        {
            case BodyPlan.Biped:
                // A biped's hips are the origin along Z, above its hind legs, with the chest ahead
                // and the tail behind to balance.
                p[Hips] = new(0f, h + g * 0.1f, 0f);
                p[Spine] = new(0f, h + g * 0.12f, len * 0.3f);
                p[Chest] = new(0f, h + g * 0.02f, len * 0.58f);
                p[Neck] = new(0f, h + g * 0.25f, len * 0.82f);
                p[Tail1] = new(0f, h + g * 0.15f, -len * 0.3f);
                p[Tail2] = p[Tail1] + new Vector3(0f, -0.08f, -1f) * s.TailLength * 0.5f;
                p[BackLegL] = new(-w * 0.8f, h, 0f);
                p[BackShinL] = new(-w * 0.8f, h * 0.45f, -h * 0.12f);
                p[FrontLegL] = new(-w * 0.85f, h - g * 0.05f, len * 0.66f);
                p[FrontShinL] = p[FrontLegL] + new Vector3(-0.02f, -s.ArmLength * 0.5f, s.ArmLength * 0.15f);
                break;
            case BodyPlan.Reptile:
            {
                var yc = h + g * 0.45f;
                p[Hips] = new(0f, yc, -len * 0.3f);
                p[Spine] = new(0f, yc + g * 0.05f, 0f);
                p[Chest] = new(0f, yc, len * 0.3f);
                p[Neck] = new(0f, yc + g * 0.1f, len * 0.48f);
                p[Tail1] = new(0f, yc, -len * 0.5f);
                p[Tail2] = p[Tail1] + new Vector3(0f, -0.1f, -1f) * s.TailLength * 0.5f;
                p[FrontLegL] = new(-w * 0.8f, yc - g * 0.15f, len * 0.33f);
                // Reptile legs sprawl: with a leg length of 0.2 and a half width of 0.3, the knee
                // moves out from 0.24 to 0.46 while staying low at 0.16.
                p[FrontShinL] = new(-w * 0.8f - h * 1.1f, h * 0.8f, len * 0.33f);
                p[BackLegL] = new(-w * 0.8f, yc - g * 0.15f, -len * 0.33f);
                p[BackShinL] = new(-w * 0.8f - h * 1.1f, h * 0.8f, -len * 0.33f);
                break;
            }
            default:
            {
                var yc = h + g * 0.35f;
                // Lifts the chest and lowers the hips by the same amount, so a girth of 1 puts the
                // chest 0.4 above the hips. The upper legs follow, but the knees stay at half the
                // leg length.
                var slope = s.Has(CreatureFeatures.SlopedBack) ? g * 0.2f : 0f;
                p[Hips] = new(0f, yc - slope, -len * 0.3f);
                p[Spine] = new(0f, yc, 0f);
                p[Chest] = new(0f, yc + slope, len * 0.3f);
                p[Neck] = new(0f, yc + slope + g * 0.22f, len * 0.45f);
                p[Tail1] = new(0f, yc - slope + g * 0.2f, -len * 0.5f);
                // Thick tails are held nearly level, about 9 degrees down, and thin ones hang at
                // about 35. Normalising keeps the second joint half a tail length away in both
                // cases.
                var droop = s.TailThickness > 0.2f ? -0.15f : -0.7f;
                p[Tail2] = p[Tail1] + Vector3.Normalize(new Vector3(0f, droop, -1f)) * s.TailLength * 0.5f;
                p[FrontLegL] = new(-w * 0.7f, yc + slope - g * 0.15f, len * 0.36f);
                p[FrontShinL] = new(-w * 0.7f, h * 0.5f, len * 0.36f);
                p[BackLegL] = new(-w * 0.7f, yc - slope - g * 0.15f, -len * 0.36f);
                p[BackShinL] = new(-w * 0.7f, h * 0.5f, -len * 0.38f);
                break;
            }
        }
        // Runs after the switch because it needs the neck position the chosen plan has set; the
        // jaw in turn needs the head.
        p[Head] = p[Neck] + NeckDirection * s.NeckLength;
        p[Jaw] = p[Head] + new Vector3(0f, -s.HeadSize * 0.3f, s.HeadLength * 0.15f);
        // The plans fill in left legs only, so the right ones stay at zero until these calls.
        Mirror(p, FrontLegL, FrontLegR);
        Mirror(p, FrontShinL, FrontShinR);
        Mirror(p, BackLegL, BackLegR);
        Mirror(p, BackShinL, BackShinR);
        Positions = p;
    }

    public CreatureKind Species { get; }

    public float HalfWidth { get; }

    public Vector3 NeckDirection { get; }

    /// <summary>Bind positions in the body's space.</summary>
    public Vector3[] Positions { get; }

    /// <summary>The bind position relative to the parent part (bind rotations are all identity).</summary>
    public Vector3 LocalPosition(int bone) => Parents[bone] < 0 ? Positions[bone] : Positions[bone] - Positions[Parents[bone]];

    /// <summary>Where a leg's lower part ends on the ground.</summary>
    public Vector3 Foot(int shin)
    {
        // Takes a shin's number, not an upper leg's. The foot is straight below the shin joint,
        // except on a biped's hind legs: with a leg length of 1, it moves from -0.12 to 0.08, back
        // under the hips.
        var p = Positions[shin];
        var forward = Species.Plan == BodyPlan.Biped && shin is BackShinL or BackShinR ? Species.LegLength * 0.2f : 0f;
        return new Vector3(p.X, 0f, p.Z + forward);
    }

    /// <summary>The middle of the skull.</summary>
    public Vector3 HeadCenter => Positions[Head] + new Vector3(0f, 0f, Species.HeadLength * 0.3f);

    /// <summary>
    /// Vector3 is a value type, so the changed copy leaves the left side as it was.
    /// </summary>
    private static void Mirror(Vector3[] p, int left, int right) => p[right] = p[left] with { X = -p[left].X };
}
