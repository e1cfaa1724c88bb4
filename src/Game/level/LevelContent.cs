using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// One level's content group. It stays empty while inactive, so the groups of the other levels cost nothing; the
/// level setup fills the active one from the level table with the level's standing creatures, on the hunting field
/// around the player, once the player stands at a spawn point.
/// </summary>
public class LevelContent : Behaviour
{
    /// <summary>The level this group belongs to.</summary>
    public LevelEntry? Entry;

    /// <summary>Where the creature templates come from.</summary>
    public CreatureCatalogue? Creatures;

    /// <summary>The creatures placed, in table order.</summary>
    public List<GameObject> Placed = [];

    /// <summary>Places the level's standing creatures, once.</summary>
    public void Fill()
    {
        if (_filled || Entry is null || Creatures is null) return;
        _filled = true;
        var field = HuntingField.instance;
        var rng = new Random(Entry.Level * 31 + (int)Entry.Set);
        foreach (var group in Entry.Placed)
        {
            var template = Creatures.Template(group.Species);
            if (template == null) continue;
            // A herd stands round its first member; hunters range round the level's hunting area.
            Vector3? around = field != null && !CreatureHabitats.Herds(group.Species) ? field.AreaCentre : null;
            for (var n = 0; n < group.Count; n++)
            {
                var at = field != null ? field.Point(rng, Entry.Near, Entry.Far, group.Species, around) : Transform.Position;
                around ??= at;
                var creature = Instantiate(template, at, QuaternionMath.Euler(0f, (float)rng.NextDouble() * 360f, 0f), Transform);
                Placed.Add(creature);
            }
        }
    }

    private bool _filled;

    protected override void OnCloned(CloneMap map) => Placed = [];
}
