/*
 * Builds a walking animal in code: a hierarchy of named parts, one mesh whose boxes are each tied
 * to a part, and the components that animate and steer it. WalkClip makes the motion, addressing
 * parts by path, and Build creates parts with those same names, so the two must change together.
 * Build also depends on one bone order, body, head, tail, then legs, shared by the mesh and the
 * bind call. The clip is passed in, which lets several animals share one.
 */
namespace PrimalScope.App.Demo;

/// <summary>
/// A four-legged animal of named parts (the bones of one rigidly skinned mesh) that walks a circle,
/// its legs, head and tail moved by a looping clip.
/// </summary>
public static class DemoCreature
{
    private const float StrideDegrees = 28f;
    /// <summary>
    /// The order carries meaning: the index decides the swing direction, the hip position and the
    /// bone number. Even indices are left legs, and the first two are front legs.
    /// </summary>
    private static readonly string[] LegNames = ["Leg FL", "Leg FR", "Leg BL", "Leg BR"];

    /// <summary>One walk cycle, one second long: diagonal legs swing together, the head nods, the tail wags.</summary>
    public static AnimationClip WalkClip()
    {
        var clip = new AnimationClip(Strider.WalkClip, 1f, WrapMode.Loop);
        for (var i = 0; i < LegNames.Length; i++)
        {
            // Front-left moves with back-right, front-right with back-left.
            var sign = i is 0 or 3 ? 1f : -1f;
            // Leg 0 swings from 28 to -28 degrees and back while leg 1 does the reverse. The last
            // key repeats the first so the loop has no jump.
            clip.Part($"Body/{LegNames[i]}")
                .EulerKey(0f, new Vector3(StrideDegrees * sign, 0f, 0f))
                .EulerKey(0.25f, Vector3.Zero)
                .EulerKey(0.5f, new Vector3(-StrideDegrees * sign, 0f, 0f))
                .EulerKey(0.75f, Vector3.Zero)
                .EulerKey(1f, new Vector3(StrideDegrees * sign, 0f, 0f));
        }
        // Two nods per cycle, one for each step of a diagonal pair, whereas the tail wags once.
        clip.Part("Body/Head")
            .EulerKey(0f, new Vector3(4f, 0f, 0f)).EulerKey(0.25f, new Vector3(-4f, 0f, 0f))
            .EulerKey(0.5f, new Vector3(4f, 0f, 0f)).EulerKey(0.75f, new Vector3(-4f, 0f, 0f))
            .EulerKey(1f, new Vector3(4f, 0f, 0f));
        clip.Part("Body/Tail")
            .EulerKey(0f, new Vector3(0f, -20f, 0f)).EulerKey(0.5f, new Vector3(0f, 20f, 0f)).EulerKey(1f, new Vector3(0f, -20f, 0f));
        return clip;
    }

    public static Strider Build(string name, AnimationClip walk, DemoTerrain terrain, Vector2 centre, float radius,
        float degreesPerSecond, Color coat, float scale)
    {
        var root = new GameObject(name);
        root.Transform.LocalScale = new Vector3(scale);
        var body = Part(root, "Body", new Vector3(0f, 1.3f, 0f));
        var head = Part(body.GameObject, "Head", new Vector3(0f, 1.65f, 0.95f));
        var tail = Part(body.GameObject, "Tail", new Vector3(0f, 1.55f, -1f));
        var legs = new Transform[LegNames.Length];
        var hips = new Vector3[LegNames.Length];
        for (var i = 0; i < legs.Length; i++)
        {
            // Index 2, the back left leg, gets (-0.3, 1, -0.7).
            hips[i] = new Vector3(i % 2 == 0 ? -0.3f : 0.3f, 1f, i < 2 ? 0.7f : -0.7f);
            legs[i] = Part(body.GameObject, LegNames[i], hips[i]);
        }

        // Boxes are placed in the root's space, not their part's, and Bone names the part that
        // moves whatever is added next. Bone and Color stay in force until set again.
        var b = new MeshBuilder { Color = coat, Bone = 0 };
        b.AddBox(new Vector3(0f, 1.3f, 0f), new Vector3(0.8f, 0.75f, 1.9f));
        b.Bone = 1;
        b.AddBox(new Vector3(0f, 1.75f, 1.2f), new Vector3(0.3f, 0.35f, 0.6f));
        b.Color = Shade(coat, 0.75f);
        b.AddBox(new Vector3(0f, 1.85f, 1.55f), new Vector3(0.26f, 0.26f, 0.34f));
        b.Color = new Color(0.85f, 0.8f, 0.7f);
        b.AddCylinder(new Vector3(-0.1f, 2f, 1.2f), 0.03f, 0.01f, 0.45f, 4);
        b.AddCylinder(new Vector3(0.1f, 2f, 1.2f), 0.03f, 0.01f, 0.45f, 4);
        b.Color = Shade(coat, 0.9f);
        b.Bone = 2;
        b.AddBox(new Vector3(0f, 1.5f, -1.35f), new Vector3(0.12f, 0.12f, 0.7f));
        b.Color = Shade(coat, 0.6f);
        for (var i = 0; i < legs.Length; i++)
        {
            b.Bone = 3 + i;
            // Lowered by half its one-unit height, so the leg hangs from the hip, where it pivots,
            // down to the root's ground level.
            b.AddBox(hips[i] - new Vector3(0f, 0.5f, 0f), new Vector3(0.18f, 1f, 0.18f));
        }

        var skin = root.AddComponent<SkinnedRenderer>();
        skin.Mesh = b.Build($"{name} mesh");
        skin.SharedMaterial = new Material(Color.White) { Name = $"{name} coat" };
        // This order must match the bone numbers used above (0 body, 1 head, 2 tail, 3 to 6 legs),
        // or boxes would follow the wrong part.
        skin.Bind([body, head, tail, .. legs]);

        var animation = root.AddComponent<Animation>();
        animation.AddClip(walk, Strider.WalkClip);
        animation.Clip = walk;

        var strider = root.AddComponent<Strider>();
        strider.Terrain = terrain;
        strider.Centre = centre;
        strider.Radius = radius;
        strider.DegreesPerSecond = degreesPerSecond;
        return strider;
    }

    /// <summary>
    /// Scales only red, green and blue; the coat's alpha isn't carried over.
    /// </summary>
    private static Color Shade(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor);

    private static Transform Part(GameObject parent, string name, Vector3 rootPosition)
    {
        var part = new GameObject(name, parent.Transform);
        // Going through the root lets nested parts use the same coordinates as the mesh. With a
        // root scale of 1.6, a height of 1.3 lands 2.08 above the root.
        part.Transform.Position = parent.Transform.Root.TransformPoint(rootPosition);
        return part.Transform;
    }
}
