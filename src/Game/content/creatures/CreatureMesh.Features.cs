/*
 * Adds the parts that set a species apart, such as horns, manes, plates and a trunk, to a body
 * mesh under construction. Features runs through independent blocks, one per flag, and a species
 * with several flags gets the shapes of each. The blocks share the builder's state: each picks a
 * bone and colour before adding shapes, and one that sets Frame puts it back to identity for the
 * blocks after it. Flags without a block here, such as Stripes or Hooves, add nothing in this
 * method.
 */
namespace PrimalScope.Game.Content;

using F = CreatureFeatures;
using K = CreatureSkeleton;

internal static partial class CreatureMesh
{
    private static void Features(ShapeBuilder b, K k)
    {
        // Offsets are multiples of the head, girth and length, so a block fits a species of any
        // size; +Z points to the nose and +Y up.
        var s = k.Species;
        var p = k.Positions;
        var head = p[K.Head];
        var hs = s.HeadSize;
        var hl = s.HeadLength;
        var g = s.Girth;
        var neckBase = p[K.Neck];

        if (s.Has(F.Mane))
        {
            Plain(b, K.Neck, Marking);
            b.Tube(neckBase + new Vector3(0f, g * 0.25f, -g * 0.05f), head + new Vector3(0f, hs * 0.45f, -hs * 0.1f), g * 0.08f, hs * 0.1f, 4, 2.2f);
        }
        if (s.Has(F.LionMane))
        {
            Plain(b, K.Head, Accent);
            b.Blob(head + new Vector3(0f, -hs * 0.05f, -hs * 0.05f), new Vector3(hs * 1.25f, hs * 1.3f, hs * 0.75f), 77, 0.18f, 8, 5);
            // The second tuft sits halfway along the neck and belongs to the neck bone, so it
            // follows the neck while the first follows the head.
            Plain(b, K.Neck, Accent);
            b.Blob((neckBase + head) * 0.5f, new Vector3(g * 0.42f, g * 0.5f, s.NeckLength * 0.7f), 78, 0.15f, 7, 4);
        }
        if (s.Has(F.Crest))
        {
            Plain(b, K.Head, Accent);
            foreach (var x in new[] { -hs * 0.12f, hs * 0.12f })
                b.TaperedBox(head + new Vector3(x, hs * 0.6f, hl * 0.4f), new Vector3(hs * 0.05f, hs * 0.7f, hl * 0.6f), 0.4f);
        }
        if (s.Has(F.TriHorns))
        {
            Plain(b, K.Head, Marking);
            var frill = head + new Vector3(0f, hs * 0.45f, -hs * 0.15f);
            // Rotating before translating tilts the frill about its own centre, its top leaning
            // back by 0.5 radians, about 29 degrees.
            b.Frame = Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(frill);
            b.Ellipsoid(Vector3.Zero, new Vector3(hs * 1.25f, hs * 1f, hs * 0.12f), 9, 4);
            // Without this reset the horns below would be placed in the frill's tilted space.
            b.Frame = Matrix4x4.Identity;
            Plain(b, K.Head, Accent);
            foreach (var x in new[] { -hs * 0.3f, hs * 0.3f })
                b.Tube(head + new Vector3(x, hs * 0.4f, hl * 0.25f), head + new Vector3(x * 1.3f, hs * 1.1f, hl * 1.05f), hs * 0.13f, 0f, 5);
            b.Tube(head + new Vector3(0f, hs * 0.1f, hl * 0.78f), head + new Vector3(0f, hs * 0.45f, hl * 0.95f), hs * 0.1f, 0f, 4);
        }
        if (s.Has(F.Plates))
        {
            Plain(b, K.Spine, Accent);
            for (var i = 0; i < 7; i++)
            {
                // Seven plates run from -0.45 to 0.45 of the length: for Stego, 4 m long, from z =
                // -1.8 to 1.8 in steps of 0.6.
                var z = -s.Length * 0.45f + i * s.Length * 0.15f;
                // Each plate goes to the bone beneath it, so it moves with that part of the back.
                var bone = z < -s.Length * 0.15f ? K.Hips : z > s.Length * 0.15f ? K.Chest : K.Spine;
                b.Bone = bone;
                // Plates shrink towards both ends: with a girth of 1.7, from 0.935 in the middle
                // to 0.629 at the first and last.
                var size = g * (0.55f - MathF.Abs(z) / s.Length * 0.4f);
                b.TaperedBox(new Vector3(0f, p[bone].Y + g * 0.45f + size * 0.4f, z), new Vector3(g * 0.06f, size, size * 0.9f), 0.05f);
            }
            // The loop leaves the chest bone selected, so the tail spikes need their own.
            b.Bone = K.Tail2;
            var tail = p[K.Tail2];
            foreach (var x in new[] { -1f, 1f })
                b.Tube(tail + new Vector3(0f, 0f, -s.TailLength * 0.3f), tail + new Vector3(x * g * 0.4f, g * 0.25f, -s.TailLength * 0.35f), s.TailThickness * 0.3f, 0f, 4);
        }
        // Left out of the distant body, which would otherwise carry 18 tiny boxes.
        if (s.Has(F.Ridges) && !Distant(b))
        {
            Plain(b, K.Spine, Accent);
            for (var i = 0; i < 9; i++)
            {
                var z = -s.Length * 0.5f + i * s.Length * 0.12f;
                var bone = z < -s.Length * 0.15f ? K.Hips : z > s.Length * 0.15f ? K.Chest : K.Spine;
                b.Bone = bone;
                foreach (var x in new[] { -k.HalfWidth * 0.35f, k.HalfWidth * 0.35f })
                    b.TaperedBox(new Vector3(x, p[bone].Y + g * 0.47f, z), new Vector3(g * 0.12f, g * 0.12f, g * 0.2f), 0.2f);
            }
        }
        if (s.Has(F.NoseHorns))
        {
            Plain(b, K.Head, Accent);
            b.Tube(head + new Vector3(0f, hs * 0.05f, hl * 0.8f), head + new Vector3(0f, hs * 1.05f, hl * 0.98f), hs * 0.2f, 0f, 5);
            b.Tube(head + new Vector3(0f, hs * 0.25f, hl * 0.55f), head + new Vector3(0f, hs * 0.7f, hl * 0.6f), hs * 0.14f, 0f, 5);
        }
        if (s.Has(F.CurvedHorns))
        {
            Plain(b, K.Head, Accent);
            // This bar joins the roots of both horns across the brow.
            b.Tube(head + new Vector3(-hs * 0.45f, hs * 0.45f, hl * 0.1f), head + new Vector3(hs * 0.45f, hs * 0.45f, hl * 0.1f), hs * 0.16f, hs * 0.16f, 5);
            foreach (var x in new[] { -1f, 1f })
            {
                var root = head + new Vector3(x * hs * 0.45f, hs * 0.45f, hl * 0.1f);
                var bend = root + new Vector3(x * hs * 1.1f, -hs * 0.25f, hs * 0.05f);
                // Both pieces have the same radius at the bend, so the horn shows no step there.
                b.Tube(root, bend, hs * 0.2f, hs * 0.13f, 5, 1f, false);
                b.Tube(bend, bend + new Vector3(x * hs * 0.2f, hs * 0.85f, hs * 0.15f), hs * 0.13f, 0f, 5);
            }
        }
        if (s.Has(F.LongHorns))
        {
            Plain(b, K.Head, Accent);
            foreach (var x in new[] { -1f, 1f })
            {
                var root = head + new Vector3(x * hs * 0.2f, hs * 0.45f, hl * 0.1f);
                var mid = root + new Vector3(x * hs * 0.15f, hs * 1.4f, -hs * 0.6f);
                b.Tube(root, mid, hs * 0.1f, hs * 0.07f, 4, 1f, false);
                b.Tube(mid, mid + new Vector3(x * hs * 0.05f, hs * 1.0f, hs * 0.15f), hs * 0.07f, 0f, 4);
            }
        }
        if (s.Has(F.Antlers))
        {
            Plain(b, K.Head, Accent);
            foreach (var x in new[] { -1f, 1f })
            {
                var root = head + new Vector3(x * hs * 0.25f, hs * 0.45f, hl * 0.05f);
                var beamTop = root + new Vector3(x * hs * 1.6f, hs * 3.2f, -hs * 1.2f);
                b.Tube(root, beamTop, hs * 0.12f, hs * 0.05f, 4);
                for (var t = 1; t <= 3; t++)
                {
                    // Tines leave the beam at 25, 50 and 75 percent of its length, so its tip
                    // stays bare.
                    var at = Vector3.Lerp(root, beamTop, t * 0.25f);
                    b.Tube(at, at + new Vector3(x * hs * 0.1f, hs * 0.9f, hs * 0.55f), hs * 0.06f, 0f, 3);
                }
            }
        }
        if (s.Has(F.Trunk))
        {
            Plain(b, K.Head, Coat);
            var a = head + new Vector3(0f, -hs * 0.05f, hl * 0.45f);
            var c = a + new Vector3(0f, -hs * 0.9f, hl * 0.35f);
            // The tip hangs 2.4 head sizes below the head, but never lower than 0.25, which keeps
            // it off the ground.
            var d = new Vector3(0f, MathF.Max(0.25f, head.Y - hs * 2.4f), c.Z + hl * 0.2f);
            b.Tube(a, c, hs * 0.28f, hs * 0.2f, 6, 1f, false);
            b.Tube(c, d, hs * 0.2f, hs * 0.12f, 6);
        }
        if (s.Has(F.Tusks))
        {
            Plain(b, K.Head, s.Has(F.Trunk) ? Accent : Teeth);
            // With a trunk the tusks are long: 0.99 m for Elephant against about 0.16 m for Boar.
            var length = s.Has(F.Trunk) ? hl * 1.1f : hl * 0.35f;
            foreach (var x in new[] { -1f, 1f })
            {
                var root = head + new Vector3(x * hs * 0.28f, -hs * 0.3f, hl * 0.6f);
                b.Tube(root, root + new Vector3(x * length * 0.15f, length * 0.25f - hs * 0.2f, length), hs * 0.09f, 0f, 5);
            }
        }
        if (s.Has(F.BigEars))
        {
            Plain(b, K.Head, Coat);
            foreach (var x in new[] { -1f, 1f })
            {
                // The sign of x mirrors both the turn and the offset, giving a matching pair.
                b.Frame = Matrix4x4.CreateRotationY(x * 0.35f) * Matrix4x4.CreateTranslation(head + new Vector3(x * hs * 0.75f, 0f, -hs * 0.05f));
                b.Ellipsoid(Vector3.Zero, new Vector3(hs * 0.07f, hs * 0.95f, hs * 0.8f), 6, 4);
            }
            b.Frame = Matrix4x4.Identity;
        }
        if (s.Has(F.Hump))
        {
            Coated(b, s, K.Spine);
            // The centre is raised by as much as the vertical radius, so the hump's underside lies
            // level with the spine joint, inside the torso.
            Section(b, p[K.Spine] + new Vector3(0f, g * 0.45f, 0f), new Vector3(k.HalfWidth * 0.7f, g * 0.45f, s.Length * 0.2f));
        }
        if (s.Has(F.Collar))
        {
            Plain(b, K.Neck, Accent);
            // Measured along the neck's direction, so the band fits any neck raise; for Dog it
            // spans 0.075 to 0.135 m from the neck's base.
            b.Tube(neckBase + k.NeckDirection * s.NeckLength * 0.25f, neckBase + k.NeckDirection * s.NeckLength * 0.45f, g * 0.32f, g * 0.3f, 7);
        }
    }
}
