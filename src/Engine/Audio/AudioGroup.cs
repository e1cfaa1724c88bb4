namespace PrimalScope.Engine;

/// <summary>The mixer group of a source; each group has its own volume under the listener's master volume.</summary>
public enum AudioGroup
{
    /// <summary>Shots, impacts, creatures, clicks: every source not put elsewhere.</summary>
    Effects = 0,

    /// <summary>Music tracks.</summary>
    Music = 1,

    /// <summary>Looping sounds of the surroundings (wind, forest).</summary>
    Ambience = 2,
}
