using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public partial class GamePlay_GUI_Handler
{
    /// <summary>Coins for a won mission: 100, and 25 more for each mission further into the campaign.</summary>
    public static int MissionReward(int mission) => 100 + 25 * Math.Max(mission, 0);

    /// <summary>
    /// A mission's chain is done: the next mission becomes the one to continue with (a replayed older mission
    /// changes nothing), the mission's coins are paid and the success panel shows.
    /// </summary>
    public void Mission_Completed()
    {
        var mission = Global_Scripts.CurrLevelIndex;
        var reward = MissionReward(mission);
        Prefs.WriteTogether(() =>
        {
            if (Prefs.GetInt(SavedKeys.CurrentMission) <= mission) Prefs.SetInt(SavedKeys.CurrentMission, mission + 1);
            Prefs.AddInt(SavedKeys.Coins, reward);
        });
        totaloins += reward;
        ShowSuccess();
    }

    /// <summary>The success panel's next button in the mission scene: straight into the following mission, or home after the last.</summary>
    public void OnTapNextMission()
    {
        Time.TimeScale = 1f;
        LeavePlay();
        DamageManager.KilledAnimal = 0;
        bodycounts = 0;
        headcounts = 0;
        LogMoment("GP_Success_Next");
        var next = Global_Scripts.CurrLevelIndex + 1;
        if (next >= MissionCampaign.MissionCount)
        {
            LoadMenu();
            return;
        }
        Global_Scripts.CurrLevelIndex = next;
        ReloadLevel();
    }
}
