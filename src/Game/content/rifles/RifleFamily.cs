namespace PrimalScope.Game.Content;

/// <summary>Rifles of a family share the character of their shot sound.</summary>
public enum RifleFamily
{
    Hunting,
    Precision,
    Heavy,
}
