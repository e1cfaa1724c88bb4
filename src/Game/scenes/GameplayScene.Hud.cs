using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    private static readonly Color PanelColor = new(0.05f, 0.07f, 0.05f, 0.86f);
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);

    /// <summary>The canvas with every panel, text and button of the gameplay screen, wired to its operations.</summary>
    private static GameplayHud BuildHud(SharedContent shared, LevelTable table)
    {
        var images = shared.Hud;
        var canvas = Ui.Canvas("GameplayCanvas");
        var timerObject = new GameObject("Countdown");
        var timer = timerObject.AddComponent<Timer>();
        var controller = new GameObject("GamePlay_GUI", canvas.Transform) { Tag = "GameController" };
        var root = controller.AddComponent<RectLayout>().Fill();
        var screen = controller.AddComponent<GamePlay_GUI_Handler>();
        screen.kills = table.Kills();

        // Hunting view: crosshair, scope, zoom, read-outs.
        var scope = Ui.Image(root, "ScopeOverlay", new Sprite(images.ScopeOverlay)).Fill();
        scope.RaycastTarget = false;
        scope.GameObject.SetActive(false);
        var aim = Ui.Image(root, "CrossHair", new Sprite(images.Crosshair))
            .Place(Ui.Center, Vector2.Zero, new Vector2(64f, 64f));
        aim.RaycastTarget = false;
        aim.Color = Color.Black;
        aim.GameObject.AddComponent<Animator>().Enabled = false;
        screen.CrossHair_Image = aim.GameObject;
        var distance = Ui.Text(root, "Distance", "", 26, Color.White).Place(Ui.Center, new Vector2(90f, 40f), new Vector2(140f, 34f));
        distance.Enabled = false;
        var zone = Ui.Text(root, "BodyZone", "", 26, Color.Red).Place(Ui.Center, new Vector2(-90f, 40f), new Vector2(140f, 34f));
        zone.Enabled = false;
        var slider = Ui.Slider(root, "ZoomSlider", 0f, 4f, 0f, wholeNumbers: true).Place(Ui.Right, new Vector2(-30f, 0f), new Vector2(260f, 34f));
        slider.GameObject.GetComponent<RectLayout>()!.Rotation = -90f;
        slider.GameObject.SetActive(false);
        screen.ZoomText = Ui.Text(root, "ZoomText", "0X", 28, Color.White).Place(Ui.Right, new Vector2(-20f, -170f), new Vector2(110f, 40f)).Outlined(Color.Black);
        var healthBox = Ui.Image(root, "HealthBar", new Sprite(images.HealthBarFrame)).Place(Ui.BottomLeft, new Vector2(20f, -20f), new Vector2(260f, 28f));
        healthBox.GameObject.SetActive(false);
        var health = Ui.Image(healthBox, "Fill", new Sprite(images.HealthBarFill)).Fill(3f);
        health.Type = ImageType.Filled;

        // Counters: hunted animals, countdown, head and body tallies.
        Ui.Panel(root, "HuntedBack", PanelColor).Place(Ui.TopLeft, new Vector2(16f, 16f), new Vector2(190f, 56f));
        screen.HuntedAnimal = Ui.Text(root, "HuntedAnimal", "0/0", 34, Gold).Place(Ui.TopLeft, new Vector2(16f, 16f), new Vector2(190f, 56f));
        Ui.Panel(root, "TimerBack", PanelColor).Place(Ui.Top, new Vector2(0f, 16f), new Vector2(160f, 56f));
        timer.timerText = Ui.Text(root, "TimerText", "", 36, Color.White).Place(Ui.Top, new Vector2(0f, 16f), new Vector2(160f, 56f));
        var timeUp = Ui.Text(root, "TimeUp", "TIME UP", 64, Color.Red).Place(Ui.Center, new Vector2(0f, -160f), new Vector2(500f, 90f)).Outlined(Color.Black, 2f);
        timeUp.GameObject.SetActive(false);
        timer.Timeup = timeUp.GameObject;
        var tallies = controller.AddComponent<count>();
        screen.headimg = Icon(root, "HeadShots", "HEAD", new Vector2(16f, 84f), out var headText);
        screen.bodyimg = Icon(root, "BodyShots", "BODY", new Vector2(16f, 136f), out var bodyText);
        tallies.scoreuihead = headText;
        tallies.scoreUI = bodyText;

        // Hit texts and the blood overlay.
        screen.hitText = Ui.Text(root, "HitText", "", 44, Gold).Place(Ui.Center, new Vector2(0f, -200f), new Vector2(600f, 60f)).Outlined(Color.Black, 2f).GameObject;
        screen.ScoreText = Ui.Text(root, "ScoreText", "", 40, Color.Green).Place(Ui.Center, new Vector2(0f, -145f), new Vector2(400f, 54f)).Outlined(Color.Black, 2f).GameObject;
        screen.hitText.SetActive(false);
        screen.ScoreText.SetActive(false);
        var failedText = Ui.Text(root, "FailedText", "", 34, Color.Red).Place(Ui.Center, new Vector2(0f, 120f), new Vector2(900f, 50f)).Outlined(Color.Black);
        failedText.GameObject.SetActive(false);
        screen.failedText = failedText;
        var blood = Ui.Image(root, "BloodImage", new Sprite(images.BloodOverlay)).Fill();
        blood.RaycastTarget = false;
        blood.GameObject.SetActive(false);
        screen.BloodImage = blood.GameObject;
        // The banner area stays clear until there are banners to show in it.
        var banner = Ui.Panel(root, "AdsBanner", new Color(0f, 0f, 0f, 0f)).Place(Ui.Bottom, Vector2.Zero, new Vector2(728f, 90f));
        banner.RaycastTarget = false;
        screen.adsBanner = banner.GameObject;
        Ui.Button(root, "Pause", "II", screen.OnTapPause, 30).Place(Ui.TopRight, new Vector2(-16f, 16f), new Vector2(64f, 56f));

        return new GameplayHud
        {
            Screen = screen,
            ObjectiveOk = BuildPanels(root, screen, shared),
            Rig = new GameplayRigHud
            {
                simpleAim = aim,
                crossHairOwnUse = scope,
                mainSlider = slider,
                showDistance = distance,
                BodyDetectiontext = zone,
                HealthBar = health,
            },
        };
    }

    /// <summary>A hit-tally icon with its number beside it; the icon starts hidden and shows after the first such hit.</summary>
    private static GameObject Icon(RectLayout root, string name, string label, Vector2 at, out Text number)
    {
        var icon = Ui.Panel(root, name, PanelColor).Place(Ui.TopLeft, at, new Vector2(150f, 44f));
        Ui.Text(icon, "Label", label, 24, Color.White, TextAnchor.MiddleLeft).Fill(10f, 0f, 0f, 0f);
        number = Ui.Text(icon, "Count", "0", 28, Gold, TextAnchor.MiddleRight).Fill(0f, 0f, 12f, 0f);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }
}
