using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>Layer of the small props (small rocks, stone groups, wind-wheels, signs), which the view stops drawing early.</summary>
    public const int SmallPropLayer = 11;

    /// <summary>How far the player's camera draws the small props; creatures and everything else go on to the far plane.</summary>
    public const float SmallPropViewDistance = 110f;

    /// <summary>The way the wind blows from: every wind-wheel faces it.</summary>
    private const float WindYaw = 35f;

    /// <summary>Degrees a wind-wheel turns each physics step.</summary>
    private const float WheelSpeed = 4f;

    private static readonly string[] SmallPropKinds = [PropKinds.RockSmall, PropKinds.StoneGroup, PropKinds.RockBlob];
    private static readonly string[] Compass = ["NORTH", "NORTH-EAST", "EAST", "SOUTH-EAST", "SOUTH", "SOUTH-WEST", "WEST", "NORTH-WEST"];

    /// <summary>
    /// What a level editor adds over the scattered props: wind-wheels on the houses and bridges, a name sign beside
    /// every lookout that turns to face the player, and the view's shorter distance for the small props.
    /// </summary>
    internal static void PlaceLandmarks(GameTerrain terrain, PropRenderers props, Camera view)
    {
        var root = new GameObject("Landmarks");
        var rotor = LandmarkMeshes.WindRotor();
        var mast = LandmarkMeshes.WindMast();
        var wheelWood = new Material(new Color(0.86f, 0.82f, 0.72f)) { Name = "wind_wheel" };
        var mastWood = new Material(new Color(0.42f, 0.35f, 0.27f)) { Name = "wind_mast" };
        foreach (var house in Roots(props, PropKinds.BrickHouse, parentOfRenderer: true))
            WindWheel(root, house.Transform.TransformPoint(new Vector3(0f, MeshTop(house) - 0.3f, 0f)), mast, rotor, mastWood, wheelWood);
        foreach (var house in Roots(props, PropKinds.LogHouse, parentOfRenderer: false))
            WindWheel(root, house.Transform.TransformPoint(new Vector3(0f, MeshTop(house) - 0.3f, 0f)), mast, rotor, mastWood, wheelWood);
        foreach (var kind in new[] { PropKinds.BridgeSmall, PropKinds.BridgeLong })
        {
            foreach (var bridge in Roots(props, kind, parentOfRenderer: false))
            {
                var deck = bridge.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
                // On the rail at the far end of the deck.
                WindWheel(root, bridge.Transform.TransformPoint(new Vector3(deck.Max.X, deck.Max.Y, deck.Max.Z - 0.6f)), mast, rotor, mastWood, wheelWood);
            }
        }
        Signs(terrain, root);
        GameplayRig.SetLayer(root, SmallPropLayer);
        foreach (var kind in SmallPropKinds)
            foreach (var renderer in props.ByKind.GetValueOrDefault(kind) ?? [])
                renderer.GameObject.Layer = SmallPropLayer;

        var far = view.GameObject.AddComponent<CameraFarView>();
        far.cameraLayersValues = [new CameraFarView.CameraFarValues { LayerNumber = SmallPropLayer, CameraFar = SmallPropViewDistance }];
    }

    private static void WindWheel(GameObject root, Vector3 foot, Mesh mast, Mesh rotor, Material mastWood, Material wheelWood)
    {
        var stand = Part(root.Transform, "WindWheel", mast, mastWood);
        stand.Transform.SetPositionAndRotation(foot, QuaternionMath.Euler(0f, WindYaw, 0f));
        var wheel = Part(stand.Transform, "Rotor", rotor, wheelWood);
        wheel.Transform.LocalPosition = new Vector3(0f, LandmarkMeshes.MastHeight, 0.32f);
        var fan = wheel.AddComponent<FanRotate>();
        fan.speed = WheelSpeed;
        fan.RotateAxis = FanRotate.Axis.Z;
    }

    /// <summary>
    /// A sign beside every lookout, named after its side of the hunting ground: off to the left, where a player who
    /// looks round finds it, not in the corner of the opening view over the hunting area.
    /// </summary>
    private static void Signs(GameTerrain terrain, GameObject root)
    {
        var post = LandmarkMeshes.SignPost();
        var board = LandmarkMeshes.SignBoard();
        var postWood = new Material(new Color(0.36f, 0.28f, 0.2f)) { Name = "sign_post" };
        foreach (var spawn in terrain.SpawnPoints)
        {
            var facing = Vector3.Normalize(new Vector3(-spawn.X, 0f, -spawn.Z));
            var left = new Vector3(-facing.Z, 0f, facing.X);
            var at = spawn + facing * 1.5f + left * 8f;
            var sign = Part(root.Transform, "LookoutSign", post, postWood);
            sign.Transform.Position = terrain.GroundPoint(at.X, at.Z);
            var name = LookoutName(spawn);
            var face = Part(sign.Transform, "Board", board, new Material(ShadingKind.Unlit) { Name = "sign_" + name, MainTexture = LandmarkMeshes.SignTexture(name) });
            face.Transform.LocalPosition = new Vector3(0f, LandmarkMeshes.PostHeight, 0f);
            face.GetComponent<MeshRenderer>()!.Instanced = false;
            face.AddComponent<LookAtCamera>();
        }
    }

    /// <summary>"NORTH LOOKOUT" and so on, by where the lookout lies from the middle of the ground (+Z is north).</summary>
    internal static string LookoutName(Vector3 spawn)
    {
        var bearing = MathF.Atan2(spawn.X, spawn.Z) * Mathf.Rad2Deg;
        var sector = (int)MathF.Round((bearing + 360f) % 360f / 45f) % Compass.Length;
        return Compass[sector] + " LOOKOUT";
    }

    private static GameObject Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Instanced = true;
        return go;
    }

    /// <summary>The placed props of a kind: the objects holding its renderers, or their parents for props of several parts.</summary>
    private static List<GameObject> Roots(PropRenderers props, string kind, bool parentOfRenderer)
    {
        var roots = new List<GameObject>();
        foreach (var renderer in props.ByKind.GetValueOrDefault(kind) ?? [])
        {
            var root = parentOfRenderer && renderer.Transform.Parent != null ? renderer.Transform.Parent.GameObject : renderer.GameObject;
            if (!roots.Contains(root)) roots.Add(root);
        }
        return roots;
    }

    /// <summary>The highest point of a prop's meshes above its own origin.</summary>
    private static float MeshTop(GameObject prop)
    {
        var top = 0f;
        foreach (var renderer in prop.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.Mesh == null) continue;
            var offset = renderer.GameObject == prop ? 0f : renderer.Transform.LocalPosition.Y;
            top = MathF.Max(top, renderer.Mesh.Bounds.Max.Y + offset);
        }
        return top;
    }
}
