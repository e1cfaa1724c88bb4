using PrimalScope.Game.Content;

namespace PrimalScope.Game.Scenes;

/// <summary>
/// A showroom of the procedural content: every creature, rifle and prop kind in rows on flat ground under the
/// theme's sky and sun, each with its name floating above it, seen from a raised camera.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    private const float Gap = 2.5f;

    /// <summary>The gallery for a theme, to register in the build list (the app's --env picks the theme).</summary>
    public static SceneDefinition Definition(Theme theme = Theme.Forest) => new(Name, () => Build(theme));

    public static void Build(Theme theme)
    {
        var skies = new Skies();
        ThemeLighting.Apply(theme, skies.For(theme));
        Ground(theme);
        var labels = new GalleryLabels();
        var creatures = CreatureCatalogue.BuildAll();
        var row = new List<(string Name, GameObject Template, Bounds Bounds)>();
        foreach (var e in creatures.Entries)
        {
            if (e.Set == CreatureSet.Dinosaurs) row.Add((e.Name, e.Template, e.Bounds));
        }
        Row(row, 34f, labels, -60f);
        row.Clear();
        foreach (var e in creatures.Entries)
        {
            if (e.Set != CreatureSet.Dinosaurs) row.Add((e.Name, e.Template, e.Bounds));
        }
        Row(row, 16f, labels, -60f);
        Camera();
        labels.Attach();
    }

    /// <summary>Clones the templates side by side along +X at depth <paramref name="z"/>, each turned to show its profile.</summary>
    private static void Row(List<(string Name, GameObject Template, Bounds Bounds)> items, float z, GalleryLabels labels, float yaw)
    {
        var width = 0f;
        foreach (var item in items) width += item.Bounds.Size.Z * 0.75f + Gap;
        var x = -width * 0.5f;
        foreach (var (name, template, bounds) in items)
        {
            var step = bounds.Size.Z * 0.75f + Gap;
            var at = new Vector3(x + step * 0.5f, 0f, z);
            var clone = EngineObject.Instantiate(template, at, QuaternionMath.Euler(0f, yaw, 0f));
            clone.Name = name;
            labels.Add(name, at + new Vector3(0f, bounds.Max.Y + 0.6f, 0f));
            x += step;
        }
    }

    private static void Ground(Theme theme)
    {
        // Lighting and fog are worked out per vertex, so the floor needs vertices every few units.
        const int samples = 61;
        const float cell = 6f;
        var colors = TerrainColors.For(theme);
        var floor = MeshBuilder.Heightmap(new float[samples * samples], samples, samples, cell, 0, 0, samples - 1, 1, 0f,
            cell / TerrainMaterials.GrainTile, (p, _) => Color.Lerp(colors.Low, colors.Patch, Noise.Fractal(p.X / 20f, p.Z / 20f, 3, 2)));
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Transform.Position = new Vector3(-(samples - 1) * cell * 0.5f, 0f, -(samples - 1) * cell * 0.5f);
        ground.Mesh = floor;
        ground.SharedMaterial = new TerrainMaterials().For(theme);
    }

    private static void Camera()
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 600f;
        go.Transform.Position = new Vector3(0f, 22f, -40f);
        go.Transform.LookAt(new Vector3(0f, 2f, 18f));
    }
}
