namespace PrimalScope.Game.Content;

/// <summary>Each species' habitat, and whether it keeps together in a herd.</summary>
public static class CreatureHabitats
{
    private static readonly Dictionary<string, Habitat> Habitats = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Rex"] = Habitat.WoodEdge, ["Dilo"] = Habitat.WoodEdge, ["Rap"] = Habitat.WoodEdge,
        ["Rigon Red"] = Habitat.Open, ["Stego"] = Habitat.Open, ["Bronto"] = Habitat.Open,
        ["Gazelle"] = Habitat.Open, ["Panda"] = Habitat.WoodEdge, ["Fox"] = Habitat.WoodEdge, ["Hyena"] = Habitat.WoodEdge,
        ["Stag"] = Habitat.Open, ["Rabbit"] = Habitat.Open, ["Bear"] = Habitat.WoodEdge, ["Rhino"] = Habitat.Open,
        ["Elephant"] = Habitat.Open, ["Wolf"] = Habitat.WoodEdge, ["Zebra"] = Habitat.Open, ["Boar"] = Habitat.WoodEdge,
        ["Hippopotamus"] = Habitat.Shore, ["Lion"] = Habitat.WoodEdge, ["Crocodile"] = Habitat.Shore, ["Camel"] = Habitat.Open,
        ["Buffalo"] = Habitat.Open, ["Deer"] = Habitat.Open, ["Dog"] = Habitat.WoodEdge,
    };

    /// <summary>The habitat of a species; open ground for a name the table does not know.</summary>
    public static Habitat Of(string species) => Habitats.TryGetValue(species ?? "", out var h) ? h : Habitat.Open;

    /// <summary>Grazers keep together; hunters and shore creatures spread out.</summary>
    public static bool Herds(string species) => Of(species) == Habitat.Open;
}
