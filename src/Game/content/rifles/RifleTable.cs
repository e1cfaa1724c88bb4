/*
 * Holds the fixed stats of the rifles and looks them up by index. The list is built once, and
 * callers share the same immutable records. Get clamps its argument before reading the list, so -3
 * gives Hunter and 12 gives Titan instead of throwing.
 */
namespace PrimalScope.Game.Content;

/// <summary>The ten rifles, index 0 (the first one a player owns) to 9.</summary>
public static class RifleTable
{
    /// <summary>
    /// Must equal the number of entries below, since Get uses Count - 1 as its upper bound: a
    /// larger value lets Get run past the list, a smaller one hides the last rifles from it.
    /// </summary>
    public const int Count = 10;

    /// <summary>
    /// Each entry's first argument repeats its position and must stay in step with it, because
    /// RifleModel names templates from that index. Values left out fall back to the RifleStats
    /// defaults: Ranger sets no scope length or magazine size, so it gets 0.32 m and 5 rounds.
    /// </summary>
    public static IReadOnlyList<RifleStats> All { get; } =
    [
        new(0, "Hunter", RifleFamily.Hunting, StockKind.Classic) { BarrelLength = 0.55f, ScopeLength = 0.28f, ScopeRadius = 0.022f },
        new(1, "Ranger", RifleFamily.Hunting, StockKind.Classic) { BarrelLength = 0.62f, StockColor = 0x4A2A18, ScopeRadius = 0.026f },
        new(2, "Tracker", RifleFamily.Hunting, StockKind.Classic) { BarrelLength = 0.6f, StockColor = 0x1E2022, AccentColor = 0x4A4E54, MagazineSize = 6 },
        new(3, "Stalker", RifleFamily.Hunting, StockKind.Thumbhole) { BarrelLength = 0.68f, StockColor = 0x4A5A32, ScopeLength = 0.36f, MagazineSize = 6 },
        new(4, "Marksman", RifleFamily.Precision, StockKind.Thumbhole)
        {
            BarrelLength = 0.74f, BarrelRadius = 0.015f, StockColor = 0x6A6E72, ScopeLength = 0.38f, ScopeRadius = 0.03f, MagazineSize = 8,
        },
        new(5, "Longshot", RifleFamily.Precision, StockKind.Skeleton)
        {
            BarrelLength = 0.85f, StockColor = 0xA8905E, ScopeLength = 0.4f, ScopeRadius = 0.032f, Bipod = true, MagazineSize = 10,
        },
        new(6, "Arctic", RifleFamily.Precision, StockKind.Thumbhole)
        {
            BarrelLength = 0.72f, StockColor = 0xE8ECEE, MetalColor = 0x3A3E44, ScopeLength = 0.38f, ScopeRadius = 0.03f,
        },
        new(7, "Sandstorm", RifleFamily.Precision, StockKind.Skeleton)
        {
            BarrelLength = 0.8f, StockColor = 0xC8A870, MetalColor = 0x5A4A36, ScopeLength = 0.36f, ScopeRadius = 0.03f, MuzzleBrake = true,
        },
        new(8, "Thunder", RifleFamily.Heavy, StockKind.Skeleton)
        {
            BarrelLength = 0.95f, BarrelRadius = 0.02f, StockColor = 0x1A1A1C, ScopeLength = 0.44f, ScopeRadius = 0.038f,
            MuzzleBrake = true, Bipod = true,
        },
        new(9, "Titan", RifleFamily.Heavy, StockKind.Thumbhole)
        {
            BarrelLength = 1.02f, BarrelRadius = 0.021f, StockColor = 0x2A1A12, MetalColor = 0x1A1A1E, AccentColor = 0xC8A040,
            ScopeLength = 0.48f, ScopeRadius = 0.042f, MuzzleBrake = true, Bipod = true,
        },
    ];

    /// <summary>The rifle at <paramref name="index"/>, clamped to 0..9.</summary>
    public static RifleStats Get(int index) => All[Math.Clamp(index, 0, Count - 1)];
}
