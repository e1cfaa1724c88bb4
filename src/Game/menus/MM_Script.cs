namespace PrimalScope.Game;

/// <summary>
/// The main-menu controller of "menuscene": switches its panels, shows the coin balance, opens the outside pages
/// and starts the scenes after the menu. Its static fields carry the menu's choices into the gameplay scene.
/// </summary>
public partial class MM_Script : Behaviour
{
    /// <summary>Chosen mode-and-environment code: 1-3 the first set in forest, snow, desert; 4-6 the second set; 0 after going back.</summary>
    public static int CheckEnv = 1;

    /// <summary>Chosen level set: 1 the dinosaur set (progress "Unlocked"), 2 the wild-animal set ("Unlocked2").</summary>
    public static int CheckAnimal = 1;

    public Text? cash;
    public Text? loadingText;

    /// <summary>Carries the filled image of the load's progress bar.</summary>
    public GameObject? loadingBar;

    public static MM_Script? instance;

    /// <summary>The loading screen; may be left unset.</summary>
    public GameObject? loading;

    public GameObject? ExitPanel;
    public GameObject? MainMenuPanel;
    public GameObject? LevelSelection;
    public GameObject? EnvironmentSel;
    public GameObject? PrivacySubPanel;
    public GameObject? Playbtn;
    public GameObject? RateBtn;
    public GameObject? Morebtn;
    public GameObject? ExitBtn;
    public GameObject? PrivacyBtn;

    /// <summary>Menu selection stored into "Selection"; nothing changes it.</summary>
    public static int index;

    /// <summary>When the menu scene next starts, open level selection instead of the main menu.</summary>
    public static bool NextLevel;

    /// <summary>System memory in megabytes, read when the exit dialog opens.</summary>
    public int ramCheck;

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        instance = this;
        Global_Scripts.CurrLevelIndex = Prefs.GetInt(SavedKeys.CurrentMission);
        if (cash != null) cash.Value = Prefs.GetInt(SavedKeys.Coins).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        if (NextLevel)
        {
            MenuPanels.Show(MainMenuPanel, false);
            MenuPanels.Show(LevelSelection, true);
            NextLevel = false;
        }
        else
        {
            MenuPanels.Show(MainMenuPanel, true);
            MenuPanels.Show(LevelSelection, false);
        }
        AdMoments.SwapToSmall();
    }

    public void LoadEnv(int j) => CheckEnv = j;

    public void LoadAnimals(int k) => CheckAnimal = k;

    public void OnPlayButtonClicked()
    {
        Prefs.SetInt(SavedKeys.Selection, index);
        MenuPanels.Show(MainMenuPanel, false);
        MenuPanels.Show(EnvironmentSel, true);
        MenuPanels.Click();
        CustomAnalytics.logLevelStarted("Play ", "");
    }

    public void SelectBtton()
    {
        Prefs.SetInt(SavedKeys.Selection, index);
        var menu = instance;
        if (menu == null) return;
        MenuPanels.Show(menu.MainMenuPanel, false);
        MenuPanels.Show(menu.LevelSelection, true);
    }

    public void Back()
    {
        var menu = instance;
        if (menu == null) return;
        MenuPanels.Show(menu.MainMenuPanel, true);
        MenuPanels.Show(menu.LevelSelection, false);
    }

    public void OnBackToMain()
    {
        MenuPanels.Show(MainMenuPanel, true);
        MenuPanels.Show(LevelSelection, false);
        CheckEnv = 0;
        MenuPanels.Click();
    }

    public void ChangePlayer()
    {
        MenuPanels.Show(MainMenuPanel, false);
        MenuPanels.Click();
    }

    public void OnOkay()
    {
        MenuPanels.Show(MainMenuPanel, true);
        MenuPanels.Click();
    }
}
