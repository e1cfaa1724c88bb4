using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class MenuScene
{
    public const int DinoLevelCount = SavedKeys.DinoLevelCount;
    public const int SafariLevelCount = SavedKeys.SafariLevelCount;

    private const int GridColumns = 10;
    private static readonly Vector2 CellSize = new(84f, 84f);
    private static readonly Vector2 CellSpacing = new(14f, 14f);

    private sealed record LevelButtons(MissionSelection Missions, Button Back);

    private static LevelButtons BuildLevels(RectLayout root, MM_Script menu, HuntButtons hunts, MenuSkin skin)
    {
        var panel = Ui.Rect(root, "LevelSelection");
        panel.Stretch();
        panel.GameObject.SetActive(false);
        var box = skin.MakePanel(panel, "Box", new Vector2(1100f, 560f), "SELECT LEVEL", new Vector2(0f, 40f));
        var missions = panel.GameObject.AddComponent<MissionSelection>();
        var headers = new GameObject[6];
        for (var i = 0; i < headers.Length; i++)
        {
            var set = i < 3 ? "DINOSAURS" : "WILD ANIMALS";
            var header = Ui.Text(box, $"Header{i + 1}", $"{set}  -  {EnvironmentNames[i % 3]}", 26, Color.White).Place(Ui.Top, new Vector2(0f, 68f), new Vector2(GameSkin.TitleWidth, 36f));
            header.GameObject.SetActive(false);
            headers[i] = header.GameObject;
        }
        (missions.DinoForest, missions.DinoSnow, missions.DinowDesert) = (headers[0], headers[1], headers[2]);
        (missions.SafariForest, missions.SafariSnow, missions.SafariDesert) = (headers[3], headers[4], headers[5]);

        var dino = Grid(box, "DinoGrid", DinoLevelCount, missions, skin, out missions.DinoLevels);
        var safari = Grid(box, "SafariGrid", SafariLevelCount, missions, skin, out missions.SafariLevels);
        var view = panel.GameObject.AddComponent<LevelSetView>();
        view.DinoGrid = dino;
        view.SafariGrid = safari;

        // BACK at the top right and the grid below the top-left corner, where the large banner goes.
        var back = skin.MakeButton(box, "BackMain", "BACK", menu.OnBackToMain, 26).Place(Ui.TopRight, new Vector2(-28f, 22f), new Vector2(170f, 56f));
        missions.BackMain = back.GameObject;
        // The start-game path: the mission campaign at the mission reached, behind the loading bar.
        skin.MakeButton(box, "StartGame", "MISSIONS", missions.Start_Game, 26).Place(Ui.TopRight, new Vector2(-212f, 22f), new Vector2(190f, 56f));
        missions.levelSelection = panel.GameObject;
        missions.EnvirponmentPanel = menu.EnvironmentSel;
        (missions.snowLockbtn, missions.MountainLockbtn, missions.snowLockbtn2, missions.MountainLockbtn2) = (hunts.Locks[0], hunts.Locks[1], hunts.Locks[2], hunts.Locks[3]);
        menu.EnvironmentSel!.AddComponent<HuntLocks>().missions = missions;
        // A hunt choice opens this panel, which rebuilds the grids on activation.
        foreach (var choice in hunts.Choices) choice.OnClick.AddListener(missions.Select_Env);
        menu.LevelSelection = panel.GameObject;
        return new LevelButtons(missions, back);
    }

    /// <summary>
    /// A scrolling grid of level buttons. Each button's first child is its face (and carries the current-level
    /// pulse, off until chosen); the face's first child is the level number, whose outline marks an open level.
    /// </summary>
    private static GameObject Grid(Image box, string name, int count, MissionSelection missions, MenuSkin skin, out GameObject[] buttons)
    {
        var scroll = Ui.ScrollView(box, name, new Color(0f, 0f, 0f, 0.25f)).Fill(40f, 130f, 40f, 30f);
        Ui.VerticalScrollbar(scroll, 16f, new Color(0f, 0f, 0f, 0.35f), Gold);
        var content = scroll.Content!;
        var grid = Ui.Grid(content, CellSize, CellSpacing, GridColumns, new Vector2(0f, 12f));
        grid.Centered = true;
        buttons = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var level = i;
            var root = Ui.Panel(content, $"Level{i + 1}", Color.Clear);
            var button = root.GameObject.AddComponent<Button>();
            var face = Ui.Image(root, "Face", i == 0 ? skin.LevelOpen : skin.LevelLocked).Fill();
            button.TargetGraphic = face;
            button.OnClick.AddListener(() => missions.SelectLevel(level));
            var pulse = face.GameObject.AddComponent<ScaleTween>();
            pulse.To = new Vector3(1.12f);
            pulse.Duration = 0.6f;
            pulse.IgnoreTimeScale = true;
            pulse.Enabled = false;
            var number = Ui.Text(face, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, Color.White)
                .Place(Ui.Bottom, new Vector2(0f, -3f), new Vector2(80f, 24f));
            number.Bold = true;
            number.Outlined(Ink, 2f);
            // The level's best stars, filled in when the grid opens: big enough to read, over the face's empty upper half.
            var stars = Ui.Text(face, MissionSelection.StarsName, "", 24, Color.White).Place(Ui.Top, new Vector2(0f, 10f), new Vector2(80f, 28f));
            stars.RaycastTarget = false;
            stars.Outlined(Ink, 1f);
            buttons[i] = root.GameObject;
        }
        return scroll.GameObject;
    }
}
