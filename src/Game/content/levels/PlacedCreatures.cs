namespace PrimalScope.Game.Content;

/// <summary>A number of creatures of one species standing in a level's content group.</summary>
public readonly record struct PlacedCreatures(string Species, int Count);
