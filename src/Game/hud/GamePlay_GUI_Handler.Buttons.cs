using System.Collections;

namespace PrimalScope.Game;

public partial class GamePlay_GUI_Handler
{
    /// <summary>The menu scene that home and next return to.</summary>
    public const string MenuScene = "menuscene";

    /// <summary>Seconds of game time the full loading bar stays before the level reloads.</summary>
    public const float LoadingHold = 0.5f;

    public void CloseTutorial() => Show(TutorialImg, false);

    /// <summary>The objective is acknowledged: play starts and the countdown runs.</summary>
    public void OnObjectiveOk()
    {
        Global_Scripts.GameStarted = true;
        Global_Scripts.timeOver = false;
        Show(ObjectivePanel, false);
        Show(Cfpanel, true);
        AdMoments.SwapToSmall();
    }

    public void OnTapPause()
    {
        Show(adsBanner, false);
        Global_Scripts.GameStarted = false;
        Time.TimeScale = PausedTimeScale;
        ClearTransientTexts();
        Show(pausedPanel, true);
        AdMoments.ResultScreen(SystemInfo.SystemMemorySize);
        LogMoment("GP_Pause");
    }

    public void OnTapResume()
    {
        Show(adsBanner, true);
        Global_Scripts.GameStarted = true;
        Time.TimeScale = 1f;
        Show(pausedPanel, false);
        AdMoments.Resumed();
        LogMoment("GP_Resume");
    }

    /// <summary>Restart from the failure or pause panel: the loading bar fills, then the level reloads.</summary>
    public void OnTapRestart()
    {
        Time.TimeScale = 1f;
        LeavePlay();
        if (IsShown(successPanel) || IsShown(failedPanel) || IsShown(pausedPanel))
        {
            Show(successPanel, false);
            Show(failedPanel, false);
            Show(pausedPanel, false);
            Show(loadingPanel, true);
        }
        loading = true;
        DamageManager.KilledAnimal = 0;
    }

    /// <summary>Restart from the success panel: the level reloads at once.</summary>
    public void OnTapRestart_Success()
    {
        Time.TimeScale = 1f;
        LeavePlay();
        DamageManager.KilledAnimal = 0;
        ReloadLevel();
        bodycounts = 0;
        headcounts = 0;
    }

    public void OnTapHome()
    {
        Time.TimeScale = 1f;
        LeavePlay();
        DamageManager.KilledAnimal = 0;
        LoadMenu();
        bodycounts = 0;
        headcounts = 0;
    }

    public void OnTapNext()
    {
        Time.TimeScale = 1f;
        LeavePlay();
        if (Global_Scripts.CurrLevelIndex < LevelLimit)
        {
            DamageManager.KilledAnimal = 0;
            MM_Script.NextLevel = true;
        }
        else
        {
            MM_Script.NextLevel = false;
        }
        LoadMenu();
        bodycounts = 0;
        headcounts = 0;
        LogMoment("GP_Success_Next");
    }

    public IEnumerator Loading_off()
    {
        yield return new WaitForSeconds(LoadingHold);
        if (loadingimage != null) loadingimage.FillAmount = 0f;
        loading = false;
        AudioListener.Pause = false;
        Show(loadingPanel, false);
        ReloadLevel();
    }

    /// <summary>
    /// Every way out of the level ends play at once: a failed level keeps <c>GameStarted</c>, and with the world back
    /// at full speed the rifle would take the pointer again while the next scene loads.
    /// </summary>
    private static void LeavePlay()
    {
        Global_Scripts.GameStarted = false;
        Input.CursorCaptured = false;
    }

    private static bool IsShown(GameObject? panel) => panel != null && panel.ActiveSelf;

    private static void ReloadLevel() => SceneManager.LoadScene(SceneManager.GetActiveScene().Name);

    private static void LoadMenu()
    {
        // Until the menu scene is part of the game, leaving a level plays it again.
        if (SceneManager.HasScene(MenuScene)) SceneManager.LoadScene(MenuScene);
        else ReloadLevel();
    }
}
