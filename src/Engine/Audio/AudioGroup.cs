namespace PrimalScope.Engine;

/// <summary>The mixer group of a source; each group has its own volume under the listener's master volume.</summary>
public enum AudioGroup
{
    Effects = 0,
    Music = 1,
    Ambience = 2,
}
