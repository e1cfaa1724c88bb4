/*
 * Builds the missions panel, hidden at first, and gives the main menu button passed in as "open"
 * its listeners, so BuildMain has to run before it. The buttons act through MM_Script, while a
 * MissionProgress on the panel owns the label for the mission reached. Build puts the returned
 * panel and buttons into a keyboard layer.
 */
namespace PrimalScope.Game;

public static partial class MenuScene
{
    private sealed record MissionButtons(GameObject Panel, Button Continue, Button Back);

    /// <summary>
    /// The missions panel over the main menu: the mission reached, continue and new game (each behind the loading
    /// screen while it waits), reset, play now, and back, which loads the menu afresh.
    /// </summary>
    private static MissionButtons BuildMissions(RectLayout root, MM_Script menu, MenuSkin skin, Button open)
    {
        var modal = MenuSkin.Modal(root, "MissionsPanel");
        var box = skin.MakePanel(modal, "Box", new Vector2(620f, 560f), "MISSIONS");
        var reached = Ui.Text(box, "Reached", "", 30, Color.White).Place(Ui.Top, new Vector2(0f, 100f), new Vector2(520f, 44f));
        reached.Alignment = TextAnchor.MiddleCenter;
        var progress = modal.GameObject.AddComponent<MissionProgress>();
        progress.label = reached;
        var resume = MissionButton(box, skin, "Continue", "CONTINUE", menu.OnClickContinue, 0);
        MissionButton(box, skin, "NewGame", "NEW GAME", menu.OnClickNewGame, 1);
        var reset = MissionButton(box, skin, "Reset", "RESET", menu.OnReset, 2);
        // Added after OnReset, so the label is refreshed once the reset has run; the other way
        // round it would keep showing the old progress.
        reset.OnClick.AddListener(progress.Refresh);
        MissionButton(box, skin, "PlayNow", "PLAY NOW", menu.startScene, 3);
        var back = skin.MakeButton(box, "Back", "BACK", menu.Wheel, 26).Place(Ui.TopRight, new Vector2(-24f, 20f), new Vector2(150f, 56f));
        modal.GameObject.SetActive(false);
        open.OnClick.AddListener(MenuPanels.Click);
        open.OnClick.AddListener(() => modal.GameObject.SetActive(true));
        return new MissionButtons(modal.GameObject, resume, back);
    }

    /// <summary>
    /// Rows start at 176 and step by 86, leaving 16 between buttons 70 high. Row 3 ends at 176 +
    /// 258 + 70 = 504, inside the box's 560.
    /// </summary>
    private static Button MissionButton(Image box, MenuSkin skin, string name, string label, Action onClick, int row) =>
        skin.MakeButton(box, name, label, onClick, 30).Place(Ui.Top, new Vector2(0f, 176f + row * 86f), new Vector2(300f, 70f));
}
