namespace PrimalScope.Game;

using PrimalScope.Game.Content;

public static partial class GameplayRig
{
    /// <summary>
    /// Makes a catalogue creature shootable: hit receivers on its zone colliders, the animal health manager with the
    /// species' dead bodies, and its sounds. Changes the templates in place; equipping the same creature twice does nothing more.
    /// </summary>
    public static void EquipTarget(CreatureEntry creature)
    {
        ArgumentNullException.ThrowIfNull(creature);
        throw new NotImplementedException("The target rig is being built on the shot branch");
    }
}
