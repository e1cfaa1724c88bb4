using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>The missions panel's line naming the mission the campaign has reached, read from the saved progress.</summary>
public class MissionProgress : Behaviour
{
    public Text? label;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (label == null) return;
        var reached = Math.Max(Prefs.GetInt(SavedKeys.CurrentMission), 0);
        label.Value = reached >= MissionCampaign.MissionCount
            ? $"ALL {MissionCampaign.MissionCount} MISSIONS DONE"
            : $"MISSION {reached + 1} OF {MissionCampaign.MissionCount}";
    }
}
