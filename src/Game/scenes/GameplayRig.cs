namespace PrimalScope.Game;

using PrimalScope.Game.Content;

/// <summary>Builds the player rig of the gameplay scene: body, cameras, the ten rifles, bullets and slow motion.</summary>
public static partial class GameplayRig
{
    /// <summary>
    /// Makes the rig in the scene being built. Call once, after the interface elements of <paramref name="hud"/> exist.
    /// The rifles come from <paramref name="rifles"/>; rifle <c>Guns_Selection.g_no</c> is left active, the others inactive.
    /// </summary>
    public static GameplayRigParts Build(GameplayRigHud hud, RifleCatalogue rifles)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(rifles);
        throw new NotImplementedException("The rig is being built on the shot branch");
    }
}
