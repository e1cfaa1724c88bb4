using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>Holds the highlight effects of an object that can be picked out: its own and those of its parts.</summary>
public class Ontri : Behaviour
{
    public Highlight? high_light;
    public Highlight[] high_lights = [];
}
