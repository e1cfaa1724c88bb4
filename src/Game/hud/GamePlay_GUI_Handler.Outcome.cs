namespace PrimalScope.Game;

public partial class GamePlay_GUI_Handler
{
    /// <summary>Levels at or above this index never open the success panel (no level set is that long).</summary>
    public const int LevelLimit = 120;

    public const float PausedTimeScale = 0.001f;
    public const float WonTimeScale = 0.001f;
    public const float FailedTimeScale = 0.0001f;

    /// <summary>Seconds of game time between the winning kill and the success panel.</summary>
    public const float SuccessDelay = 3f;

    public const string FailedMessage = "Sorry You Failed to Shoot the Target Point";

    /// <summary>Says on the failure panel that the player was killed, not out of time.</summary>
    public GameObject? KilledNote;

    /// <summary>Asked at every animal death whether the level is won.</summary>
    public void Complete_level()
    {
        if (DamageManager.KilledAnimal < KillGoal) return;
        Global_Scripts.GameStarted = false;
        Global_Scripts.timeOver = true;
        if (Global_Scripts.CurrLevelIndex < LevelLimit) Invoke(nameof(Lev_Com_Wait), SuccessDelay);
    }

    public void Lev_Com_Wait() => Level_Completed();

    /// <summary>Holds the world, raises the level set's progress if this was its newest level, and shows the success panel.</summary>
    public void Level_Completed()
    {
        var key = SavedKeys.UnlockedOf(MM_Script.CheckAnimal);
        var unlocked = Prefs.GetInt(key);
        // The stored value plus one, not the level plus one: replaying an older level changes nothing.
        if (unlocked <= Global_Scripts.CurrLevelIndex) Prefs.AddInt(key, 1);
        ShowReport();
        ShowSuccess();
    }

    /// <summary>Holds the world and shows the success panel with the coins earned.</summary>
    private void ShowSuccess()
    {
        Show(adsBanner, false);
        Time.TimeScale = WonTimeScale;
        if (completeCoinsText != null) completeCoinsText.Value = totaloins.ToString();
        ClearTransientTexts();
        Show(successPanel, true);
        AdMoments.ResultScreen(SystemInfo.SystemMemorySize);
        LogMoment("GP_Success");
    }

    /// <summary>The countdown ran out or the player died: holds the world and shows the failure panel.</summary>
    public void Level_Failed()
    {
        Show(adsBanner, false);
        Time.TimeScale = FailedTimeScale;
        // The coins go in before the panel shows: its count-up reads the number when it opens.
        if (failCoinsText != null) failCoinsText.Value = totaloins.ToString();
        ClearTransientTexts();
        Show(failedPanel, true);
        AdMoments.ResultScreen(SystemInfo.SystemMemorySize);
        LogMoment("GP_Fail");
    }

    /// <summary>The player's death: the failure panel says so.</summary>
    public void PlayerKilled()
    {
        Show(KilledNote, true);
        Level_Failed();
    }

    public void Lev_Fail_Text()
    {
        if (CrossHair_Image != null && CrossHair_Image.ActiveSelf) CrossHair_Image.SetActive(false);
        if (failedText == null) return;
        failedText.GameObject.SetActive(true);
        failedText.Value = FailedMessage;
    }

    public void Lev_Fail_Wait()
    {
        Level_Failed();
        if (failedText != null) failedText.GameObject.SetActive(false);
    }

    /// <summary>The hit texts, the kill card and the start-of-play note make way for a panel, so nothing is drawn across it.</summary>
    private void ClearTransientTexts()
    {
        Show(hitText, false);
        Show(ScoreText, false);
        Show(Cfpanel, false);
        if (shotCard != null) shotCard.Hide();
    }
}
