namespace PrimalScope.Game;

/// <summary>One of the player's settings: a whole number saved under <paramref name="Key"/>, from Min to Max.</summary>
public sealed record Setting(string Key, int Min, int Max, int Default)
{
    public bool Allows(int value) => value >= Min && value <= Max;
}
