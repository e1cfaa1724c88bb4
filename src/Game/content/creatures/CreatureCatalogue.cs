namespace PrimalScope.Game.Content;

/// <summary>
/// The creature templates of a scene, by species name. Templates are scene objects, so a scene builder makes
/// its catalogue when it builds the scene; <see cref="Build(IEnumerable{CreatureKind})"/> takes only the species it needs.
/// </summary>
public sealed class CreatureCatalogue
{
    private readonly Dictionary<string, CreatureEntry> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<CreatureEntry> _entries = [];
    private readonly Dictionary<string, CreatureModel> _models = new(StringComparer.OrdinalIgnoreCase);

    private CreatureCatalogue()
    {
    }

    public IReadOnlyList<CreatureEntry> Entries => _entries;

    /// <summary>Every species of the game.</summary>
    public static CreatureCatalogue BuildAll() => Build(CreatureKindTable.All);

    /// <summary>The species of one level set, plus the guard dog.</summary>
    public static CreatureCatalogue BuildSet(CreatureSet set)
    {
        var species = new List<CreatureKind>();
        foreach (var s in CreatureKindTable.All)
            if (s.Set == set || s.Set == CreatureSet.Guards) species.Add(s);
        return Build(species);
    }

    public static CreatureCatalogue Build(IEnumerable<CreatureKind> species)
    {
        var catalogue = new CreatureCatalogue();
        foreach (var s in species)
        {
            if (catalogue._byName.ContainsKey(s.Name)) continue;
            var model = new CreatureModel(s);
            var dead = new GameObject[CreatureClips.DeadVariants];
            for (var i = 0; i < dead.Length; i++) dead[i] = model.BuildDeadBody(i);
            var entry = new CreatureEntry(s, model.BuildTemplate(), dead, model.Mesh.Bounds, model.Material, model.ThermalMaterial);
            catalogue._byName[s.Name] = entry;
            catalogue._entries.Add(entry);
            catalogue._models[s.Name] = model;
        }
        return catalogue;
    }

    /// <summary>The entry of a species, or null (logged) when the catalogue has none by that name.</summary>
    public CreatureEntry? Find(string name)
    {
        if (_byName.TryGetValue(name ?? "", out var entry)) return entry;
        DebugLog.LogWarning($"No creature named '{name}' in this scene's catalogue");
        return null;
    }

    /// <summary>The living template of a species, or null.</summary>
    public GameObject? Template(string name) => Find(name) is { } e ? e.Template : null;

    /// <summary>
    /// A second living template of a species, sharing its mesh, materials and clips, for a variant that must stay
    /// apart from the first (the aggressive counterpart of a peaceful animal); null when the catalogue has none.
    /// </summary>
    public GameObject? NewTemplate(string name) => _models.TryGetValue(name ?? "", out var model) ? model.BuildTemplate() : null;

    /// <summary>A dead-body template by species and suffix (clamped to 0..2), or null.</summary>
    public GameObject? DeadBody(string name, int suffix) =>
        Find(name) is { } e ? e.DeadBodies[Math.Clamp(suffix, 0, e.DeadBodies.Count - 1)] : null;
}
