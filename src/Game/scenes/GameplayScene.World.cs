using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>The prop renderers of the scene by kind, for the environment theming's lists.</summary>
    internal sealed class PropRenderers
    {
        public readonly Dictionary<string, List<Renderer>> ByKind = new(StringComparer.Ordinal);

        public Renderer[] Of(string kind) => ByKind.TryGetValue(kind, out var list) ? [.. list] : [];

        public void Add(string kind, GameObject prop)
        {
            if (!ByKind.TryGetValue(kind, out var list)) ByKind[kind] = list = [];
            prop.CollectInChildren(list, includeInactive: true);
        }
    }

    /// <summary>The props the ground's dressing plans, each cloned from the theme's library.</summary>
    private static PropRenderers BuildProps(GameTerrain terrain, PropLibrary props, GameObject forestOnly)
    {
        var renderers = new PropRenderers();
        var root = new GameObject("Props");
        foreach (var placement in GroundDressing.Plan(terrain))
        {
            var template = props.Template(placement.Kind);
            if (template == null) continue;
            var parent = placement.ForestOnly ? forestOnly.Transform : root.Transform;
            var prop = EngineObject.Instantiate(template, placement.Position, QuaternionMath.Euler(0f, placement.Yaw, 0f), parent);
            renderers.Add(placement.Kind, prop);
        }
        return renderers;
    }

    /// <summary>
    /// The ground's water surfaces under "Water", which the theming switches: the lake (ice in the snow) and the
    /// river. A dry ground's only pool, the oasis, is its own object, so it stays when the theming drains "Water".
    /// </summary>
    private static GameObject BuildWater(GameTerrain terrain, PropLibrary props)
    {
        var water = new GameObject("Water");
        var template = props.Template(PropKinds.Water);
        if (template == null) return water;
        var shape = terrain.Shape;
        var pool = EngineObject.Instantiate(template, terrain.LakeCenter, Quaternion.Identity, shape.Theme == Theme.Desert ? null : water.Transform);
        pool.Name = shape.Theme == Theme.Desert ? "Oasis" : "Lake";
        pool.Transform.LocalScale = new Vector3(terrain.LakeRadius * 1.1f, 1f, terrain.LakeRadius * 1.1f);
        if (shape.RiverFlows)
        {
            var river = new GameObject("River", water.Transform);
            var renderer = river.AddComponent<MeshRenderer>();
            renderer.Mesh = WaterMeshes.River(shape.RiverLine, shape.RiverHalfWidth + 3.5f, shape.WaterLevel, shape.Lake, shape.LakeRadius);
            renderer.SharedMaterial = template.GetComponent<MeshRenderer>()!.SharedMaterial;
        }
        return water;
    }

    /// <summary>A looping ambience, switched on by the theming.</summary>
    private static GameObject Ambience(string name, AudioClip clip) => LoopingSound.Make(name, clip, AudioGroup.Ambience, active: false);
}
