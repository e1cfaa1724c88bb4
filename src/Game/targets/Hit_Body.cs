namespace PrimalScope.Game;

/// <summary>The body zone of a hunted animal.</summary>
public class Hit_Body : HitZone
{
    public Hit_Body()
    {
        Suffix = 0;
        DamageMult = 1f;
    }

    protected override void Scored() => GamePlay_GUI_Handler.bodycounts += 1;
}
