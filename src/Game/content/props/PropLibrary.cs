namespace PrimalScope.Game.Content;

/// <summary>
/// The prop templates of a scene for one theme, by kind (see <see cref="PropKinds"/>): each a reusable mesh with
/// its collider and the theme's material. Renderers are marked for instanced drawing, so a forest of one kind
/// costs one draw. The brick house has three renderers: "Walls" (brick), "Wood" and "Roof". The props many of
/// which stand in view draw coarser meshes of the same shape and palette far away, chosen by their height on screen.
/// </summary>
public sealed class PropLibrary
{
    /// <summary>
    /// The coarser meshes as the share of sides they keep and how many of the prop's heights away they take over:
    /// at 6 heights a prop stands about 120 pixels tall in the normal view, at 12 about 60, where a side more or
    /// less no longer shows. Props whose one step would show get a middle one.
    /// </summary>
    private static readonly (float Detail, float FromHeights)[] TwoSteps = [(0.8f, 6f), (0.6f, 12f)], OneStep = [(0.6f, 10f)];

    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    private PropLibrary(Theme theme) => Theme = theme;

    public Theme Theme { get; }

    public IReadOnlyDictionary<string, GameObject> Templates => _templates;

    /// <summary>The template of a kind, or null (logged) for an unknown kind.</summary>
    public GameObject? Template(string kind)
    {
        if (_templates.TryGetValue(kind ?? "", out var t)) return t;
        DebugLog.LogWarning($"No prop of kind '{kind}'");
        return null;
    }

    public static PropLibrary Build(Theme theme)
    {
        var lib = new PropLibrary(theme);
        var dark = PropPalettes.DarkTree(theme).ToMaterial($"tree_dark_{theme}");
        var yellow = PropPalettes.YellowTree(theme).ToMaterial($"tree_yellow_{theme}");
        var green = PropPalettes.GreenTree(theme).ToMaterial($"tree_green_{theme}");
        var rock = PropPalettes.Rock(theme).ToMaterial($"rock_{theme}");
        var wood = PropPalettes.Wood(theme).ToMaterial($"wood_{theme}");
        var trunk = ColliderShape.Capsule(new Vector3(0f, 2.5f, 0f), 0.45f, 5f);

        lib.Add(PropKinds.TreeDark, NatureMeshes.DarkTree, dark, trunk, TwoSteps);
        lib.Add(PropKinds.TreeYellow, NatureMeshes.YellowTree, yellow, trunk, TwoSteps);
        lib.Add(PropKinds.TreeGreen, NatureMeshes.GreenTree, green, ColliderShape.Capsule(new Vector3(0f, 2.5f, 0f), 0.6f, 5f), TwoSteps);
        lib.Add(PropKinds.RockLarge1, d => NatureMeshes.Rock("rock_large1", new Vector3(3.2f, 2.2f, 2.6f), 1, 0.28f, detail: d), rock,
            ColliderShape.Box(new Vector3(0f, 1.6f, 0f), new Vector3(5.4f, 3.6f, 4.4f)), OneStep);
        lib.Add(PropKinds.RockLarge2, d => NatureMeshes.Rock("rock_large2", new Vector3(2.4f, 3f, 2.2f), 2, 0.3f, detail: d), rock,
            ColliderShape.Box(new Vector3(0f, 2.1f, 0f), new Vector3(4f, 4.8f, 3.8f)), OneStep);
        lib.Add(PropKinds.RockSmall, d => NatureMeshes.Rock("rock_small", new Vector3(0.8f, 0.55f, 0.7f), 3, 0.3f, 6, 4, d), rock,
            ColliderShape.Sphere(new Vector3(0f, 0.4f, 0f), 0.65f), OneStep);
        lib.Add(PropKinds.StoneGroup, NatureMeshes.StoneGroup, rock, ColliderShape.Box(new Vector3(0f, 0.4f, 0f), new Vector3(3.2f, 0.9f, 3f)), OneStep);
        lib.Add(PropKinds.RockBlob, d => NatureMeshes.Rock("rock_blob", new Vector3(1.8f, 1.4f, 1.6f), 4, 0.08f, 9, 6, d), rock,
            ColliderShape.Sphere(new Vector3(0f, 1f, 0f), 1.55f), OneStep);
        var cliffShape = ColliderShape.Box(new Vector3(0f, 8f, 0f), new Vector3(34f, 17f, 8f));
        lib.Add(PropKinds.Cliff, NatureMeshes.Cliff(false), rock, cliffShape);
        lib.Add(PropKinds.CliffLow, NatureMeshes.Cliff(true), rock, cliffShape);
        lib.AddBrickHouse(theme);
        lib.Add(PropKinds.LogHouse, BuildingMeshes.LogHouse, wood, ColliderShape.Box(new Vector3(0f, 2f, 0f), new Vector3(7.4f, 4f, 5.4f)), OneStep);
        lib.Add(PropKinds.BridgeSmall, BuildingMeshes.SmallBridge(), wood, ColliderShape.Box(new Vector3(0f, 0.5f, 0f), new Vector3(2.6f, 0.4f, 9f)));
        lib.Add(PropKinds.BridgeLong, BuildingMeshes.LongBridge, wood, ColliderShape.Box(new Vector3(0f, 0.3f, 0f), new Vector3(3f, 0.3f, 40f)), OneStep);
        var plants = PropPalettes.DryPlants(theme).ToMaterial($"dry_plants_{theme}");
        lib.Add(PropKinds.Cactus, DesertMeshes.Cactus, plants, ColliderShape.Capsule(new Vector3(0f, 2.3f, 0f), 0.45f, 4.6f), TwoSteps);
        lib.Add(PropKinds.DeadTree, DesertMeshes.DeadTree, plants, ColliderShape.Capsule(new Vector3(0f, 1.8f, 0f), 0.35f, 3.6f), TwoSteps);
        lib.Add(PropKinds.Palm, DesertMeshes.Palm, plants, ColliderShape.Capsule(new Vector3(0.5f, 3.5f, 0f), 0.4f, 7f), OneStep);
        var water = new Material(PropPalettes.Water(theme), ShadingKind.Transparent) { Name = $"water_{theme}" };
        lib.Add(PropKinds.Water, BuildingMeshes.WaterDisc(), water, null);
        return lib;
    }

    private void Add(string kind, Mesh mesh, Material material, ColliderShape? collider, MeshLod[]? lods = null)
    {
        var go = new GameObject(kind);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Lods = lods;
        renderer.SharedMaterial = material;
        renderer.Instanced = kind != PropKinds.Water;
        if (collider is { } shape) PropColliders.Add(go, shape);
        _templates[kind] = go.MakeTemplate();
    }

    /// <summary>A prop that <paramref name="make"/> builds at any detail: full detail near, then <paramref name="steps"/>.</summary>
    private void Add(string kind, Func<float, Mesh> make, Material material, ColliderShape? collider, (float Detail, float FromHeights)[] steps)
    {
        var mesh = make(1f);
        var height = mesh.Bounds.Size.Y;
        var lods = new MeshLod[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            var coarse = make(steps[i].Detail);
            coarse.Name += $"_lod{i + 1}";
            lods[i] = new MeshLod(coarse, height * steps[i].FromHeights);
        }
        Add(kind, mesh, material, collider, lods);
    }

    private void AddBrickHouse(Theme theme)
    {
        var (brick, mortar, wood, roof) = PropPalettes.BrickHouse(theme);
        var (wallsMesh, woodMesh, roofMesh) = BuildingMeshes.BrickHouse();
        var go = new GameObject(PropKinds.BrickHouse);
        Part(go, "Walls", wallsMesh, new Material { Name = $"brick_{theme}", MainTexture = SurfaceTextures.Bricks($"bricks_{theme}", brick, mortar) });
        Part(go, "Wood", woodMesh, new Material { Name = $"house_wood_{theme}", MainTexture = SurfaceTextures.Planks($"planks_{theme}", wood) });
        Part(go, "Roof", roofMesh, new Material { Name = $"roof_{theme}", MainTexture = SurfaceTextures.RoofTiles($"roof_tiles_{theme}", roof) });
        PropColliders.Add(go, ColliderShape.Box(new Vector3(0f, 2.6f, 0f), new Vector3(8.3f, 5.2f, 6.3f)));
        _templates[PropKinds.BrickHouse] = go.MakeTemplate();
    }

    private static void Part(GameObject house, string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name, house.Transform).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Instanced = true;
    }
}
