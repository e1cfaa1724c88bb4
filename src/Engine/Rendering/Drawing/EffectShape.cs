namespace PrimalScope.Engine;

/// <summary>How an effect's vertices make triangles.</summary>
public enum EffectShape
{
    /// <summary>Four vertices a quad (particles): corners bottom left, top left, top right, bottom right.</summary>
    Quads,

    /// <summary>Two vertices a point along a strip (trails): each pair and the next make a quad.</summary>
    Strip,
}
