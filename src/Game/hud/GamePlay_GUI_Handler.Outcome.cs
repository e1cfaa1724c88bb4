namespace PrimalScope.Game;

public partial class GamePlay_GUI_Handler
{
    /// <summary>Asked at every animal death whether the level is won.</summary>
    public void Complete_level()
    {
    }

    /// <summary>The countdown ran out or the player died.</summary>
    public void Level_Failed()
    {
    }

    /// <summary>Hides the hit and score texts 2.5 s later.</summary>
    public void hitText_Off()
    {
    }
}
