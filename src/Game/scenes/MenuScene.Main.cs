/*
 * Builds the main menu panel and the exit and privacy dialogs, and wires their buttons to the
 * MM_Script passed in. Build calls BuildMain first: it stores its objects in the menu's fields and
 * returns the buttons that other builders still need. BuildDialogs must come later, because it
 * adds a listener to the privacy button BuildMain left in the menu. Both dialogs end up inactive,
 * and the records returned here supply the buttons for the keyboard layers.
 */
namespace PrimalScope.Game;

public static partial class MenuScene
{
    /// <summary>
    /// Build passes Missions and Records on to the builders of their panels, gives Settings its
    /// listeners itself, and hands AdBadge to the loading screen's AdIcon_off.
    /// </summary>
    private sealed record MainButtons(Button Play, Button Missions, Button Settings, Button Records, Button Exit, GameObject AdBadge);

    /// <summary>
    /// YES is left out because the exit dialog's keyboard layer uses NO for both of its buttons, so
    /// a stray key press cannot close the game.
    /// </summary>
    private sealed record DialogButtons(Button No, Button PrivacyRead, Button PrivacyClose);

    private static MainButtons BuildMain(RectLayout root, MM_Script menu, MenuSkin skin)
    {
        var panel = Ui.Rect(root, "MainMenuPanel");
        panel.Stretch();
        // Between the two banner places: under the small banner, right of the large one's corner.
        var title = Ui.Text(panel, "Title", "PRIMAL SCOPE", 84, Gold).Place(Ui.Top, new Vector2(0f, 58f), new Vector2(680f, 100f));
        title.Bold = true;
        title.Outlined(Ink, 4f);
        Ui.Text(panel, "Subtitle", "SNIPER HUNTING", 30, Color.White).Place(Ui.Top, new Vector2(0f, 162f), new Vector2(600f, 40f)).Outlined(Ink, 2f);

        var purse = Ui.Image(panel, "Coins", skin.Panel).Place(Ui.TopRight, new Vector2(-24f, 20f), new Vector2(220f, 64f));
        Ui.Image(purse, "CoinIcon", skin.Coin).Place(Ui.Left, new Vector2(12f, 0f), new Vector2(44f, 44f));
        // The left inset of 64 clears the coin icon, which ends at 12 + 44 = 56, so a
        // right-aligned long amount grows towards the icon from the other side.
        menu.cash = Ui.Text(purse, "Cash", "0", 32, Color.White, TextAnchor.MiddleRight).Fill(64f, 0f, 18f, 0f);
        menu.cash.Bold = true;

        var play = MainButton(panel, skin, "Playbtn", "PLAY", menu.OnPlayButtonClicked, 0);
        // These three start without an action because the panels they open do not exist yet. Their
        // listeners are added in BuildMissions, Build and BuildRecords.
        var missions = MainButton(panel, skin, "MissionsBtn", "MISSIONS", null, 1);
        var settings = MainButton(panel, skin, "SettingsBtn", "SETTINGS", null, 2);
        var records = MainButton(panel, skin, "RecordsBtn", "RECORDS", null, 3);
        var exit = MainButton(panel, skin, "ExitBtn", "EXIT", menu.OnExit, 4);
        // The smaller links sit in a row along the bottom.
        var rate = LinkButton(panel, skin, "RateBtn", "RATE US", -300f, menu.OnRateButtonClicked, menu.RateUs);
        var more = LinkButton(panel, skin, "Morebtn", "MORE GAMES", 0f, menu.OnMoreButtonClicked, menu.MoreGames);
        var privacy = LinkButton(panel, skin, "PrivacyBtn", "PRIVACY", 300f, menu.OnPrivacyButtonClicked, null);
        var badge = AdBadge(panel, more);

        // Later steps read these fields with no null check: BuildDialogs needs PrivacyBtn, and the
        // last keyboard layer in Build needs MainMenuPanel.
        menu.MainMenuPanel = panel.GameObject;
        menu.Playbtn = play.GameObject;
        menu.RateBtn = rate.GameObject;
        menu.Morebtn = more.GameObject;
        menu.ExitBtn = exit.GameObject;
        menu.PrivacyBtn = privacy.GameObject;
        return new MainButtons(play, missions, settings, records, exit, badge);
    }

    /// <summary>
    /// "MORE GAMES" promotes the developer's other games, so it carries an ad badge at its corner; the badge lies
    /// beside the button, not in it, and comes and goes with the button through its <see cref="AdIcon_Handler"/>.
    /// </summary>
    private static GameObject AdBadge(RectLayout panel, Button promotion)
    {
        // The offset is measured from the panel, not from the button, so moving or resizing MORE
        // GAMES means changing these numbers too. Ignoring raycasts lets a click on the badge
        // reach the button where they overlap.
        var badge = Ui.Panel(panel, "AdBadge", Gold).Place(Ui.Bottom, new Vector2(96f, -80f), new Vector2(44f, 22f));
        badge.RaycastTarget = false;
        Ui.Text(badge, "Label", "AD", 16, Ink).Fill().Bold = true;
        promotion.GameObject.AddComponent<AdIcon_Handler>().AdIcon = badge.GameObject;
        return badge.GameObject;
    }

    /// <summary>
    /// Rows are 72 apart and buttons 64 high, which leaves a gap of 8. Row 0 sits at -74 and row 4
    /// at -74 + 4 * 72 = 214; positive offsets go down.
    /// </summary>
    private static Button MainButton(RectLayout panel, MenuSkin skin, string name, string label, Action? onClick, int row) =>
        skin.MakeButton(panel, name, label, onClick, 34).Place(Ui.Center, new Vector2(0f, -74f + row * 72f), new Vector2(320f, 64f));

    /// <summary>
    /// With a width of 240, the x offsets -300, 0 and 300 leave 60 between neighbours. The optional
    /// second action is added after the first; PRIVACY passes null.
    /// </summary>
    private static Button LinkButton(RectLayout panel, MenuSkin skin, string name, string label, float x, Action first, Action? then)
    {
        var button = skin.MakeButton(panel, name, label, first, 24).Place(Ui.Bottom, new Vector2(x, -28f), new Vector2(240f, 64f));
        if (then is not null) button.OnClick.AddListener(then);
        return button;
    }

    private static DialogButtons BuildDialogs(RectLayout root, MM_Script menu, MenuSkin skin)
    {
        var exit = MenuSkin.Modal(root, "ExitPanel");
        var box = skin.MakePanel(exit, "Dialog", new Vector2(560f, 300f), "EXIT GAME?");
        Ui.Text(box, "Question", "Leave the hunt and close the game?", 28, Color.White).Place(Ui.Top, new Vector2(0f, 96f), new Vector2(500f, 60f));
        skin.MakeButton(box, "Yes", "YES", menu.OnClickYes, 30).Place(Ui.Bottom, new Vector2(-120f, -32f), new Vector2(200f, 70f));
        var no = skin.MakeButton(box, "No", "NO", menu.OnClickNo, 30).Place(Ui.Bottom, new Vector2(120f, -32f), new Vector2(200f, 70f));
        exit.GameObject.SetActive(false);
        menu.ExitPanel = exit.GameObject;

        var privacy = MenuSkin.Modal(root, "PrivacySubPanel");
        var notice = skin.MakePanel(privacy, "Notice", new Vector2(720f, 400f), "PRIVACY");
        Ui.Text(notice, "Body", "Primal Scope keeps your coins, rifles and progress on this computer only. " +
            "Read the full privacy policy in your browser.", 26, Color.White).Fill(50f, 90f, 50f, 120f);
        var read = skin.MakeButton(notice, "Read", "READ POLICY", menu.OnClickPrivacy, 26).Place(Ui.Bottom, new Vector2(-140f, -32f), new Vector2(250f, 70f));
        var close = skin.MakeButton(notice, "Close", "CLOSE", menu.OnClickCross, 26).Place(Ui.Bottom, new Vector2(140f, -32f), new Vector2(250f, 70f));
        // The notice is about the ads: the banner steps aside while it is read and comes back when it closes.
        var banners = privacy.GameObject.AddComponent<AdsScript>();
        menu.PrivacySubPanel = privacy.GameObject;
        close.OnClick.AddListener(banners.ShowSmallBanner);
        // The field holds a GameObject, so the Button is looked up on it. This runs after
        // BuildMain has registered OnPrivacyButtonClicked, so hiding the banner is added to that
        // action and does not replace it.
        menu.PrivacyBtn!.GetComponent<Button>()!.OnClick.AddListener(banners.HideSmallBanner);
        privacy.GameObject.SetActive(false);
        return new DialogButtons(no, read, close);
    }
}
