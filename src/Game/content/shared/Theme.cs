namespace PrimalScope.Game.Content;

/// <summary>The three environments a level is played in; each has its own terrain colours, sky and prop materials.</summary>
public enum Theme
{
    Forest,
    Snow,
    Desert,
}
