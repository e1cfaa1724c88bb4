namespace PrimalScope.Game.Content;

/// <summary>
/// The level tables of both level sets, read once from the game's data file "levels.txt" and validated. Problems
/// are kept in <see cref="Errors"/> (each naming the file line and the level) and the bad levels replaced by
/// fallbacks, so a damaged table never stops the game.
/// </summary>
public sealed class LevelTables
{
    public const string FileName = "levels.txt";
    public const int DinoLevels = 30;
    public const int WildLevels = 120;

    /// <summary>Target slots of the gameplay scene: no level may spawn more.</summary>
    public const int MaxSpawned = 24;

    /// <summary>Farthest distance of a level's creatures from the player, so they stay inside the hunting area.</summary>
    public const float MaxRange = 200f;

    private static readonly Lazy<LevelTables> Tables = new(Load);

    private LevelTables(LevelTable dino, LevelTable wild, IReadOnlyList<string> errors)
    {
        Dino = dino;
        Wild = wild;
        Errors = errors;
    }

    /// <summary>The game's own tables, read on first use.</summary>
    public static LevelTables Current => Tables.Value;

    public LevelTable Dino { get; }

    public LevelTable Wild { get; }

    /// <summary>Every problem found, in file order; empty for a sound table.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>The table of a menu level-set code: 1 the dinosaur levels, anything else the wild-animal levels.</summary>
    public LevelTable For(int checkAnimal) => checkAnimal == 1 ? Dino : Wild;

    public static LevelTables Parse(string text, string source = FileName)
    {
        var errors = new List<string>();
        var parsed = LevelTableParser.Parse(text ?? "", source, errors);
        var dino = LevelTableValidator.Build(LevelSet.Dino, DinoLevels, parsed, source, errors);
        var wild = LevelTableValidator.Build(LevelSet.Wild, WildLevels, parsed, source, errors);
        return new LevelTables(dino, wild, errors);
    }

    /// <summary>Writes every problem to the running engine's log.</summary>
    public void LogErrors()
    {
        foreach (var e in Errors) DebugLog.LogError("Level tables: " + e);
    }

    public static string SetName(LevelSet set) => set == LevelSet.Dino ? "dino" : "wild";

    public static string Label(LevelSet set, int level) => $"{SetName(set)} level {level}";

    private static LevelTables Load()
    {
        using var stream = typeof(LevelTables).Assembly.GetManifestResourceStream(FileName);
        if (stream is null) return Parse("", FileName + " (not found in the game)");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
