using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>The level setup with its slots, spawn points, content groups of both sets and target templates.</summary>
    private static LevelsHandler BuildLevel(LevelTables tables, LevelTable table, GameTerrain terrain, GameObject player, CreatureCatalogue creatures)
    {
        var level = Global_Scripts.CurrLevelIndex;
        var handler = new GameObject("LevelsHandler").AddComponent<LevelsHandler>();
        handler.player = player;
        handler.playerposition = player;
        handler.TimeCount = table.Seconds();
        handler.TargetCount = table.Spawned();

        var spawns = new GameObject("Player_Root");
        for (var i = 0; i < terrain.SpawnPoints.Count; i++)
        {
            // Each level starts its turn of the lookouts somewhere else, so one draw does not give every level the same view.
            var point = terrain.SpawnPoints[(i + level) % terrain.SpawnPoints.Count];
            var spawn = new GameObject($"Spawn_{i}", spawns.Transform);
            spawn.Transform.Position = point;
            // Each lookout faces the middle of the hunting ground.
            spawn.Transform.Rotation = QuaternionMath.Euler(0f, MathF.Atan2(-point.X, -point.Z) * Mathf.Rad2Deg, 0f);
        }
        handler.Player_Root = spawns;
        handler.Player_PositionHolder = Children(spawns);

        var slots = new GameObject("Targets_Root");
        for (var i = 0; i < SlotCount; i++) _ = new GameObject($"Slot_{i}", slots.Transform);
        handler.Targets_Root = slots;
        handler.Targets_Position_Holder = Children(slots);

        handler.DinoLevels = ContentGroups("DinoLevels", tables.Dino, creatures);
        handler.AllLevels = ContentGroups("AllLevels", tables.Wild, creatures);
        handler.TargetsObject = Templates(table, level, creatures);

        var entry = table[level];
        var field = new GameObject("HuntingField").AddComponent<HuntingField>();
        field.Slots = slots;
        field.Ground = terrain;
        field.Near = entry is null ? 40f : entry.Near;
        field.Far = entry is null ? 80f : entry.Far;
        field.Seed = level * 7 + (int)table.Set;
        field.Species = entry?.Template ?? "";
        return handler;
    }

    /// <summary>One inactive group per level; the level setup switches on the one being played, which then fills itself.</summary>
    private static GameObject ContentGroups(string name, LevelTable table, CreatureCatalogue creatures)
    {
        var root = new GameObject(name);
        foreach (var entry in table.Entries)
        {
            var group = new GameObject($"Level_{entry.Level}", root.Transform);
            var content = group.AddComponent<LevelContent>();
            content.Entry = entry;
            content.Creatures = creatures;
            group.SetActive(false);
        }
        return root;
    }

    /// <summary>
    /// One template slot per level; only the slot the level being played clones from holds its creature, so the
    /// scene carries one creature template instead of a hundred.
    /// </summary>
    private static GameObject Templates(LevelTable table, int level, CreatureCatalogue creatures)
    {
        var root = new GameObject("TargetsObject");
        var used = LevelsHandler.TemplateIndex(level);
        var template = table[level] is { } entry ? creatures.Template(entry.Template) : null;
        for (var i = 0; i < table.Count; i++)
        {
            if (i == used && template != null) template.Transform.SetParent(root.Transform, false);
            else _ = new GameObject($"Target_{i}", root.Transform);
        }
        return root.MakeTemplate();
    }

    /// <summary>The species of a level: its spawned template and its standing creatures.</summary>
    private static List<CreatureKind> SpeciesOf(LevelEntry? entry)
    {
        var species = new List<CreatureKind>();
        if (entry is null) return species;
        Add(entry.Template);
        foreach (var p in entry.Placed) Add(p.Species);
        return species;

        void Add(string name)
        {
            if (CreatureKindTable.Find(name) is { } s && !species.Contains(s)) species.Add(s);
        }
    }

    private static GameObject[] Children(GameObject root)
    {
        var t = root.Transform;
        var children = new GameObject[t.ChildCount];
        for (var i = 0; i < children.Length; i++) children[i] = t.GetChild(i).GameObject;
        return children;
    }
}
