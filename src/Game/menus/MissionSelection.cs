/*
 * Turns two saved progress numbers, one per level set, into the state of locks, level buttons,
 * stars and scroll position. Activation runs Start_, where OpenEnvironments must come first
 * because it fills UnlockedLevels and Safarilevels, which the later steps and SelectLevel read.
 * The hunt choice calls OpenEnvironments on its own through HuntLocks. A chosen level goes from
 * SelectLevel through LevelSelected to the rifle shop, while Start_Game hands over to the menu
 * controller's OnOK instead.
 */
using PrimalScope.Kits;
using PrimalScope.Kits.Ads;

namespace PrimalScope.Game;

/// <summary>
/// The level-selection screen: shows the chosen environment's header, opens the environments and the level buttons
/// the saved progress has reached, and moves a chosen level on to the rifle shop. Every activation rebuilds it
/// from the saved progress, so a level won in play shows as open the next time.
/// </summary>
public partial class MissionSelection : Behaviour
{
    /// <summary>Build position of the rifle shop.</summary>
    public const int RifleShopScene = 2;

    /// <summary>
    /// Thresholds are compared with the 0-based index of the newest open level, so 10 is met once
    /// the eleventh button opens. The first pair belongs to the first set, the pair ending in 2 to
    /// the second.
    /// </summary>
    public const int SnowThreshold = 10;
    public const int DesertThreshold = 20;
    public const int SnowThreshold2 = 40;
    public const int DesertThreshold2 = 80;

    /// <summary>Outline colour of an open level's face.</summary>
    public static readonly Color OpenOutline = new(0.0615f, 1f, 0f, 0.5019f);

    public GameObject? GunSelectionPanel;
    public GameObject? EnvirponmentPanel;
    public GameObject? levelSelection;
    public GameObject? loadingPanel;
    public GameObject[] DinoLevels = [];
    public GameObject[] SafariLevels = [];
    /// <summary>
    /// Newest open level of the first set, as last read by OpenEnvironments. It can lie past the
    /// last button, because OpenButtons clamps only the saved value.
    /// </summary>
    public int UnlockedLevels;
    public int Safarilevels;
    public GameObject? BackMain;
    public GameObject? DinoForest;
    public GameObject? DinoSnow;
    public GameObject? DinowDesert;
    public GameObject? SafariForest;
    public GameObject? SafariSnow;
    public GameObject? SafariDesert;
    public GameObject? MountainLockbtn;
    public GameObject? snowLockbtn;
    public GameObject? snowLockbtn2;
    public GameObject? MountainLockbtn2;

    protected override void OnEnable()
    {
        MenuPanels.Show(BackMain, true);
        Start_();
    }

    public void Start_()
    {
        ShowHeader();
        OpenEnvironments();
        // Taken once from the first set before any button is changed, so both sets show the same
        // open face.
        var openFace = OpenFace();
        OpenButtons(DinoLevels, UnlockedLevels, SavedKeys.Unlocked, openFace);
        OpenButtons(SafariLevels, Safarilevels, SavedKeys.Unlocked2, openFace);
        ShowStars(DinoLevels, 1);
        ShowStars(SafariLevels, 2);
        ShowNewest(DinoLevels, UnlockedLevels);
        ShowNewest(SafariLevels, Safarilevels);
    }

    /// <summary>Reads the saved progress and lifts the lock of every environment it has opened; the hunt choice asks too, as it opens.</summary>
    public void OpenEnvironments()
    {
        UnlockedLevels = Prefs.GetInt(SavedKeys.Unlocked);
        Safarilevels = Prefs.GetInt(SavedKeys.Unlocked2);
        // Locks are only ever hidden here, not shown again. With progress 12 the snow lock goes
        // and the mountain lock keeps its state; at 20 both go. The inner test can sit inside the
        // outer one because the desert threshold is the higher.
        if (UnlockedLevels >= SnowThreshold)
        {
            MenuPanels.Show(snowLockbtn, false);
            if (UnlockedLevels >= DesertThreshold) MenuPanels.Show(MountainLockbtn, false);
        }
        if (Safarilevels >= SnowThreshold2)
        {
            MenuPanels.Show(snowLockbtn2, false);
            if (Safarilevels >= DesertThreshold2) MenuPanels.Show(MountainLockbtn2, false);
        }
    }

    public void Select_Env()
    {
        MenuPanels.Show(EnvirponmentPanel, false);
        MenuPanels.Show(levelSelection, true);
        MenuPanels.Click();
    }

    public void Environmen_Sel(bool Snow)
    {
        MenuPanels.Click();
        CustomAnalytics.logLevelStarted("Select", "Environment_Sel");
    }

    public void SelectLevel(int index)
    {
        Global_Scripts.CurrLevelIndex = index;
        if (index <= UnlockedLevels || index <= Safarilevels) LevelSelected();
        MenuPanels.Click();
        CustomAnalytics.logLevelStarted("Select_Level", Global_Scripts.CurrLevelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void LevelSelected()
    {
        MM_Script.LoadPosition(RifleShopScene);
        MenuPanels.Click();
        MenuPanels.Show(loadingPanel, true);
    }

    /// <summary>
    /// Relies on the static menu instance set in MM_Script.Awake; without one, only the gun panel
    /// is hidden.
    /// </summary>
    public void Start_Game()
    {
        MenuPanels.Show(GunSelectionPanel, false);
        var menu = MM_Script.instance;
        if (menu != null) menu.OnOK();
    }

    public void Backtomain() => MenuPanels.Click();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.M) || FullScreenAds.IsOpen) return;
        Prefs.DeleteAll();
        SceneManager.LoadScene(SceneManager.GetActiveScene().Name);
    }

    private void ShowHeader()
    {
        var headers = new[] { DinoForest, DinoSnow, DinowDesert, SafariForest, SafariSnow, SafariDesert };
        var chosen = MM_Script.CheckEnv - 1;
        // CheckEnv 0, set on going back to the main menu, gives -1, which the unsigned cast turns
        // into a huge number, so one test rejects both ends and the headers stay as they were.
        if ((uint)chosen >= (uint)headers.Length) return;
        for (var i = 0; i < headers.Length; i++) MenuPanels.Show(headers[i], i == chosen);
    }

    /// <summary>The open-level face: whatever sprite the first button of the first set carries.</summary>
    private Sprite? OpenFace()
    {
        if (DinoLevels.Length == 0) return null;
        var face = FaceOf(DinoLevels[0]);
        return face == null ? null : face.Sprite;
    }

    /// <summary>Clamps the saved progress to the set's last button, then opens buttons 0 to the progress.</summary>
    private static void OpenButtons(GameObject[] buttons, int progress, string key, Sprite? openFace)
    {
        if (buttons.Length == 0) return;
        // With 30 buttons and progress 35 the saved value becomes 29, while the local progress
        // stays 35 and the loop below still opens all 30.
        if (progress >= buttons.Length) Prefs.SetInt(key, buttons.Length - 1);
        // Locked levels are shown too; they differ by not being clickable and by keeping the face
        // the scene gave them.
        for (var i = 0; i < buttons.Length; i++) MenuPanels.Show(buttons[i], true);
        for (var i = 0; i < buttons.Length; i++)
        {
            var clickable = buttons[i].GetComponent<Button>();
            if (i > progress)
            {
                if (clickable != null) clickable.Interactable = false;
                continue;
            }
            if (clickable != null) clickable.Interactable = true;
            var face = FaceOf(buttons[i]);
            if (face == null) continue;
            face.Sprite = openFace;
            var outline = OutlineOf(face);
            if (outline != null) outline.EffectColor = OpenOutline;
        }
        // Read again because the clamp above may have lowered it; the newest open level alone gets
        // its scale tween switched on. A negative value is skipped by the unsigned test.
        var current = Prefs.GetInt(key);
        if ((uint)current >= (uint)buttons.Length) return;
        var tween = OnFirstChild<ScaleTween>(buttons[current]);
        if (tween != null) tween.Enabled = true;
    }

    private static Image? FaceOf(GameObject button) => OnFirstChild<Image>(button);

    /// <summary>
    /// Looks one level deeper than FaceOf: the outline sits on the first child of the face, not on
    /// the face itself.
    /// </summary>
    private static Outline? OutlineOf(Image face) => OnFirstChild<Outline>(face.GameObject);

    /// <summary>
    /// Only child 0 is examined, so the order of children in the scene matters; a parent without
    /// children gives null.
    /// </summary>
    private static T? OnFirstChild<T>(GameObject parent) where T : Component =>
        parent.Transform.ChildCount > 0 ? parent.Transform.GetChild(0).GameObject.GetComponent<T>() : null;
}
