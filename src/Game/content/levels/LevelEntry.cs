namespace PrimalScope.Game.Content;

/// <summary>
/// One hunting level of a level set: the kills that win it, its countdown, the targets spawned onto the target
/// slots and their species, how far from the player its creatures stand, and the creatures of its content group.
/// </summary>
public sealed record LevelEntry(LevelSet Set, int Level, int Kills, float Seconds, int Spawned, string Template,
    float Near, float Far, IReadOnlyList<PlacedCreatures> Placed)
{
    /// <summary>Line of the table file the entry came from; 0 for a fallback made in code.</summary>
    public int Line { get; init; }

    /// <summary>Every creature present at the start of play: the placed ones and the spawned ones.</summary>
    public int CreatureCount
    {
        get
        {
            var total = Spawned;
            foreach (var p in Placed) total += p.Count;
            return total;
        }
    }

    /// <summary>How the entry is named in messages: "wild level 7".</summary>
    public string Label => LevelTables.Label(Set, Level);
}
