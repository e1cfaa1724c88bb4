/*
 * Sets up what the rifle shop shows behind its interface: light, camera, curved wall, stand and a
 * turntable holding a model of every rifle. BuildStage clones the models from the RifleCatalogue,
 * fits each to one length, centres it on the turntable and leaves it inactive. The array it gives
 * the shop is indexed by rifle number. Wall, stand and turntable are all placed from
 * StandPosition, so they move together.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class RifleShopScene
{
    /// <summary>Every rifle is shown at this length (metres), so the short starter is as easy to see as the longest.</summary>
    private const float ShownLength = 1.45f;

    /// <summary>Height of the rifle's middle above the stand.</summary>
    private const float RifleHeight = 0.22f;

    /// <summary>The stand sits left of the screen's middle, clear of the card on the right.</summary>
    private static readonly Vector3 StandPosition = new(-0.42f, 0f, 0f);

    private static void BuildStage(Guns_Selection shop, RifleCatalogue rifles)
    {
        // RenderSettings is static, so fog and skybox are set outright and not taken as they
        // stand.
        RenderSettings.Fog = false;
        RenderSettings.Skybox = null;
        RenderSettings.AmbientLight = new Color(0.5f, 0.5f, 0.54f);
        var light = new GameObject("StudioLight").AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.9f);
        light.Intensity = 1.1f;
        light.Transform.Rotation = QuaternionMath.Euler(38f, 24f, 0f);
        RenderSettings.Sun = light;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.06f, 0.07f, 0.08f);
        camera.Transform.Position = new Vector3(0f, 0.5f, -2.25f);
        camera.Transform.LookAt(new Vector3(0f, 0.1f, 0f));
        camera.GameObject.AddComponent<AudioListenerComponent>();

        Backdrop();
        // Stand and turntable hang under this object, which the shop receives as GunsPrefebs; the
        // wall stays outside it.
        var display = new GameObject("GunsPrefebs");
        Stand(display.Transform);
        var turntable = new GameObject("Turntable", display.Transform);
        turntable.Transform.Position = StandPosition + new Vector3(0f, RifleHeight, 0f);
        turntable.AddComponent<Turntable>();

        var models = new GameObject[RifleTable.Count];
        for (var i = 0; i < models.Length; i++)
        {
            var spec = RifleTable.Get(i);
            // A rifle is measured from z = -0.5 to its muzzle. A muzzle at 0.66 gives a length of
            // 1.16 and a scale of 1.25; one at 0.95 gives a scale of 1. The muzzle must lie ahead
            // of -0.5, or the scale is no longer positive.
            var back = -0.5f;
            var front = RifleMeshes.Muzzle(spec).Z;
            var scale = ShownLength / (front - back);
            var model = EngineObject.Instantiate(rifles.Template(i), turntable.Transform);
            model.Name = $"Rifle{i}";
            model.Transform.LocalScale = new Vector3(scale);
            // Side on to the camera with the muzzle to the right, turning about the rifle's middle.
            model.Transform.LocalRotation = QuaternionMath.Euler(0f, 90f, 0f);
            // After the quarter turn the rifle's length runs along x, so its middle is taken off
            // there; a muzzle at 0.66 gives -0.08 * 1.25 = -0.1. The bore is lowered onto the
            // turntable's centre. Both offsets are multiplied by scale because a local position is
            // not affected by the model's own scale.
            model.Transform.LocalPosition = new Vector3(-(back + front) * 0.5f * scale, -RifleMeshes.BoreHeight * scale, 0f);
            model.SetActive(false);
            models[i] = model;
        }
        shop.GunsPrefebs = display;
        shop.Gun_Model = models;
    }

    /// <summary>A curved studio wall that brightens towards the stand, so the rifle stands out against it.</summary>
    private static void Backdrop()
    {
        const int columns = 28, rows = 12;
        const float radius = 5.5f, arc = 150f, height = 6f;
        var centre = new Color(0.46f, 0.44f, 0.4f);
        var edge = new Color(0.1f, 0.1f, 0.11f);
        var builder = new MeshBuilder();
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var p0 = WallPoint(c, r);
                var p1 = WallPoint(c + 1, r);
                var p2 = WallPoint(c + 1, r + 1);
                var p3 = WallPoint(c, r + 1);
                // u is zero at the middle column and v a quarter of the way up, at a height of
                // about 0.9, so the wall is brightest there. The outer columns come close to the
                // full edge colour, and the top row exceeds 1 and is clamped.
                var u = (c + 0.5f) / columns - 0.5f;
                var v = (r + 0.5f) / rows - 0.25f;
                builder.Color = Color.Lerp(centre, edge, MathF.Min(1f, MathF.Sqrt(u * u * 4f + v * v * 2.5f)));
                // Goes clockwise as seen from the camera, which makes the inner side the front.
                // The colour has to be set before the quad is added.
                builder.AddQuad(p0, p3, p2, p1);
            }
        }
        var wall = new GameObject("Backdrop").AddComponent<MeshRenderer>();
        wall.Mesh = builder.Build("shop_backdrop");
        // Unlit, so the studio light doesn't change the painted gradient.
        wall.SharedMaterial = new Material(Color.White, ShadingKind.Unlit) { Name = "shop_backdrop" };

        static Vector3 WallPoint(int c, int r)
        {
            // Spreads the columns from -75 to +75 degrees. The middle of the wall lies at z = 3.5
            // and its ends curve forward to about -0.6, slightly in front of the stand.
            var angle = (c / (float)columns - 0.5f) * arc * MathF.PI / 180f;
            return new Vector3(StandPosition.X + MathF.Sin(angle) * radius, -0.6f + r / (float)rows * height, MathF.Cos(angle) * radius - 2f);
        }
    }

    /// <summary>A round plinth with a gold rim, on a dark floor.</summary>
    private static void Stand(Transform parent)
    {
        var floor = new GameObject("Floor", parent).AddComponent<MeshRenderer>();
        floor.Mesh = new MeshBuilder().AddCylinder(Vector3.Zero, 6f, 6f, 0.02f, 48).Build("shop_floor");
        floor.SharedMaterial = new Material(new Color(0.16f, 0.15f, 0.14f)) { Name = "shop_floor" };
        // With its thickness of 0.02 the floor's top comes to -0.6, level with the foot of the
        // plinth and of the wall.
        floor.Transform.Position = StandPosition + new Vector3(0f, -0.62f, 0f);

        var plinth = new GameObject("Plinth", parent).AddComponent<MeshRenderer>();
        var builder = new MeshBuilder { Color = new Color(0.78f, 0.6f, 0.22f) };
        // The three parts are stacked without gaps: the column from -0.6 to -0.14, this rim to
        // -0.09 and the dark disc to -0.04. Changing one height means moving the parts above it,
        // and RifleHeight has to stay clear of the top.
        builder.AddCylinder(new Vector3(0f, -0.14f, 0f), 0.84f, 0.8f, 0.05f, 40);
        builder.Color = new Color(0.2f, 0.21f, 0.23f);
        builder.AddCylinder(new Vector3(0f, -0.09f, 0f), 0.78f, 0.78f, 0.05f, 40);
        builder.Color = new Color(0.12f, 0.12f, 0.13f);
        builder.AddCylinder(new Vector3(0f, -0.6f, 0f), 0.5f, 0.42f, 0.46f, 24);
        plinth.Mesh = builder.Build("shop_plinth");
        plinth.SharedMaterial = new Material(Color.White) { Name = "shop_plinth" };
        plinth.Transform.Position = StandPosition;
    }
}
