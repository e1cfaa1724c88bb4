namespace PrimalScope.Game.Content;

/// <summary>One species in the catalogue: its template, its dead bodies by suffix, its size and its level set.</summary>
public sealed class CreatureEntry
{
    internal CreatureEntry(CreatureKind species, GameObject template, GameObject[] deadBodies, Bounds bounds, Material material, Material thermal)
    {
        Species = species;
        Template = template;
        DeadBodies = deadBodies;
        Bounds = bounds;
        Material = material;
        ThermalMaterial = thermal;
    }

    public CreatureKind Species { get; }

    public string Name => Species.Name;

    public CreatureSet Set => Species.Set;

    /// <summary>The living creature (a template: clone it with Instantiate).</summary>
    public GameObject Template { get; }

    /// <summary>The dead-body templates, index = suffix 0 to 2; each plays "deer_died" when cloned.</summary>
    public IReadOnlyList<GameObject> DeadBodies { get; }

    /// <summary>The body mesh's box at the bind pose, in the creature's own space (feet at y = 0, facing +Z).</summary>
    public Bounds Bounds { get; }

    /// <summary>Top of the creature above its feet, in metres.</summary>
    public float Height => Bounds.Max.Y;

    /// <summary>Nose to tail tip, in metres.</summary>
    public float Length => Bounds.Size.Z;

    public Material Material { get; }

    public Material ThermalMaterial { get; }
}
