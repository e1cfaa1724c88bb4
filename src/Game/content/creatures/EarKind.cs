/*
 * Chooses the ear shape CreatureMesh builds; None adds no ears.
 */
namespace PrimalScope.Game.Content;

public enum EarKind
{
    None,
    Pointed,
    Round,
    Long,
}
