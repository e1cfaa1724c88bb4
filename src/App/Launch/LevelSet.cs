namespace PrimalScope.App.Launch;

/// <summary>The two level sets a player picks from.</summary>
public enum LevelSet
{
    Dino,
    Wild,
}
