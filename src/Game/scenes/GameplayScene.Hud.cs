using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    private static readonly Color Gold = GameSkin.Gold;

    /// <summary>
    /// The canvas with every panel, text and button of the gameplay screen, wired to its operations, in the menus'
    /// skin. Counters and buttons sit along the top right, clear of both banner places (the small banner at the top
    /// centre, the rectangle at the top left).
    /// </summary>
    internal static GameplayHud BuildHud(SharedContent shared, int[] kills)
    {
        var skin = new GameSkin(shared.Menus);
        var canvas = Ui.Canvas("GameplayCanvas");
        var timerObject = new GameObject("Countdown");
        var timer = timerObject.AddComponent<Timer>();
        var controller = new GameObject("GamePlay_GUI", canvas.Transform) { Tag = "GameController" };
        var root = controller.AddComponent<RectLayout>().Fill();
        var screen = controller.AddComponent<GamePlay_GUI_Handler>();
        screen.kills = kills;

        var sight = BuildSight(root, screen, shared.Hud);
        var healthBox = Ui.Image(root, "HealthBar", new Sprite(shared.Hud.HealthBarFrame)).Place(Ui.BottomLeft, new Vector2(20f, -20f), new Vector2(260f, 28f));
        healthBox.GameObject.SetActive(false);
        var health = Ui.Image(healthBox, "Fill", new Sprite(shared.Hud.HealthBarFill)).Fill(3f);
        health.Type = ImageType.Filled;

        // Counters: hunted animals and countdown beside the pause button, the head and body tallies under them.
        screen.HuntedAnimal = Counter(skin, root, "Hunted", new Vector2(-262f, 16f), new Vector2(150f, 56f), "0/0", 34, Gold);
        timer.timerText = Counter(skin, root, "Timer", new Vector2(-96f, 16f), new Vector2(150f, 56f), "", 34, Color.White);
        var tallies = controller.AddComponent<count>();
        screen.headimg = Icon(skin, root, "HeadShots", "HEAD", new Vector2(-16f, 84f), out var headText);
        screen.bodyimg = Icon(skin, root, "BodyShots", "BODY", new Vector2(-16f, 136f), out var bodyText);
        tallies.scoreuihead = headText;
        tallies.scoreUI = bodyText;
        BuildReadouts(skin, root, controller);

        // Hit texts and the blood overlay.
        screen.hitText = Ui.Text(root, "HitText", "", 44, Gold).Place(Ui.Center, new Vector2(0f, -200f), new Vector2(600f, 60f)).Outlined(Color.Black, 2f).GameObject;
        screen.ScoreText = Ui.Text(root, "ScoreText", "", 40, Color.Green).Place(Ui.Center, new Vector2(0f, -145f), new Vector2(400f, 54f)).Outlined(Color.Black, 2f).GameObject;
        screen.hitText.GetComponent<Text>()!.Bold = true;
        screen.ScoreText.GetComponent<Text>()!.Bold = true;
        screen.hitText.SetActive(false);
        screen.ScoreText.SetActive(false);
        BuildShotCard(skin, root, screen);
        BuildWindReadout(skin, root, controller);
        var failedText = Ui.Text(root, "FailedText", "", 34, Color.Red).Place(Ui.Center, new Vector2(0f, 120f), new Vector2(900f, 50f)).Outlined(Color.Black);
        failedText.GameObject.SetActive(false);
        screen.failedText = failedText;
        var blood = Ui.Image(root, "BloodImage", new Sprite(shared.Hud.BloodOverlay)).Fill();
        blood.RaycastTarget = false;
        blood.GameObject.SetActive(false);
        screen.BloodImage = blood.GameObject;
        // The banner area stays clear until there are banners to show in it.
        var banner = Ui.Panel(root, "AdsBanner", new Color(0f, 0f, 0f, 0f)).Place(Ui.Bottom, Vector2.Zero, new Vector2(728f, 90f));
        banner.RaycastTarget = false;
        screen.adsBanner = banner.GameObject;
        skin.MakeButton(root, "Pause", "II", screen.PauseIfPlaying, 30).Place(Ui.TopRight, new Vector2(-16f, 16f), new Vector2(64f, 56f));

        var levelControls = Ui.Rect(root, "LevelControls").Fill();
        var objectiveOk = BuildPanels(root, screen, shared, skin);
        timer.Timeup = FailureReason(screen, "TimeUp", "TIME UP");
        screen.KilledNote = FailureReason(screen, "Killed", "YOU WERE KILLED");
        return new GameplayHud
        {
            Screen = screen,
            ObjectiveOk = objectiveOk,
            LevelControls = levelControls,
            Rig = new GameplayRigHud
            {
                simpleAim = sight.Aim,
                crossHairOwnUse = sight.Scope,
                mainSlider = sight.Slider,
                showDistance = sight.Distance,
                BodyDetectiontext = sight.Zone,
                HealthBar = health,
            },
        };
    }

    /// <summary>Why the level failed, drawn over the failure panel under its title; hidden until it applies.</summary>
    private static GameObject FailureReason(GamePlay_GUI_Handler screen, string name, string reason)
    {
        var text = Ui.Text(screen.failedPanel!.GetComponent<Image>()!, name, reason, 44, Color.Red)
            .Place(Ui.Top, new Vector2(0f, 66f), new Vector2(460f, 50f)).Outlined(Color.Black, 2f);
        text.Bold = true;
        text.GameObject.SetActive(false);
        return text.GameObject;
    }

    /// <summary>A skinned counter box at the top right with its text.</summary>
    private static Text Counter(GameSkin skin, RectLayout root, string name, Vector2 at, Vector2 size, string value, int fontSize, Color color)
    {
        var box = skin.MakeBox(root, name + "Back").Place(Ui.TopRight, at, size);
        return GameSkin.MakeReadout(box, name + "Text", value, fontSize, color).Fill();
    }

    /// <summary>A hit-tally icon with its number beside it; the icon starts hidden and shows after the first such hit.</summary>
    private static GameObject Icon(GameSkin skin, RectLayout root, string name, string label, Vector2 at, out Text number)
    {
        var icon = skin.MakeBox(root, name).Place(Ui.TopRight, at, new Vector2(150f, 44f));
        GameSkin.MakeReadout(icon, "Label", label, 22, Color.White, TextAnchor.MiddleLeft).Fill(14f, 0f, 0f, 0f);
        number = GameSkin.MakeReadout(icon, "Count", "0", 26, Gold, TextAnchor.MiddleRight).Fill(0f, 0f, 14f, 0f);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }
}
