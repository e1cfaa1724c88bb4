namespace PrimalScope.Game.Content;

/// <summary>Which level set a creature belongs to: the dinosaur levels, the wild-animal levels, or neither (the guard dog).</summary>
public enum CreatureSet
{
    Dinosaurs,
    WildAnimals,
    Guards,
}
