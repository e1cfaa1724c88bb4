namespace PrimalScope.Game;

/// <summary>The head zone of a hunted animal.</summary>
public class Hit_Head : HitZone
{
    public Hit_Head()
    {
        Suffix = 2;
        DamageMult = 3f;
    }

    protected override void Scored() => GamePlay_GUI_Handler.headcounts += 1;
}
