namespace PrimalScope.App.Launch;

/// <summary>The environments a level is played in.</summary>
public enum HuntEnvironment
{
    Forest,
    Snow,
    Desert,
}
