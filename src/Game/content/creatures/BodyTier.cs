namespace PrimalScope.Game.Content;

/// <summary>Which of a creature's bodies is drawn, from the coarsest.</summary>
public enum BodyTier
{
    Distant,
    Low,
    Full,
}
