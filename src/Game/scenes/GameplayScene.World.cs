using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>No prop stands this close to a spawn point, so the view from the lookouts stays open.</summary>
    private const float LookoutClearance = 32f;

    /// <summary>The prop renderers of the scene by kind, for the environment theming's lists.</summary>
    private sealed class PropRenderers
    {
        public readonly Dictionary<string, List<Renderer>> ByKind = new(StringComparer.Ordinal);

        public Renderer[] Of(string kind) => ByKind.TryGetValue(kind, out var list) ? [.. list] : [];

        public void Add(string kind, GameObject prop)
        {
            if (!ByKind.TryGetValue(kind, out var list)) ByKind[kind] = list = [];
            prop.CollectInChildren(list, includeInactive: true);
        }
    }

    /// <summary>Trees, rocks, cliffs, houses, bridges and the lake, scattered from a seed over the hunting ground.</summary>
    private static PropRenderers BuildProps(GameTerrain terrain, PropLibrary props, GameObject forestOnly)
    {
        var renderers = new PropRenderers();
        var rng = new Random(TerrainSeed);
        var root = new GameObject("Props");
        Scatter(PropKinds.TreeDark, 45, root.Transform);
        Scatter(PropKinds.TreeYellow, 35, root.Transform);
        Scatter(PropKinds.TreeGreen, 25, root.Transform);
        Scatter(PropKinds.TreeGreen, 30, forestOnly.Transform);
        Scatter(PropKinds.RockLarge1, 12, root.Transform);
        Scatter(PropKinds.RockLarge2, 12, root.Transform);
        Scatter(PropKinds.RockSmall, 24, root.Transform);
        Scatter(PropKinds.StoneGroup, 10, root.Transform);
        Scatter(PropKinds.RockBlob, 10, root.Transform);
        Scatter(PropKinds.BrickHouse, 2, root.Transform);
        Scatter(PropKinds.LogHouse, 2, root.Transform);
        Scatter(PropKinds.BridgeSmall, 1, root.Transform);
        for (var i = 0; i < 8; i++)
        {
            // Cliffs close the view along the rim, the low-detail ones in the far corners.
            var a = i * MathF.PI / 4f + 0.3f;
            var at = terrain.GroundPoint(MathF.Cos(a) * 215f, MathF.Sin(a) * 215f);
            Place(i % 2 == 0 ? PropKinds.Cliff : PropKinds.CliffLow, at, -a * Mathf.Rad2Deg + 90f, root.Transform);
        }
        var lake = terrain.LakeCenter;
        Place(PropKinds.BridgeLong, terrain.GroundPoint(lake.X, lake.Z) with { Y = terrain.WaterLevel + 0.6f }, 30f, root.Transform);
        return renderers;

        void Scatter(string kind, int count, Transform parent)
        {
            for (var placed = 0; placed < count;)
            {
                var x = ((float)rng.NextDouble() * 2f - 1f) * (TerrainGenerator.HuntingHalfSize + 20f);
                var z = ((float)rng.NextDouble() * 2f - 1f) * (TerrainGenerator.HuntingHalfSize + 20f);
                var at = terrain.GroundPoint(x, z);
                if (!IsFreeGround(terrain, at)) continue;
                Place(kind, at, (float)rng.NextDouble() * 360f, parent);
                placed++;
            }
        }

        void Place(string kind, Vector3 at, float yaw, Transform parent)
        {
            var template = props.Template(kind);
            if (template == null) return;
            var prop = EngineObject.Instantiate(template, at, QuaternionMath.Euler(0f, yaw, 0f), parent);
            renderers.Add(kind, prop);
        }
    }

    private static bool IsFreeGround(GameTerrain terrain, Vector3 at)
    {
        if (Vector3.Distance(at with { Y = terrain.WaterLevel }, terrain.LakeCenter) < terrain.LakeRadius * 1.15f) return false;
        foreach (var spawn in terrain.SpawnPoints)
            if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(spawn.X, spawn.Z)) < LookoutClearance) return false;
        return true;
    }

    /// <summary>The lake's surface: a disc scaled to the hollow.</summary>
    private static GameObject BuildWater(GameTerrain terrain, PropLibrary props)
    {
        var template = props.Template(PropKinds.Water);
        var water = template != null
            ? EngineObject.Instantiate(template, terrain.LakeCenter, Quaternion.Identity)
            : new GameObject(PropKinds.Water);
        water.Name = "Water";
        water.Transform.LocalScale = new Vector3(terrain.LakeRadius * 1.1f, 1f, terrain.LakeRadius * 1.1f);
        return water;
    }

    /// <summary>A looping ambience, switched on by the theming.</summary>
    private static GameObject Ambience(string name, AudioClip clip)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnAwake = true;
        go.SetActive(false);
        return go;
    }
}
