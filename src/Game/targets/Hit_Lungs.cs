namespace PrimalScope.Game;

/// <summary>The lungs zone of a hunted animal.</summary>
public class Hit_Lungs : HitZone
{
    public Hit_Lungs()
    {
        Suffix = 2;
        DamageMult = 3f;
    }
}
