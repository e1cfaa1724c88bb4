namespace PrimalScope.Game;

/// <summary>The brain zone of a hunted animal.</summary>
public class Hit_Brain : HitZone
{
    public Hit_Brain()
    {
        Suffix = 2;
        DamageMult = 3f;
    }
}
