using System.Globalization;

namespace PrimalScope.Game.Content;

/// <summary>
/// The behaviour table of every species, read once from the game's data file "animals.txt" and validated like the
/// level tables: each problem is kept in <see cref="Errors"/> naming the line and the species, and a bad or missing
/// species gets <see cref="AnimalEntry.Fallback"/>, so a damaged table never stops the game.
/// </summary>
public sealed class AnimalTable
{
    public const string FileName = "animals.txt";

    private static readonly string[] FieldNames =
        ["species", "attacks", "health", "walk", "run", "notice", "giveup", "reach", "bite", "every", "flee", "herd"];

    // The file is part of the game, so it is read once per process, not once per host.
    private static readonly Lazy<AnimalTable> Table = new(Load);

    private readonly Dictionary<string, AnimalEntry> _bySpecies;

    private AnimalTable(Dictionary<string, AnimalEntry> bySpecies, IReadOnlyList<string> errors)
    {
        _bySpecies = bySpecies;
        Errors = errors;
    }

    /// <summary>The game's own table, read on first use.</summary>
    public static AnimalTable Current => Table.Value;

    /// <summary>Every problem found, in file order; empty for a sound table.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>The entry of a species; every species of the game has one.</summary>
    public AnimalEntry this[string species] =>
        _bySpecies.TryGetValue(species, out var entry) ? entry : AnimalEntry.Fallback(species);

    /// <summary>
    /// Whether attackers hunt the player in this level: never in the first third of a set, so a new player learns to
    /// shoot before anything bites back.
    /// </summary>
    public static bool AttackersIn(LevelSet set, int level) =>
        level >= (set == LevelSet.Dino ? LevelTables.DinoLevels : LevelTables.WildLevels) / 3;

    public static AnimalTable Parse(string text, string source = FileName)
    {
        var errors = new List<string>();
        var entries = new Dictionary<string, AnimalEntry>(StringComparer.OrdinalIgnoreCase);
        foreach (var (number, line) in DataFileLines.Records(text))
        {
            var entry = ParseLine(line, out var problem);
            var where = $"{source} line {number}";
            if (entry is null)
            {
                errors.Add($"{where}: {problem}");
                continue;
            }
            where += $" ({entry.Species})";
            if (CreatureKindTable.Find(entry.Species) is not { } kind) errors.Add($"{where}: no creature of that name");
            else if (entries.ContainsKey(kind.Name)) errors.Add($"{where}: the species is listed twice; the first line is kept");
            else if (Problem(entry) is { } bad)
            {
                errors.Add($"{where}: {bad}; a timid animal of ordinary pace is used");
                entries[kind.Name] = AnimalEntry.Fallback(kind.Name);
            }
            else entries[kind.Name] = entry with { Species = kind.Name, Line = number };
        }
        foreach (var kind in CreatureKindTable.All)
        {
            if (entries.ContainsKey(kind.Name)) continue;
            errors.Add($"{source}: {kind.Name} is missing; a timid animal of ordinary pace is used");
            entries[kind.Name] = AnimalEntry.Fallback(kind.Name);
        }
        return new AnimalTable(entries, errors);
    }

    /// <summary>Writes every problem to the running engine's log.</summary>
    public void LogErrors()
    {
        foreach (var e in Errors) DebugLog.LogError("Animal table: " + e);
    }

    /// <summary>What is wrong with an entry's numbers, or null.</summary>
    public static string? Problem(AnimalEntry e)
    {
        if (e.Health < 1 || e.Health > 10000) return $"health {e.Health} is outside 1 to 10000";
        if (!InRange(e.Walk, 0f, 20f)) return $"walk {e.Walk} is outside 0 to 20 (above 0)";
        if (!InRange(e.Run, 0f, 40f)) return $"run {e.Run} is outside 0 to 40 (above 0)";
        if (!InRange(e.Flee, 0f, 30f)) return $"flee {e.Flee} is outside 0 to 30 (above 0)";
        if (!(e.Herd >= 0f && e.Herd <= 200f)) return $"herd {e.Herd} is outside 0 to 200";
        if (!e.Attacks) return null;
        if (!InRange(e.Notice, 0f, LevelTables.MaxRange)) return $"notice {e.Notice} is outside 0 to {LevelTables.MaxRange} (above 0)";
        if (!(e.GiveUp > e.Notice) || !float.IsFinite(e.GiveUp)) return $"giveup {e.GiveUp} is not beyond notice {e.Notice}";
        if (!InRange(e.Reach, 0f, 20f)) return $"reach {e.Reach} is outside 0 to 20 (above 0)";
        if (!InRange(e.Bite, 0f, 1000f)) return $"bite {e.Bite} is outside 0 to 1000 (above 0)";
        if (!InRange(e.BiteEvery, 0f, 60f)) return $"every {e.BiteEvery} is outside 0 to 60 (above 0)";
        return null;
    }

    private static bool InRange(float value, float above, float max) => value > above && value <= max;

    private static AnimalEntry? ParseLine(string line, out string problem)
    {
        if (DataFileLines.Fields(line, FieldNames, out problem) is not { } fields) return null;
        var species = fields[0];
        bool attacks;
        switch (fields[1].ToLowerInvariant())
        {
            case "yes":
                attacks = true;
                break;
            case "no":
                attacks = false;
                break;
            default:
                problem = $"{species}: attacks '{fields[1]}' is not yes or no";
                return null;
        }
        if (!int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var health))
        {
            problem = $"{species}: health '{fields[2]}' is not a whole number";
            return null;
        }
        string[] names = ["walk", "run", "notice", "giveup", "reach", "bite", "every", "flee", "herd"];
        var numbers = new float[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (float.TryParse(fields[i + 3], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) && float.IsFinite(numbers[i])) continue;
            problem = $"{species}: {names[i]} '{fields[i + 3]}' is not a number";
            return null;
        }
        return new AnimalEntry(species, attacks, health, numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5], numbers[6], numbers[7], numbers[8]);
    }

    private static AnimalTable Load()
    {
        using var stream = typeof(AnimalTable).Assembly.GetManifestResourceStream(FileName);
        if (stream is null) return Parse("", FileName + " (not found in the game)");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
