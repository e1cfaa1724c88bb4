namespace PrimalScope.Game.Content;

/// <summary>
/// One of the ten rifles: its look (stock, colours, barrel, scope) and family. Lengths in metres along +Z,
/// with the grip at the origin.
/// </summary>
public sealed record RifleStats(int Index, string Name, RifleFamily Family, StockKind Stock)
{
    public float BarrelLength { get; init; } = 0.6f;

    public float BarrelRadius { get; init; } = 0.012f;

    public float ScopeLength { get; init; } = 0.32f;

    /// <summary>Radius of the scope's front bell.</summary>
    public float ScopeRadius { get; init; } = 0.025f;

    public uint StockColor { get; init; } = 0x6A4024;

    public uint MetalColor { get; init; } = 0x2A2C30;

    public uint AccentColor { get; init; } = 0x8A8C90;

    public bool MuzzleBrake { get; init; }

    public bool Bipod { get; init; }

    /// <summary>Rounds in one magazine, for the game's counters.</summary>
    public int MagazineSize { get; init; } = 5;
}
