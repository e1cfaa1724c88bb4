namespace PrimalScope.Game;

/// <summary>
/// Puts every static field of the game back to its initial value; <see cref="GameScenes"/> runs it whenever an
/// engine starts, so each test host begins like a fresh process. Every class with static state adds its reset here.
/// </summary>
internal static class GameStatics
{
    internal static void Reset()
    {
        Global_Scripts.ResetStatics();
        MM_Script.ResetStatics();
        SettingPanel.ResetStatics();
        Guns_Selection.ResetStatics();
        GamePlay_GUI_Handler.ResetStatics();
        LevelsHandler.ResetStatics();
        DamageManager.ResetStatics();
        Predator.ResetStatics();
        Gun.ResetStatics();
        bulletRayHit.ResetStatics();
        follow.ResetStatics();
        bulletDetector.ResetStatics();
        Timer.ResetStatics();
        Game_Handler.ResetStatics();
        HuntingField.ResetStatics();
        GameplayScene.ResetStatics();
        Content.GameSettings.ResetStatics();
        ZentrikAdsManager.ResetStatics();
        AdNetworks.ResetStatics();
        StartScene.ResetStatics();
        CustomAnalytics.ResetStatics();
    }
}
