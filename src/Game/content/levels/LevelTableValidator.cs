namespace PrimalScope.Game.Content;

/// <summary>
/// Checks the level tables: every level of both sets present once, sane numbers, species of the set, a kill goal
/// the creatures present can meet, and the creatures the briefing names. A bad or missing level is reported by name
/// and replaced by a small level that still matches its briefing.
/// </summary>
internal static class LevelTableValidator
{
    private const float FallbackSeconds = 120f;
    private const float FallbackNear = 40f;
    private const float FallbackFar = 80f;

    public static LevelTable Build(LevelSet set, int count, List<LevelEntry> parsed, string source, List<string> errors)
    {
        var entries = new LevelEntry?[count];
        foreach (var e in parsed)
        {
            if (e.Set != set) continue;
            var where = $"{source} line {e.Line} ({e.Label})";
            if ((uint)e.Level >= (uint)count)
            {
                errors.Add($"{where}: the set has levels 0 to {count - 1}");
                continue;
            }
            if (entries[e.Level] is not null)
            {
                errors.Add($"{where}: the level is listed twice; the first line is kept");
                continue;
            }
            var problem = Problem(e);
            if (problem is null)
            {
                entries[e.Level] = e;
                continue;
            }
            errors.Add($"{where}: {problem}; a fallback level is used");
            entries[e.Level] = Fallback(set, e.Level);
        }
        var result = new LevelEntry[count];
        for (var i = 0; i < count; i++)
        {
            if (entries[i] is null) errors.Add($"{source}: {LevelTables.Label(set, i)} is missing; a fallback level is used");
            result[i] = entries[i] ?? Fallback(set, i);
        }
        return new LevelTable(set, result);
    }

    /// <summary>What is wrong with an entry, or null.</summary>
    public static string? Problem(LevelEntry e)
    {
        if (e.Kills < 1) return $"kills {e.Kills} is below 1";
        if (!(e.Seconds > 0f)) return $"seconds {e.Seconds} is not above 0";
        if (e.Spawned < 0 || e.Spawned > LevelTables.MaxSpawned)
            return $"spawned {e.Spawned} is outside 0 to {LevelTables.MaxSpawned} (the scene's target slots)";
        if (!(e.Near > 0f) || e.Far < e.Near || e.Far > LevelTables.MaxRange)
            return $"range {e.Near}-{e.Far} is not 0 < nearest <= farthest <= {LevelTables.MaxRange}";
        if (SpeciesProblem(e.Set, e.Template, "template") is { } t) return t;
        foreach (var p in e.Placed)
        {
            if (SpeciesProblem(e.Set, p.Species, "placed creature") is { } s) return s;
            if (p.Count < 1) return $"placed {p.Species} x{p.Count} is below 1";
        }
        if (e.Kills > e.CreatureCount) return $"kills {e.Kills} is more than the {e.CreatureCount} creatures present, so the level cannot be won";
        return QuarryProblem(e);
    }

    private static string? SpeciesProblem(LevelSet set, string name, string what)
    {
        var species = CreatureKindTable.Find(name);
        if (species is null) return $"{what} '{name}' is no known species";
        var wanted = set == LevelSet.Dino ? CreatureSet.Dinosaurs : CreatureSet.WildAnimals;
        return species.Set == wanted ? null : $"{what} '{name}' does not belong to the {LevelTables.SetName(set)} levels";
    }

    /// <summary>The creatures present must be exactly those the briefing names, or any of the set's for a general briefing.</summary>
    private static string? QuarryProblem(LevelEntry e)
    {
        var named = Quarry(e.Set, e.Level);
        if (named is null) return null;
        var present = new SortedSet<string>(StringComparer.OrdinalIgnoreCase);
        if (e.Spawned > 0) present.Add(e.Template);
        foreach (var p in e.Placed) present.Add(p.Species);
        if (present.SetEquals(named)) return null;
        var briefing = BriefingPhrases.Quarry((int)e.Set, e.Level);
        return $"the briefing hunts {briefing} but the level holds {string.Join(", ", present)}";
    }

    /// <summary>The species the briefing names, or null when it names the set's creatures in general.</summary>
    public static string[]? Quarry(LevelSet set, int level)
    {
        var words = BriefingPhrases.Quarry((int)set, level);
        if (words is null || IsGeneral(words)) return null;
        var names = words.Split([" And ", " and "], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        for (var i = 0; i < names.Length; i++)
            names[i] = CreatureKindTable.Find(names[i]) is { } s ? s.Name : names[i];
        return names;
    }

    private static bool IsGeneral(string words) =>
        words.Equals("Dinosaur", StringComparison.OrdinalIgnoreCase) || words.Equals("Animals", StringComparison.OrdinalIgnoreCase);

    /// <summary>A short level of one spawned target that still holds what the briefing names.</summary>
    public static LevelEntry Fallback(LevelSet set, int level)
    {
        var names = Quarry(set, level) ?? [set == LevelSet.Dino ? "Rex" : "Gazelle"];
        var placed = new List<PlacedCreatures>();
        for (var i = 1; i < names.Length; i++) placed.Add(new PlacedCreatures(names[i], 1));
        return new LevelEntry(set, level, 1, FallbackSeconds, 1, names[0], FallbackNear, FallbackFar, placed);
    }
}
