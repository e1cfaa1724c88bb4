namespace PrimalScope.Game;

public partial class MM_Script
{
    /// <summary>The mission scene the main menu's start-game path loads.</summary>
    public const string MissionScene = "Game_Play";

    /// <summary>Fill added to the loading bar every frame: about 500 frames to a full bar however fast the load is.</summary>
    public const float LoadingStep = 0.002f;

    /// <summary>Build position of the scene the continue and new-game buttons lead to.</summary>
    public const int LaterScene = 5;

    /// <summary>Build position the wheel button loads.</summary>
    public const int WheelScene = 1;

    public const float ContinueDelay = 10f;
    public const float NewGameDelay = 15f;

    /// <summary>Starts the level in the mission scene behind the loading bar.</summary>
    public void OnOK()
    {
        AudioListener.Pause = true;
        MenuPanels.Show(loading, true);
        MenuPanels.Show(MainMenuPanel, false);
        MenuPanels.Show(LevelSelection, false);
        MenuPanels.Click();
        StartCoroutine(LoadingBar.Run(MissionScene, LoadingStep, loadingBar != null ? loadingBar.GetComponent<Image>() : null, loadingText));
    }

    public void OnClickContinue()
    {
        MenuPanels.Show(loading, true);
        Invoke(nameof(LoadTheScene), ContinueDelay);
        MenuPanels.Click();
    }

    public void OnClickNewGame()
    {
        MenuPanels.Show(loading, true);
        ResetMission();
        MenuPanels.Click();
        Invoke(nameof(LoadTheScene), NewGameDelay);
    }

    public void OnReset()
    {
        ResetMission();
        MenuPanels.Click();
    }

    public void LoadTheScene() => LoadPosition(LaterScene);

    public void startScene() => LoadPosition(LaterScene);

    public void Wheel() => LoadPosition(WheelScene);

    private static void ResetMission()
    {
        Prefs.SetInt(SavedKeys.CurrentMission, 0);
        Global_Scripts.CurrLevelIndex = 0;
    }

    /// <summary>Loads a build position, or logs and stays when the build has no scene there.</summary>
    internal static void LoadPosition(int position)
    {
        if ((uint)position >= (uint)SceneManager.SceneCountInBuildSettings)
        {
            DebugLog.LogError($"No scene at build position {position} (the build has {SceneManager.SceneCountInBuildSettings}); staying in the menu");
            return;
        }
        SceneManager.LoadScene(position);
    }
}
