using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    private const string LensPart = "Lens";

    internal sealed record PlayerParts(GameObject Player, GameObject View, Material ScopeMaterial);

    /// <summary>
    /// The player rig with the ten rifles, handed to the gameplay screen; every rifle's sight glass shares one lens
    /// material, which the theming gives its reflection.
    /// </summary>
    internal static PlayerParts BuildPlayer(GameplayHud hud, RifleCatalogue rifles)
    {
        var rig = GameplayRig.Build(hud.Rig, rifles);
        hud.Screen.GunsModel = rig.Rifles;
        hud.Screen.GunsBolt = rig.Bolts;
        var lenses = new List<Renderer>();
        foreach (var rifle in rig.Rifles)
        {
            var lens = rifle.Transform.FindDeep(LensPart);
            if (lens != null) lens.GameObject.GetComponents(lenses);
        }
        var shared = lenses.Count > 0 && lenses[0].SharedMaterial is { } first ? new Material(first) { Name = "scope_lens" } : new Material { Name = "scope_lens" };
        foreach (var lens in lenses) lens.SharedMaterial = shared;
        return new PlayerParts(rig.Player, rig.ViewCamera.GameObject, shared);
    }

    /// <summary>Makes the level's creatures shootable: hit receivers on their zones and the health manager.</summary>
    private static void EquipCreatures(CreatureCatalogue creatures)
    {
        foreach (var entry in creatures.Entries) GameplayRig.EquipTarget(entry);
    }
}
