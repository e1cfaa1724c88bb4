using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayRig
{
    /// <summary>Layer of the extra glowing parts of animals, which only the "AnimalCamera" draws.</summary>
    public const int ThermalLayer = 10;

    /// <summary>What the player's view and the shot cameras draw: everything but the rifles and the thermal-only parts.</summary>
    public const int WorldMask = ~((1 << RifleLayer) | (1 << ThermalLayer));

    /// <summary>Depth of the thermal camera: after the filtered view, before the rifle, so the rifle stays in front.</summary>
    public const float AnimalCameraDepth = 0.5f;

    private static readonly Mesh GlowMesh = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 12, 8).Build("thermal glow");
    private static readonly Mesh BreathMesh = new MeshBuilder().AddSphere(new Vector3(0f, 0f, 1f), 1f, 10, 6).Build("thermal breath");
    private static readonly Material HeartGlow = new(Color.White, ShadingKind.Heat) { Name = "thermal_heart" };
    private static readonly Material BreathGlow = new(new Color(0.9f, 0.62f, 0.4f), ShadingKind.Heat) { Name = "thermal_breath" };

    /// <summary>
    /// The thermal camera: only animals and their glowing parts, drawn over the filtered view through foliage and
    /// at any range, zooming with the view camera.
    /// </summary>
    private static void BuildAnimalCamera(Camera view)
    {
        var go = new GameObject(Gun.AnimalCameraName, view.Transform);
        var camera = go.AddComponent<Camera>();
        camera.Depth = AnimalCameraDepth;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.CullingMask = (1 << AnimalLayer) | (1 << ThermalLayer);
        camera.FieldOfView = ViewFieldOfView;
        camera.FarClipPlane = 1000f;
        camera.Enabled = false;
        go.AddComponent<ThermalCamView>().NormalCam = view;
        go.AddComponent<ThermalViewCulling>().View = view;
    }

    /// <summary>The view's thermal colour filter, off until the view is switched on: a cold, dark, flat picture.</summary>
    private static void BuildThermalFilter(GameObject view)
    {
        var filter = view.AddComponent<ColorFilter>();
        filter.Desaturate = 1f;
        filter.Contrast = 0.45f;
        filter.Tint = new Color(0.5f, 0.68f, 0.92f);
        filter.Brightness = 0.5f;
        filter.Enabled = false;
    }

    /// <summary>
    /// The thermal look of one creature template: its heat material and, on a living one, a glow over the heart
    /// and breath at the muzzle that appear with the view.
    /// </summary>
    private static void EquipThermal(GameObject template, CreatureEntry creature, bool living)
    {
        if (template.GetComponent<InfraredHandler>() != null) return;
        var thermal = template.AddComponent<InfraredHandler>();
        thermal.InfraredMaterials = creature.ThermalMaterial;
        thermal.StandredMaterial = creature.Material;
        if (!living) return;
        var s = creature.Species;
        var halfWidth = s.Girth * s.Width * 0.5f;
        var parts = new List<GameObject>(2);
        var heart = template.Transform.FindDeep("Hit_" + CreatureZones.Heart);
        if (heart != null)
        {
            // A little wider than the chest, so the glow shows on both flanks.
            var glow = GlowPart("HeartGlow", heart, GlowMesh, HeartGlow, new Vector3(halfWidth * 1.2f, s.Girth * 0.24f, s.Girth * 0.3f));
            glow.Transform.LocalPosition = new Vector3(0f, -s.Girth * 0.2f, s.Length * 0.06f);
            parts.Add(glow);
        }
        var head = template.Transform.FindDeep(CreatureSkeleton.Names[CreatureSkeleton.Head]);
        if (head != null)
        {
            var breath = GlowPart("Breath", head, BreathMesh, BreathGlow, new Vector3(s.HeadSize * 0.45f, s.HeadSize * 0.4f, s.HeadSize * 0.9f));
            breath.Transform.LocalPosition = new Vector3(0f, -s.HeadSize * 0.15f, s.HeadLength * 0.95f);
            breath.AddComponent<ThermalBreath>();
            parts.Add(breath);
        }
        thermal.InfraradParts = [.. parts];
    }

    private static GameObject GlowPart(string name, Transform parent, Mesh mesh, Material material, Vector3 scale)
    {
        var go = new GameObject(name, parent) { Layer = ThermalLayer };
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        // Every animal's glow is one instanced draw.
        renderer.Instanced = true;
        go.SetActive(false);
        return go;
    }
}
