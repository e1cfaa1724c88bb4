/*
 * Assembles the whole demo scene from code. Build runs the steps in turn: sky and light, ground,
 * trees, animals, cameras, fire, bird and panel. The terrain object is passed to nearly all of
 * them, because its height lookup sets things on the ground, and the orbit returned by the camera
 * step is what the panel's slider controls. The sky step also writes global render settings,
 * including the fog that the panel later toggles.
 */
namespace PrimalScope.App.Demo;

/// <summary>
/// A scene that shows what the backend draws: fogged terrain under a gradient sky, a few hundred instanced
/// trees, walking animals of named parts, a lit rifle on a second camera, a fire's particles, a bird's trail
/// and an interface panel that answers the mouse. Everything is made here, from a fixed seed.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    /// <summary>
    /// Used as a bit position in the culling masks: 1 &lt;&lt; 8 is 256.
    /// </summary>
    public const int RifleLayer = 8;

    /// <summary>
    /// Only tree planting draws from the generator, so this one number decides the forest's layout.
    /// </summary>
    private const int Seed = 20261222;
    private const int TreeCount = 320;
    private const float ClearingRadius = 32f;

    public static void Build()
    {
        // Created anew on each call, so a rebuilt scene starts the same random sequence again.
        var random = new RandomSource(Seed);
        var terrain = new DemoTerrain();
        SetUpSky();
        terrain.Build(new Material(Color.White) { Name = "demo ground" });
        PlantTrees(terrain, random);
        AddAnimals(terrain);
        var orbit = AddCameras(terrain);
        AddFire(terrain);
        AddBird(terrain);
        // Comes last because it needs the orbit and because its fog label assumes that fog is on.
        DemoPanel.Build(orbit);
    }

    private static void SetUpSky()
    {
        // Used for both the sky's horizon and the fog, so distant land fades into the sky without
        // a visible edge.
        var horizon = new Color(0.70f, 0.78f, 0.82f);
        var sky = new Material(ShadingKind.Sky) { Name = "demo sky" };
        sky.SetColor("_SkyColor", new Color(0.30f, 0.50f, 0.80f));
        sky.SetColor("_HorizonColor", horizon);
        sky.SetColor("_GroundColor", new Color(0.40f, 0.42f, 0.38f));
        RenderSettings.Skybox = sky;
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.008f;
        RenderSettings.FogColor = horizon;
        RenderSettings.AmbientLight = new Color(0.38f, 0.40f, 0.45f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = QuaternionMath.Euler(48f, -35f, 0f);
    }

    private static void PlantTrees(DemoTerrain terrain, RandomSource random)
    {
        // One mesh and one material serve every tree, which is what lets the renderers marked
        // Instanced below be drawn together.
        var mesh = DemoModels.Tree();
        var material = new Material(Color.White) { Name = "demo tree" };
        var forest = new GameObject("Forest");
        var limit = DemoTerrain.Half - 6f;
        // The header has no increment: a spot inside the clearing is rejected without being
        // counted, so the loop ends with exactly 320 trees. The planting square must reach beyond
        // the clearing's circle, or no spot would ever pass and the loop wouldn't end.
        for (var planted = 0; planted < TreeCount;)
        {
            // Position, turn and size are drawn in this order; adding or moving a draw changes
            // every later tree for the same seed.
            var x = random.Range(-limit, limit);
            var z = random.Range(-limit, limit);
            // Compares squares to avoid a root: (20, 20) gives 800, below 1024, and is rejected,
            // while (30, 20) gives 1300 and is planted.
            if (x * x + z * z < ClearingRadius * ClearingRadius) continue;
            var tree = new GameObject($"Tree {planted}", forest.Transform);
            // Sunk by 0.2 so the downhill side of the trunk doesn't hang in the air on a slope.
            tree.Transform.Position = new Vector3(x, terrain.HeightAt(x, z) - 0.2f, z);
            tree.Transform.Rotation = QuaternionMath.Euler(0f, random.Range(0f, 360f), 0f);
            tree.Transform.LocalScale = new Vector3(random.Range(0.7f, 1.4f));
            var renderer = tree.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            renderer.Instanced = true;
            planted++;
        }
    }

    private static void AddAnimals(DemoTerrain terrain)
    {
        // One clip is shared by all three animals.
        var walk = DemoCreature.WalkClip();
        DemoCreature.Build("Deer", walk, terrain, new Vector2(0f, 0f), 12f, 14f, new Color(0.62f, 0.42f, 0.24f), 1.2f);
        // The negative speed sends the elk round the opposite way to the other two.
        DemoCreature.Build("Elk", walk, terrain, new Vector2(4f, -3f), 18f, -9f, new Color(0.45f, 0.32f, 0.2f), 1.6f).StartAngle = 120f;
        DemoCreature.Build("Fawn", walk, terrain, new Vector2(-3f, 2f), 8f, 20f, new Color(0.75f, 0.55f, 0.35f), 0.8f).StartAngle = 240f;
    }

    private static CameraOrbit AddCameras(DemoTerrain terrain)
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 500f;
        // All layers except the rifle's; without this the main camera would draw the rifle as
        // well.
        camera.CullingMask = ~(1 << RifleLayer);
        var orbit = main.AddComponent<CameraOrbit>();
        orbit.Terrain = terrain;
        // Aims two units above the ground at the origin, the middle of the clearing.
        orbit.Target = new Vector3(0f, terrain.HeightAt(0f, 0f) + 2f, 0f);

        // The rifle has its own camera drawn on top, so the land never cuts into it and its field of view stays put.
        var rifleView = new GameObject("Rifle Camera", main.Transform);
        var rifleCamera = rifleView.AddComponent<Camera>();
        rifleCamera.Depth = 1f;
        // Clears depth but keeps the colours the main camera has drawn, so the rifle goes over the
        // finished landscape.
        rifleCamera.ClearFlags = CameraClearFlags.DepthOnly;
        rifleCamera.CullingMask = 1 << RifleLayer;
        rifleCamera.FieldOfView = 45f;
        // The near and far planes bracket a rifle held about one unit away; they needn't cover the
        // land, which this camera doesn't draw.
        rifleCamera.NearClipPlane = 0.05f;
        rifleCamera.FarClipPlane = 10f;
        // The layer must match both masks above, or the rifle would vanish from its own camera and
        // show up in the main one.
        var rifle = new GameObject("Rifle", rifleView.Transform) { Layer = RifleLayer };
        rifle.Transform.LocalPosition = new Vector3(0.3f, -0.26f, 1.1f);
        rifle.Transform.LocalRotation = QuaternionMath.Euler(-2f, -6f, 0f);
        var renderer = rifle.AddComponent<MeshRenderer>();
        renderer.Mesh = DemoModels.Rifle();
        renderer.SharedMaterial = new Material(Color.White) { Name = "demo rifle" };
        rifle.AddComponent<RifleSway>();
        return orbit;
    }

    private static void AddFire(DemoTerrain terrain)
    {
        var spot = new Vector3(-6f, terrain.HeightAt(-6f, 6f), 6f);
        var logs = new MeshBuilder { Color = new Color(0.3f, 0.2f, 0.12f) };
        logs.AddBox(new Vector3(0f, 0.15f, 0f), new Vector3(1.4f, 0.25f, 0.3f));
        // The same log with its X and Z sizes swapped and raised by 0.2, so the two cross.
        logs.AddBox(new Vector3(0f, 0.35f, 0f), new Vector3(0.3f, 0.25f, 1.4f));
        var fire = new GameObject("Camp Fire");
        fire.Transform.Position = spot;
        var logRenderer = fire.AddComponent<MeshRenderer>();
        logRenderer.Mesh = logs.Build("demo logs");
        logRenderer.SharedMaterial = new Material(Color.White) { Name = "demo logs" };

        var embers = new GameObject("Embers", fire.Transform);
        embers.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // The cone emits along the object's forward axis; tip it up.
        embers.Transform.LocalRotation = QuaternionMath.Euler(-90f, 0f, 0f);
        var particles = embers.AddComponent<ParticleSystem>();
        particles.SharedMaterial = new Material(Color.White, ShadingKind.Transparent) { Name = "demo embers" };
        particles.StartColor = new Color(1f, 0.8f, 0.35f);
        // Alpha falls to zero, so embers fade out instead of popping away.
        particles.EndColor = new Color(0.85f, 0.85f, 0.85f, 0f);
        particles.StartLifetime = 2.5f;
        particles.StartSpeed = 2.2f;
        particles.StartSize = 0.6f;
        // At 40 a second, each living 2.5 seconds, about 100 embers are alive once the fire has
        // settled.
        particles.RateOverTime = 40f;
        // Slightly negative, so embers keep drifting upwards instead of falling back.
        particles.GravityModifier = -0.05f;
        particles.ShapeAngle = 18f;
        particles.ShapeRadius = 0.4f;
    }

    private static void AddBird(DemoTerrain terrain)
    {
        var bird = new GameObject("Bird");
        var body = new MeshBuilder { Color = new Color(0.15f, 0.15f, 0.18f) };
        body.AddBox(Vector3.Zero, new Vector3(1.6f, 0.08f, 0.4f));
        body.AddBox(Vector3.Zero, new Vector3(0.2f, 0.2f, 0.7f));
        var renderer = bird.AddComponent<MeshRenderer>();
        renderer.Mesh = body.Build("demo bird");
        renderer.SharedMaterial = new Material(Color.White) { Name = "demo bird" };
        var flight = bird.AddComponent<CirclingFlight>();
        // The flight path swings 2.5 units up and down, so the bird stays between 13.5 and 18.5
        // units above the ground height at the origin.
        flight.Centre = new Vector3(0f, terrain.HeightAt(0f, 0f) + 16f, 4f);
        var trail = bird.AddComponent<TrailRenderer>();
        trail.SharedMaterial = new Material(Color.White, ShadingKind.Transparent) { Name = "demo trail" };
        // With the flight's default loop of 9 seconds, the ribbon covers a little over a quarter
        // of the circuit.
        trail.Time = 2.5f;
        trail.StartWidth = 0.5f;
        trail.StartColor = new Color(1f, 1f, 1f, 0.8f);
        trail.EndColor = new Color(0.6f, 0.8f, 1f, 0f);
    }
}
