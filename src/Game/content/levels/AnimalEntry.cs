namespace PrimalScope.Game.Content;

/// <summary>
/// How one species behaves in the hunting levels: its hit points, wandering and running speeds, how far it flees
/// and startles its herd, and, for an attacker, when it turns on the player, when it gives up and how it bites.
/// Distances in units, speeds in units per second, times in seconds.
/// </summary>
public sealed record AnimalEntry(string Species, bool Attacks, int Health, float Walk, float Run, float Notice,
    float GiveUp, float Reach, float Bite, float BiteEvery, float Flee, float Herd)
{
    /// <summary>Line of the table file the entry came from; 0 for a fallback made in code.</summary>
    public int Line { get; init; }

    /// <summary>A timid animal of ordinary pace, for a species the table leaves out or gets wrong.</summary>
    public static AnimalEntry Fallback(string species) => new(species, false, 90, 1.5f, 8f, 0f, 0f, 0f, 0f, 0f, 5f, 30f);
}
