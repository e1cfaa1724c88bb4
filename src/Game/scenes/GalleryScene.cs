using PrimalScope.Game.Content;

namespace PrimalScope.Game.Scenes;

/// <summary>
/// A showroom of the procedural content: every creature, rifle and prop kind in rows on flat ground under the
/// theme's sky and sun, each with its name floating above it, seen from a raised camera; Tab switches to the
/// close-up turntable of one creature at a time (see <see cref="GalleryTurntable"/>).
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    private const float Gap = 2.5f;

    /// <summary>The close-up's stage, behind the overview camera so the rows never show behind the creature.</summary>
    private static readonly Vector3 Stage = new(0f, 0f, -130f);

    /// <summary>The gallery for a theme, to register in the build list (the app's --env picks the theme).</summary>
    public static SceneDefinition Definition(Theme theme = Theme.Forest) => new(Name, () => Build(theme));

    public static void Build(Theme theme)
    {
        var shared = SharedContent.Instance;
        var skies = shared.Skies;
        ThemeLighting.Apply(theme, skies.For(theme));
        Ground(theme, shared.TerrainMaterials.For(theme));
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

        row.Clear();
        var rifles = RifleCatalogue.Build(theme, skies);
        for (var i = 0; i < rifles.Templates.Count; i++)
            row.Add((RifleTable.All[i].Name, rifles.Templates[i], Bounds.FromMinMax(new Vector3(-0.5f, -0.3f, -0.9f), new Vector3(0.5f, 0.3f, 0.9f))));
        row.Add(("Bullet", rifles.BulletTemplate, Bounds.FromMinMax(new Vector3(-0.3f), new Vector3(0.3f))));
        row.Add(("Case", rifles.CaseTemplate, Bounds.FromMinMax(new Vector3(-0.3f), new Vector3(0.3f))));
        // The rifles spin on stands, so every side of them shows.
        var standMesh = new MeshBuilder().AddCylinder(Vector3.Zero, 0.3f, 0.22f, 1f, 10).Build("gallery_stand");
        var standMaterial = new Material(new Color(0.3f, 0.3f, 0.32f)) { Name = "gallery_stand" };
        foreach (var exhibit in Row(row, 6f, labels, 90f, 1.2f))
        {
            exhibit.AddComponent<Rotate>();
            var stand = new GameObject("Stand").AddComponent<MeshRenderer>();
            stand.Transform.Position = exhibit.Transform.Position with { Y = 0f };
            stand.Mesh = standMesh;
            stand.SharedMaterial = standMaterial;
            stand.Instanced = true;
        }

        var props = PropLibrary.Build(theme);
        row.Clear();
        var big = new List<(string Name, GameObject Template, Bounds Bounds)>();
        foreach (var kind in PropKinds.All)
        {
            if (kind == PropKinds.Water) continue;
            var template = props.Templates[kind];
            var bounds = PropBounds(template);
            (bounds.Size.X > 12f ? big : row).Add((kind, template, bounds));
        }
        Row(row, -6f, labels, 0f);
        Row(big, 58f, labels, 0f);
        var pond = EngineObject.Instantiate(props.Templates[PropKinds.Water], new Vector3(0f, 0.05f, -22f), Quaternion.Identity);
        pond.Transform.LocalScale = new Vector3(7f, 1f, 5f);
        labels.Add(PropKinds.Water, new Vector3(0f, 1f, -22f));
        Exhibit(Weather.Snowfall(), new Vector3(-30f, 0f, 4f), labels);
        Exhibit(Weather.Rain(), new Vector3(30f, 0f, 4f), labels);
        var overview = Camera();
        var turntable = new GameObject("Turntable").AddComponent<GalleryTurntable>();
        turntable.Creatures = creatures;
        turntable.Overview = overview;
        turntable.OverviewLabels = labels.Attach();
        turntable.Stage = Stage;
        turntable.StageCamera = StageCamera();
        var canvas = Ui.Canvas("Turntable caption", 1);
        turntable.Caption = Ui.Text(canvas, "Caption", "", 22, Color.White).Place(Ui.Top, new Vector2(0f, 16f), new Vector2(900f, 32f));
        turntable.Caption.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.85f);
    }

    /// <summary>Clones the templates side by side along +X at depth <paramref name="z"/>, each turned to show its profile.</summary>
    private static List<GameObject> Row(List<(string Name, GameObject Template, Bounds Bounds)> items, float z, GalleryLabels labels, float yaw, float height = 0f)
    {
        var clones = new List<GameObject>(items.Count);
        var width = 0f;
        foreach (var item in items) width += Footprint(item.Bounds, yaw) + Gap;
        var x = -width * 0.5f;
        foreach (var (name, template, bounds) in items)
        {
            var step = Footprint(bounds, yaw) + Gap;
            var at = new Vector3(x + step * 0.5f, height, z);
            var clone = EngineObject.Instantiate(template, at, QuaternionMath.Euler(0f, yaw, 0f));
            clone.Name = name;
            labels.Add(name, at + new Vector3(0f, bounds.Max.Y + 0.6f, 0f));
            clones.Add(clone);
            x += step;
        }
        return clones;
    }

    /// <summary>How much room along X an exhibit needs when turned by <paramref name="yaw"/>.</summary>
    private static float Footprint(Bounds b, float yaw) => yaw == 0f ? b.Size.X : b.Size.Z * 0.75f;

    /// <summary>A weather system shown over a small patch, with its label.</summary>
    private static void Exhibit(GameObject template, Vector3 at, GalleryLabels labels)
    {
        var clone = EngineObject.Instantiate(template, at + new Vector3(0f, 8f, 0f), QuaternionMath.Euler(90f, 0f, 0f));
        var ps = clone.GetComponent<ParticleSystem>()!;
        ps.ShapeBoxSize = new Vector3(8f, 8f, 1f);
        ps.RateOverTime *= 0.04f;
        labels.Add(template.Name, at + new Vector3(0f, 9f, 0f));
    }

    /// <summary>The box around every mesh of a prop, in its own space.</summary>
    private static Bounds PropBounds(GameObject template)
    {
        var renderers = template.GetComponentsInChildren<MeshRenderer>(true);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var b = r.Mesh!.Bounds;
            min = Vector3.Min(min, b.Min + r.Transform.LocalPosition);
            max = Vector3.Max(max, b.Max + r.Transform.LocalPosition);
        }
        return Bounds.FromMinMax(min, max);
    }

    private static void Ground(Theme theme, Material material)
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
        ground.SharedMaterial = material;
    }

    private static Camera Camera()
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 600f;
        go.Transform.Position = new Vector3(0f, 30f, -62f);
        go.Transform.LookAt(new Vector3(0f, 0f, 8f));
        return camera;
    }

    /// <summary>The close-up's camera, off until the turntable shows; it looks away from the rows, over the open floor.</summary>
    private static Camera StageCamera()
    {
        var camera = new GameObject("Stage Camera").AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.FarClipPlane = 600f;
        camera.Depth = 1f;
        camera.Transform.Position = Stage + new Vector3(0f, 2f, 8f);
        camera.Transform.LookAt(Stage);
        camera.Enabled = false;
        return camera;
    }
}
