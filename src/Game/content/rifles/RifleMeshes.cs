/*
 * Builds a rifle's meshes from its RifleStats, in metres, with separate meshes for body, bolt,
 * magazine and lens. Body combines the stock, receiver, barrel, scope and optional parts in one
 * ShapeBuilder, whose Slot is shared state: each helper leaves it changed, so it must be set
 * before the next part. The moving parts are modelled around their own origins and placed by the
 * position properties, which RifleClips also uses as rest positions.
 */
namespace PrimalScope.Game.Content;

/// <summary>
/// The rifle parts as palette meshes, grip at the origin, muzzle along +Z. Slots: stock, metal, accent, scope,
/// glass, rubber, brass, copper. The bolt and the magazine are separate meshes so the clips can move them.
/// </summary>
internal static class RifleMeshes
{
    /// <summary>
    /// These are palette positions, and Ammunition uses them too, so renumbering also affects the
    /// case and the bullet.
    /// </summary>
    public const int Stock = 0, Metal = 1, Accent = 2, ScopeBody = 3, Glass = 4, Rubber = 5, Brass = 6, Copper = 7;

    /// <summary>Height of the bore above the grip.</summary>
    public const float BoreHeight = 0.06f;

    /// <summary>
    /// The barrel starts here; the muzzle, brake and bipod are all measured from it.
    /// </summary>
    public const float ReceiverFront = 0.16f;

    /// <summary>Where the bolt's axis sits, relative to the rifle's origin.</summary>
    public static Vector3 BoltPivot => new(0f, BoreHeight, -0.02f);

    /// <summary>Where the magazine's top sits.</summary>
    public static Vector3 MagazineTop => new(0f, BoreHeight - 0.03f, 0.06f);

    /// <summary>
    /// The 0.07 is the brake's length in Body, so change both together. A 0.6 barrel with a brake
    /// puts the muzzle at 0.16 + 0.6 + 0.07 = 0.83.
    /// </summary>
    public static Vector3 Muzzle(RifleStats r) => new(0f, BoreHeight, ReceiverFront + r.BarrelLength + (r.MuzzleBrake ? 0.07f : 0f));

    public static Vector3 CaseEjection => new(0.03f, BoreHeight + 0.01f, 0.05f);

    public static Mesh Body(RifleStats r)
    {
        var b = new ShapeBuilder { Slot = Stock };
        StockShape(b, r);
        b.Slot = Metal;
        b.Tube(new Vector3(0f, BoreHeight, -0.12f), new Vector3(0f, BoreHeight, ReceiverFront), 0.027f, 0.027f, 6);
        b.Tube(new Vector3(0f, BoreHeight, ReceiverFront), new Vector3(0f, BoreHeight, ReceiverFront + r.BarrelLength), r.BarrelRadius * 1.3f, r.BarrelRadius, 6);
        if (r.MuzzleBrake)
        {
            b.Slot = Accent;
            var end = ReceiverFront + r.BarrelLength;
            // Centred half its length past the barrel's end, so its front face lies exactly at
            // Muzzle.
            b.Box(new Vector3(0f, BoreHeight, end + 0.035f), new Vector3(r.BarrelRadius * 3.2f, r.BarrelRadius * 2.4f, 0.07f));
        }
        b.Slot = Accent;
        b.Tube(new Vector3(0f, -0.005f, -0.03f), new Vector3(0f, -0.04f, 0.0f), 0.006f, 0.004f, 4);
        b.Tube(new Vector3(0f, -0.045f, -0.06f), new Vector3(0f, -0.045f, 0.04f), 0.005f, 0.005f, 4);
        Scope(b, r);
        if (r.Bipod)
        {
            b.Slot = Metal;
            // The legs join 45% of the way along the barrel: for a 0.6 barrel, at 0.16 + 0.27 =
            // 0.43.
            var at = ReceiverFront + r.BarrelLength * 0.45f;
            foreach (var x in new[] { -1f, 1f })
                b.Tube(new Vector3(x * 0.015f, 0.01f, at), new Vector3(x * 0.09f, -0.2f, at + 0.06f), 0.007f, 0.006f, 4);
        }
        return b.ToMesh($"rifle_{r.Index}_body");
    }

    /// <summary>The bolt, around its own axis: body, handle to the right, round knob.</summary>
    public static Mesh Bolt(RifleStats r)
    {
        var b = new ShapeBuilder { Slot = Accent };
        // The bolt lies along its own Z axis, so the clip's roll swings the handle around the
        // bore. At rest it fits inside the receiver, which is wider and reaches further both ways.
        b.Tube(new Vector3(0f, 0f, -0.09f), new Vector3(0f, 0f, 0.06f), 0.014f, 0.014f, 6);
        b.Slot = Metal;
        b.Tube(new Vector3(0f, 0f, -0.06f), new Vector3(0.07f, -0.035f, -0.07f), 0.006f, 0.006f, 4);
        b.Ellipsoid(new Vector3(0.075f, -0.038f, -0.07f), new Vector3(r.Family == RifleFamily.Heavy ? 0.017f : 0.013f), 6, 4);
        return b.ToMesh($"rifle_{r.Index}_bolt");
    }

    /// <summary>The magazine below its top edge; bigger ones for rifles holding more rounds.</summary>
    public static Mesh Magazine(RifleStats r)
    {
        // Five rounds give a depth of 0.08, ten give 0.11.
        var depth = 0.05f + r.MagazineSize * 0.006f;
        var b = new ShapeBuilder { Slot = r.MagazineSize > 5 ? Metal : Accent };
        // Centred half the depth down so the top edge is at the origin, which sits at MagazineTop.
        b.TaperedBox(new Vector3(0f, -depth * 0.5f, 0f), new Vector3(0.03f, depth, 0.075f), 1.1f);
        b.Slot = Rubber;
        b.Box(new Vector3(0f, -depth - 0.004f, 0f), new Vector3(0.034f, 0.008f, 0.08f));
        return b.ToMesh($"rifle_{r.Index}_magazine");
    }

    /// <summary>The glass of the scope's front bell, facing forward; it shows the sky's reflection.</summary>
    public static Mesh Lens(RifleStats r)
    {
        var b = new ShapeBuilder { Slot = Glass };
        // A disc 2 mm thick, slightly narrower than the bell so a rim shows. LensPosition puts its
        // front 1 mm ahead of the bell's end, which would otherwise hide it.
        b.Tube(new Vector3(0f, 0f, -0.002f), new Vector3(0f, 0f, 0f), r.ScopeRadius * 0.86f, r.ScopeRadius * 0.86f, 10);
        return b.ToMesh($"rifle_{r.Index}_lens");
    }

    /// <summary>Where the lens sits.</summary>
    public static Vector3 LensPosition(RifleStats r) => new(0f, ScopeAxis(r), 0.06f + r.ScopeLength + 0.001f);

    /// <summary>
    /// Adding the radius keeps the front bell's underside 0.05 above the bore at any size; a radius
    /// of 0.025 puts the axis at 0.135.
    /// </summary>
    private static float ScopeAxis(RifleStats r) => BoreHeight + 0.05f + r.ScopeRadius;

    private static void Scope(ShapeBuilder b, RifleStats r)
    {
        var y = ScopeAxis(r);
        // The rear end is fixed and only the front moves with ScopeLength, so a longer scope grows
        // forward, away from the eye.
        var back = -0.1f;
        var front = 0.06f + r.ScopeLength;
        b.Slot = ScopeBody;
        b.Tube(new Vector3(0f, y, back), new Vector3(0f, y, back + 0.07f), 0.021f, 0.017f, 8);
        // Needs no end faces, since both ends meet wider pieces.
        b.Tube(new Vector3(0f, y, back + 0.07f), new Vector3(0f, y, front - 0.08f), 0.014f, 0.014f, 8, 1f, false);
        b.Tube(new Vector3(0f, y, front - 0.08f), new Vector3(0f, y, front), 0.015f, r.ScopeRadius, 8);
        b.Tube(new Vector3(0f, y, back + 0.16f), new Vector3(0f, y + 0.03f, back + 0.16f), 0.008f, 0.008f, 6);
        b.Tube(new Vector3(0f, y, back + 0.16f), new Vector3(0.028f, y, back + 0.16f), 0.008f, 0.008f, 6);
        b.Slot = Glass;
        // Stands 1 mm behind the eyepiece so its end face doesn't cover the glass.
        b.Tube(new Vector3(0f, y, back - 0.001f), new Vector3(0f, y, back), 0.017f, 0.017f, 8);
        b.Slot = Metal;
        // Each mount runs from 0.0125 above the bore to 0.0075 above the scope's axis, so both
        // ends are buried in the receiver and the tube whatever the scope's height.
        foreach (var z in new[] { -0.04f, 0.1f })
            b.Box(new Vector3(0f, (BoreHeight + y) * 0.5f + 0.01f, z), new Vector3(0.02f, y - BoreHeight - 0.005f, 0.022f));
    }

    private static void StockShape(ShapeBuilder b, RifleStats r)
    {
        // Draws in the slot the caller has set, which Body makes Stock.
        switch (r.Stock)
        {
            case StockKind.Classic:
                b.TaperedBox(new Vector3(0f, 0.0f, -0.3f), new Vector3(0.045f, 0.13f, 0.34f), 0.8f);
                b.Tube(new Vector3(0f, 0.04f, -0.12f), new Vector3(0f, -0.06f, -0.07f), 0.02f, 0.018f, 6);
                b.TaperedBox(new Vector3(0f, 0.035f, 0.16f), new Vector3(0.045f, 0.045f, 0.4f), 0.9f);
                break;
            case StockKind.Thumbhole:
                b.TaperedBox(new Vector3(0f, -0.03f, -0.33f), new Vector3(0.05f, 0.17f, 0.3f), 0.85f);
                // This bar above and the grip block below leave the opening for the thumb, from
                // -0.02 to 0.04 in height.
                b.Box(new Vector3(0f, 0.055f, -0.16f), new Vector3(0.045f, 0.03f, 0.12f));
                b.Box(new Vector3(0f, -0.06f, -0.13f), new Vector3(0.045f, 0.08f, 0.06f));
                b.TaperedBox(new Vector3(0f, 0.03f, 0.18f), new Vector3(0.05f, 0.06f, 0.44f), 0.9f);
                break;
            // Any other stock kind gets the open frame: two rods joined at the rear by a rubber
            // plate, with a cheek rest on top.
            default:
                b.Tube(new Vector3(0f, 0.05f, -0.12f), new Vector3(0f, 0.05f, -0.46f), 0.012f, 0.012f, 5);
                b.Tube(new Vector3(0f, -0.06f, -0.1f), new Vector3(0f, -0.04f, -0.46f), 0.012f, 0.012f, 5);
                b.Slot = Rubber;
                b.Box(new Vector3(0f, 0.005f, -0.47f), new Vector3(0.045f, 0.15f, 0.03f));
                b.Box(new Vector3(0f, 0.075f, -0.3f), new Vector3(0.04f, 0.025f, 0.14f));
                b.Tube(new Vector3(0f, 0.04f, -0.1f), new Vector3(0f, -0.07f, -0.06f), 0.02f, 0.018f, 6);
                // Back from rubber, so the fore-end takes the stock colour.
                b.Slot = Stock;
                b.TaperedBox(new Vector3(0f, 0.03f, 0.17f), new Vector3(0.055f, 0.055f, 0.42f), 0.95f);
                break;
        }
    }
}
