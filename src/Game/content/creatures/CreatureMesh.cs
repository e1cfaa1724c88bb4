/*
 * Turns a CreatureSkeleton into one skinned mesh by passing a single ShapeBuilder through the
 * torso, legs, neck and head, tail and feature steps, then calling ToMesh. The builder carries the
 * current bone, palette slot and pattern settings, so each step calls Coated or Plain before
 * adding shapes, and whatever was set last applies to the next shape. Sizes are fractions of the
 * species' girth, length and head measures, placed around the skeleton's bind positions. The
 * detail value sets how finely shapes are cut and which small ones are skipped.
 */
namespace PrimalScope.Game.Content;

using F = CreatureFeatures;
using K = CreatureSkeleton;

/// <summary>
/// Builds a creature's one mesh from its skeleton: every shape follows the part it hangs on. Palette slots:
/// coat, belly, accent, dark, marking, mouth, teeth, eyes (see <see cref="CreaturePalettes"/>).
/// </summary>
internal static partial class CreatureMesh
{
    /// <summary>
    /// The order matches the colour arguments CreaturePalettes passes to Palette, for both the
    /// normal and the thermal look; moving a number here without moving the colour there repaints
    /// every species.
    /// </summary>
    public const int Coat = 0, Belly = 1, Accent = 2, Dark = 3, Marking = 4, Mouth = 5, Teeth = 6, Eye = 7;

    /// <summary>How much finer the full-detail body is cut than the far one.</summary>
    public const float FullDetail = 2f;

    /// <summary>How much coarser the distant body is cut than the far one; it also leaves out what is too small to see.</summary>
    public const float DistantDetail = 0.5f;

    /// <summary>
    /// The body at <paramref name="detail"/> (1 the cheap far body, <see cref="DistantDetail"/> the outline seen across
    /// the valley); finer bodies are smooth-shaded.
    /// </summary>
    public static Mesh Build(K k, float detail)
    {
        var s = k.Species;
        // Spots grow with the body but keep a floor: a girth of 1 gives 0.14, while a girth of 0.3
        // would give 0.042 and is held at 0.05.
        var b = new ShapeBuilder { Detail = detail, SpotSize = MathF.Max(0.05f, k.Species.Girth * 0.14f) };
        Torso(b, k);
        Legs(b, k);
        NeckAndHead(b, k);
        Tail(b, k);
        Features(b, k);
        var name = s.Name.ToLowerInvariant().Replace(' ', '_');
        // Each detail gets its own mesh name. CreatureModel reuses the unsuffixed one as its
        // material key, so a species called "Big Cat" yields big_cat for both.
        return b.ToMesh(detail > 1f ? name + "_full" : Distant(b) ? name + "_distant" : name, withBones: true, smooth: detail > 1f);
    }

    /// <summary>
    /// Sets the builder up for fur or hide on one bone. A slot of -1 turns a pattern off, and every
    /// pattern slot is rewritten, so nothing leaks in from the previous shape.
    /// </summary>
    private static void Coated(ShapeBuilder b, CreatureKind s, int bone)
    {
        b.Bone = bone;
        b.Slot = Coat;
        b.BellySlot = Belly;
        b.StripeSlot = s.Has(F.Stripes) ? Marking : -1;
        b.StripeWidth = MathF.Max(0.06f, s.Girth * 0.2f);
        b.SpotSlot = s.Has(F.Spots) ? Marking : -1;
    }

    /// <summary>
    /// Sets one flat colour by switching belly, stripes and spots off. A caller that wants one of
    /// them back must set it after this call.
    /// </summary>
    private static void Plain(ShapeBuilder b, int bone, int slot)
    {
        b.Bone = bone;
        b.Slot = slot;
        b.BellySlot = -1;
        b.StripeSlot = -1;
        b.SpotSlot = -1;
    }

    private static void Torso(ShapeBuilder b, K k)
    {
        var s = k.Species;
        var p = k.Positions;
        var w = k.HalfWidth;
        var g = s.Girth;
        var len = s.Length;
        var biped = s.Plan == BodyPlan.Biped;
        // Long overlapping sections, so the back reads as one smooth line rather than three humps.
        Coated(b, s, K.Hips);
        // Hips and chest are both nudged 0.04 of the length towards the middle. On a quadruped
        // their centres move from -0.3 and 0.3 to -0.26 and 0.26, which deepens the overlap with
        // the spine section.
        Section(b, p[K.Hips] + new Vector3(0f, 0f, len * 0.04f), new Vector3(w * (biped ? 1f : 0.95f), g * 0.48f, len * 0.34f));
        Coated(b, s, K.Spine);
        Section(b, p[K.Spine], new Vector3(w * 1.02f, g * 0.52f, len * 0.4f));
        Coated(b, s, K.Chest);
        Section(b, p[K.Chest] - new Vector3(0f, 0f, len * 0.04f), new Vector3(w * (biped ? 0.85f : 1.05f), g * (biped ? 0.45f : 0.55f), len * 0.34f));
    }

    private static void Legs(ShapeBuilder b, K k)
    {
        var s = k.Species;
        var p = k.Positions;
        var thick = s.Girth * s.LegThickness;
        var legSlot = s.Has(F.DarkLegs) ? Dark : Coat;
        int[] uppers = [K.FrontLegL, K.FrontLegR, K.BackLegL, K.BackLegR];
        foreach (var upper in uppers)
        {
            // Relies on the skeleton numbering each shin directly after its upper leg.
            var shin = upper + 1;
            var arm = s.Plan == BodyPlan.Biped && upper is K.FrontLegL or K.FrontLegR;
            // With a girth of 1 and a leg thickness of 0.2, a quadruped leg has radius 0.2, a
            // biped's arm 0.09 and its hind leg 0.3; the distant body then widens each by 1.2.
            var r = arm ? thick * 0.45f : thick;
            if (s.Plan == BodyPlan.Biped && !arm) r *= 1.5f;
            // A three-sided leg looks thinner than a round one of the same radius.
            if (Distant(b)) r *= 1.2f;
            Plain(b, upper, legSlot);
            // Plain has just cleared the spots, so a coat-coloured leg needs them restored;
            // stripes and belly colour stay off.
            if (legSlot == Coat) b.SpotSlot = s.Has(F.Spots) ? Marking : -1;
            b.Tube(p[upper] + new Vector3(0f, r * 0.8f, 0f), p[shin], r * 1.35f, r * 0.85f, 6, 1f, false);
            // Up close, round joints close the seams a bending leg opens at the hip and the knee.
            if (b.Detail > 1f) b.Ellipsoid(p[upper] + new Vector3(0f, r * 0.8f, 0f), new Vector3(r * 1.3f), 6, 4);
            Plain(b, shin, legSlot);
            if (legSlot == Coat) b.SpotSlot = s.Has(F.Spots) ? Marking : -1;
            if (b.Detail > 1f) b.Ellipsoid(p[shin], new Vector3(r * 0.88f), 6, 4);
            // A distant quadruped gets no hoof or paw, so its shin runs right down to y = 0.
            // Otherwise the shin stops at 0.3 of its radius, inside the foot that covers its end.
            var bareShin = Distant(b) && !arm && s.Plan == BodyPlan.Quadruped;
            var end = arm ? p[shin] + new Vector3(0f, -s.ArmLength * 0.45f, s.ArmLength * 0.3f) : k.Foot(shin) + new Vector3(0f, bareShin ? 0f : r * 0.3f, 0f);
            b.Tube(p[shin], end, r * 0.85f, r * 0.6f, 5, 1f, false);
            if (bareShin) continue;
            if (arm)
            {
                if (Distant(b)) continue;
                Plain(b, shin, Teeth);
                b.Tube(end, end + new Vector3(0f, -r * 0.6f, r * 1.2f), r * 0.3f, 0f, 3);
            }
            else if (s.Has(F.Hooves))
            {
                Plain(b, shin, Dark);
                b.TaperedBox(new Vector3(end.X, r * 0.35f, end.Z + r * 0.1f), new Vector3(r * 1.3f, r * 0.7f, r * 1.5f), 0.8f);
            }
            else
            {
                // Only quadruped paws follow the dark leg colour; biped and reptile feet keep the
                // coat colour.
                Plain(b, shin, s.Plan == BodyPlan.Quadruped ? legSlot : Coat);
                b.Ellipsoid(new Vector3(end.X, r * 0.4f, end.Z + r * 0.4f), new Vector3(r * 0.9f, r * 0.45f, r * 1.3f), 5, 3);
                if (s.Plan != BodyPlan.Quadruped && !Distant(b))
                {
                    Plain(b, shin, Teeth);
                    // Three claws fan out from each foot: the side ones start 0.5 radius from the
                    // middle and end 0.7 out, with tips just above the ground.
                    for (var c = -1; c <= 1; c++)
                        b.Tube(new Vector3(end.X + c * r * 0.5f, r * 0.3f, end.Z + r * 1.3f), new Vector3(end.X + c * r * 0.7f, 0.01f, end.Z + r * 2.2f), r * 0.18f, 0f, 3);
                }
            }
        }
    }

    private static void NeckAndHead(ShapeBuilder b, K k)
    {
        var s = k.Species;
        var p = k.Positions;
        var hs = s.HeadSize;
        var hl = s.HeadLength;
        Coated(b, s, K.Neck);
        // The neck starts a fifth of the girth back along its own direction, so its open end is
        // buried in the chest.
        b.Tube(p[K.Neck] - k.NeckDirection * s.Girth * 0.2f, p[K.Head], s.Girth * 0.3f, hs * 0.5f, 6, 1f, false);

        Coated(b, s, K.Head);
        // Must follow Coated, which would turn the stripes on again for a striped species.
        b.StripeSlot = -1;
        var head = p[K.Head];
        // Large-headed quadrupeds with a snout get a broader skull. Eyes and ears are placed from
        // the same factor, so they move out with it.
        var skullWidth = s.Has(F.Snout) && s.Plan == BodyPlan.Quadruped && hs > 0.4f ? 0.75f : 0.55f;
        b.Ellipsoid(head + new Vector3(0f, hs * 0.05f, hl * 0.22f), new Vector3(hs * skullWidth, hs * 0.5f, hl * 0.32f), 6, 4);
        // The muzzle narrows forward and tips down a little.
        var muzzleEnd = head + new Vector3(0f, -hs * 0.1f, hl * 0.9f);
        if (!s.Has(F.Trunk))
        {
            b.Tube(head + new Vector3(0f, 0f, hl * 0.35f), muzzleEnd, hs * 0.38f, hs * (s.Has(F.Snout) ? 0.4f : 0.22f), 6, 0.85f);
            Plain(b, K.Head, Dark);
            if (!Distant(b)) b.Ellipsoid(muzzleEnd + new Vector3(0f, hs * 0.05f, 0f), new Vector3(hs * (s.Has(F.Snout) ? 0.3f : 0.14f), hs * 0.12f, hs * 0.08f), 5, 3);
        }

        Plain(b, K.Jaw, Mouth);
        var jaw = p[K.Jaw];
        // The mouth lining is slightly narrower than the coat-coloured jaw below and sits higher,
        // so it shows from above. Both ride on the jaw bone and open together.
        if (!Distant(b)) b.TaperedBox(jaw + new Vector3(0f, -hs * 0.02f, hl * 0.33f), new Vector3(hs * 0.55f, hs * 0.16f, hl * 0.7f), 0.9f);
        Coated(b, s, K.Jaw);
        b.StripeSlot = -1;
        if (!Distant(b)) b.TaperedBox(jaw + new Vector3(0f, -hs * 0.13f, hl * 0.32f), new Vector3(hs * 0.6f, hs * 0.16f, hl * 0.72f), 0.95f);
        if (s.Has(F.Teeth) && !Distant(b))
        {
            // These teeth belong to the head bone, so they stay put when the jaw drops. Four pairs
            // run from 0.45 to 0.81 of the head length, short of the muzzle's end at 0.9.
            Plain(b, K.Head, Teeth);
            for (var i = 0; i < 4; i++)
            {
                var z = hl * (0.45f + i * 0.12f);
                foreach (var x in new[] { -hs * 0.22f, hs * 0.22f })
                    b.Tube(head + new Vector3(x, -hs * 0.22f, z), head + new Vector3(x, -hs * 0.4f, z + hl * 0.02f), hs * 0.05f, 0f, 3);
            }
        }

        Plain(b, K.Head, Eye);
        foreach (var x in new[] { -1f, 1f })
        {
            var eye = head + new Vector3(x * hs * skullWidth * 0.8f, hs * 0.2f, hl * 0.35f);
            if (s.Has(F.EyePatches))
            {
                Plain(b, K.Head, Dark);
                // The patch is shifted inwards and the eye outwards, so the eye is not buried in
                // it. The patch is also kept on the distant body, where the eye is left out.
                b.Ellipsoid(eye + new Vector3(-x * hs * 0.03f, 0f, 0f), new Vector3(hs * 0.14f, hs * 0.2f, hs * 0.22f), 5, 3);
                Plain(b, K.Head, Eye);
            }
            if (!Distant(b)) b.Ellipsoid(eye + new Vector3(x * hs * 0.04f, 0f, 0f), new Vector3(hs * 0.07f), 4, 2);
        }
        Ears(b, k, head, skullWidth);
    }

    private static void Ears(ShapeBuilder b, K k, Vector3 head, float skullWidth)
    {
        var s = k.Species;
        var hs = s.HeadSize;
        // One eye-patch flag darkens the ears too.
        Plain(b, K.Head, s.Has(F.EyePatches) ? Dark : Coat);
        foreach (var x in new[] { -1f, 1f })
        {
            var root = head + new Vector3(x * hs * skullWidth * 0.55f, hs * 0.4f, s.HeadLength * 0.05f);
            // EarKind.None matches no case and adds nothing.
            switch (s.Ears)
            {
                case EarKind.Pointed:
                    b.Tube(root, root + new Vector3(x * hs * 0.2f, hs * 0.6f, -hs * 0.1f), hs * 0.18f, 0f, 4, 0.5f);
                    break;
                case EarKind.Round:
                    b.Ellipsoid(root + new Vector3(x * hs * 0.1f, hs * 0.1f, 0f), new Vector3(hs * 0.16f, hs * 0.16f, hs * 0.07f), 5, 3);
                    break;
                case EarKind.Long:
                    b.Tube(root, root + new Vector3(x * hs * 0.75f, hs * 2f, -hs * 0.5f), hs * 0.3f, hs * 0.18f, 5, 0.5f);
                    break;
            }
        }
    }

    private static void Tail(ShapeBuilder b, K k)
    {
        var s = k.Species;
        var p = k.Positions;
        var t = s.TailThickness;
        // Needs a tail length above zero, since the two tail joints must be apart to give a
        // direction.
        var dir = Vector3.Normalize(p[K.Tail2] - p[K.Tail1]);
        // The second joint lies about halfway along, so half the length again reaches the end of
        // the tail.
        var tip = p[K.Tail2] + dir * s.TailLength * 0.5f;
        Coated(b, s, K.Tail1);
        b.Tube(p[K.Tail1] + new Vector3(0f, 0f, t), p[K.Tail2], t, t * 0.65f, 6, 1f, false);
        Coated(b, s, K.Tail2);
        // Tails thicker than 0.2 keep a small blunt end, 0.03 for a thickness of 0.3; thinner ones
        // close to a point.
        b.Tube(p[K.Tail2], tip, t * 0.65f, t > 0.2f ? t * 0.1f : 0f, 5);
        if (s.Has(F.BushyTail))
        {
            // Still uses the Tail2 coat set above, so the brush is coat-coloured and only its tip
            // takes the marking colour.
            b.Ellipsoid((p[K.Tail2] + tip) * 0.5f, new Vector3(t * 2f, t * 2f, s.TailLength * 0.32f), 6, 4);
            Plain(b, K.Tail2, Marking);
            b.Ellipsoid(tip, new Vector3(t * 1.3f, t * 1.3f, t * 2f), 5, 3);
        }
        if (s.Has(F.FluffyTail))
        {
            Plain(b, K.Tail1, Belly);
            // Sits at the tail's root, and the girth sets a minimum size so that a thin tail still
            // carries a visible puff.
            b.Ellipsoid(p[K.Tail1] + new Vector3(0f, 0f, -t), new Vector3(MathF.Max(t * 1.6f, s.Girth * 0.12f)), 5, 3);
        }
        if (s.Has(F.TailTuft) && !Distant(b))
        {
            // A maned species' tuft takes the accent colour instead of the dark one.
            Plain(b, K.Tail2, s.Has(F.LionMane) ? Accent : Dark);
            b.Ellipsoid(tip, new Vector3(t * 2.2f, t * 2.2f, t * 4f), 5, 3);
        }
    }
}
