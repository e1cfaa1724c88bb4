namespace PrimalScope.Game;

public static partial class MenuScene
{
    private static readonly string[] EnvironmentNames = ["FOREST", "SNOW", "DESERT"];
    private static readonly Vector2 CardSize = new(268f, 120f);

    private sealed record HuntButtons(Button[] Choices, Button Back, GameObject[] Locks);

    /// <summary>
    /// The hunt choice: the dinosaur and the wild-animal set, each in forest, snow and desert. Snow and desert carry a
    /// lock until the set's progress opens them; the lock covers its card and swallows the click.
    /// </summary>
    private static HuntButtons BuildHunts(RectLayout root, MM_Script menu, MenuSkin skin)
    {
        var panel = Ui.Rect(root, "EnvironmentSel");
        panel.Stretch();
        // Low enough that the cards and set names stay below the large banner's corner.
        var box = skin.MakePanel(panel, "Box", new Vector2(980f, 560f), "CHOOSE YOUR HUNT", new Vector2(0f, 60f));
        var choices = new Button[6];
        var locks = new GameObject[4];
        string[] sets = ["DINOSAURS", "WILD ANIMALS"];
        int[][] opensAt = [[0, MissionSelection.SnowThreshold, MissionSelection.DesertThreshold], [0, MissionSelection.SnowThreshold2, MissionSelection.DesertThreshold2]];
        for (var set = 0; set < 2; set++)
        {
            var top = 120f + set * 170f;
            Ui.Text(box, sets[set], sets[set], 30, Gold, TextAnchor.MiddleLeft).Place(Ui.TopLeft, new Vector2(60f, top), new Vector2(400f, 40f)).Bold = true;
            for (var env = 0; env < 3; env++)
            {
                var code = set * 3 + env + 1;
                var animals = set + 1;
                var at = new Vector2(60f + env * 296f, top + 44f);
                var card = skin.MakeButton(box, $"{sets[set]} {EnvironmentNames[env]}", EnvironmentNames[env], null, 32)
                    .Place(Ui.TopLeft, at, CardSize);
                // The name sits in the upper half; the lower half says whether the environment is open.
                card.Transform.GetChild(0).GetComponent<Text>()!.Fill(0f, 10f, 0f, 54f);
                Ui.Text(card, "State", env == 0 ? "ALWAYS OPEN" : "OPEN", 20, Color.White).Fill(0f, 62f, 0f, 12f);
                card.OnClick.AddListener(() => menu.LoadAnimals(animals));
                card.OnClick.AddListener(() => menu.LoadEnv(code));
                choices[code - 1] = card;
                if (env == 0) continue;
                // The lock lies over its card as a sibling, not inside it: a click on a child would reach the card's button.
                var cover = Ui.Panel(box, $"{card.Name} Lock", new Color(0.05f, 0.05f, 0.05f, 0.6f))
                    .Place(Ui.TopLeft, at + new Vector2(5f, 5f), CardSize - new Vector2(10f, 10f));
                var needs = Ui.Panel(cover, "Needs", new Color(0.05f, 0.05f, 0.05f, 0.9f)).Fill(0f, 56f, 0f, 0f);
                Ui.Image(needs, "Icon", skin.Lock).Place(Ui.Left, new Vector2(30f, 0f), new Vector2(44f, 44f));
                Ui.Text(needs, "Text", $"REACH LEVEL {opensAt[set][env] + 1}", 20, Color.White, TextAnchor.MiddleLeft).Fill(84f, 0f, 8f, 0f);
                locks[set * 2 + env - 1] = cover.GameObject;
            }
        }
        var back = skin.MakeButton(box, "Back", "BACK", null, 26).Place(Ui.Bottom, new Vector2(0f, -28f), new Vector2(220f, 64f));
        back.OnClick.AddListener(menu.OnOkay);
        back.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        var modes = panel.GameObject.AddComponent<ModeSelection>();
        modes.modes = [.. choices.Select(c => c.GameObject)];
        panel.GameObject.SetActive(false);
        menu.EnvironmentSel = panel.GameObject;
        return new HuntButtons(choices, back, locks);
    }
}
