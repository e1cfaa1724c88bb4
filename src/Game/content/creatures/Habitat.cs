namespace PrimalScope.Game.Content;

/// <summary>Where a species is found on a hunting ground.</summary>
public enum Habitat
{
    /// <summary>Grazers and browsers: open, level ground, in herds.</summary>
    Open,

    /// <summary>Hunters and foragers: the edge of the wood (or the scrub), alone or in small packs.</summary>
    WoodEdge,

    /// <summary>Creatures of the water: the shore of the lake, the river or the oasis.</summary>
    Shore,
}
