namespace PrimalScope.Game;

/// <summary>The heart zone of a hunted animal.</summary>
public class Hit_Heart : HitZone
{
    public Hit_Heart()
    {
        Suffix = 2;
        DamageMult = 3f;
    }
}
