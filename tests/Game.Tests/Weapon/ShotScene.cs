using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

/// <summary>
/// The player rig on flat ground with a small gameplay screen and level setup, and a range of targets built by the
/// test: enough to shoot, follow, score and kill without the whole gameplay scene.
/// </summary>
internal sealed class ShotScene : IDisposable
{
    public const float Eye = GameplayRig.EyeHeight;

    private ShotScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public GameplayRigParts Rig { get; private set; } = null!;

    public GameplayRigHud Hud { get; private set; } = null!;

    public GamePlay_GUI_Handler Screen { get; private set; } = null!;

    public Gun Gun => Gun.instance!;

    public Text HitText => Screen.hitText!.GetComponent<Text>()!;

    public Text ScoreText => Screen.ScoreText!.GetComponent<Text>()!;

    /// <summary>
    /// Starts the scene. <paramref name="targets"/> is the level's target count (the bullet camera takes the shot that can
    /// kill the last one); <paramref name="build"/> adds the test's targets; <paramref name="configure"/> sets rifle 0's
    /// scene values before its first frame.
    /// </summary>
    /// <summary>Level <paramref name="level"/> of a one-scene game, kept in <paramref name="dataFolder"/> when given.</summary>
    public static ShotScene Start(int targets = 3, Action? build = null, Action<Gun>? configure = null, string? dataFolder = null, int level = 0)
    {
        ShotScene? scene = null;
        var host = new HeadlessHost(new HeadlessOptions
        {
            Scenes = [new SceneDefinition("range", () => scene!.Build(targets, build, configure, level))], DataFolder = dataFolder,
        });
        Global_Scripts.CurrLevelIndex = level;
        scene = new ShotScene(host);
        host.LoadScene("range");
        Global_Scripts.GameStarted = true;
        // Past the first shot's fire-rate wait, with the rifle risen into place.
        host.StepSeconds(1.5f);
        return scene;
    }

    private void Build(int targets, Action? build, Action<Gun>? configure, int level)
    {
        var canvas = Ui.Canvas();
        var aim = Ui.Image(canvas, "Aim", null, Color.Black);
        aim.RaycastTarget = false;
        aim.GameObject.AddComponent<Animator>();
        var scope = Ui.Image(canvas, "Scope", null);
        scope.RaycastTarget = false;
        var slider = Ui.Slider(canvas, "Zoom", 0f, 1f, 0f, true);
        var distance = Ui.Text(canvas, "Distance", "");
        var zone = Ui.Text(canvas, "Zone", "");
        var bar = Ui.Image(Ui.Panel(canvas, "HealthBack", Color.Black), "Health", null);
        Hud = new GameplayRigHud
        {
            simpleAim = aim, crossHairOwnUse = scope, mainSlider = slider, showDistance = distance, BodyDetectiontext = zone, HealthBar = bar,
        };

        var screenObject = new GameObject("Screen") { Tag = "GameController" };
        Screen = screenObject.AddComponent<GamePlay_GUI_Handler>();
        Screen.hitText = Ui.Text(canvas, "HitText", "").GameObject;
        Screen.ScoreText = Ui.Text(canvas, "ScoreText", "").GameObject;
        Screen.hitText.SetActive(false);
        Screen.ScoreText.SetActive(false);
        Screen.ZoomText = Ui.Text(canvas, "ZoomText", "");
        Screen.reportText = Ui.Text(canvas, "Report", "");
        Screen.starsText = Ui.Text(canvas, "Stars", "");
        Screen.failedPanel = Panel(canvas, "Failed");
        Screen.pausedPanel = Panel(canvas, "Paused");
        Screen.successPanel = Panel(canvas, "Success");
        Screen.BloodImage = Panel(canvas, "Blood");
        Screen.kills = [.. Enumerable.Repeat(targets, level + 1)];

        var levels = new GameObject("Levels").AddComponent<LevelsHandler>();
        levels.TargetCount = [.. Enumerable.Repeat(targets, level + 1)];
        levels.TimeCount = [.. Enumerable.Repeat(120f, level + 1)];

        AddGround();
        Rig = GameplayRig.Build(Hud, RifleCatalogue.Build(Theme.Forest, SharedContent.Instance.Skies));
        configure?.Invoke(Rig.Rifles[0].GetComponent<Gun>()!);
        build?.Invoke();
    }

    private static GameObject Panel(Component canvas, string name)
    {
        var panel = Ui.Panel(canvas, name, Color.Black).GameObject;
        panel.SetActive(false);
        return panel;
    }

    private static void AddGround()
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
    }

    /// <summary>
    /// An animal whose zones are spheres straight ahead of the eye at <paramref name="distance"/>; the first zone is
    /// nearest. Its health manager has no dead bodies, so the animal stays in place when it dies.
    /// </summary>
    public static DamageManager Animal(float distance, params string[] zones)
    {
        var root = new GameObject("Animal");
        root.Transform.Position = new Vector3(0f, 0f, distance);
        var health = root.AddComponent<DamageManager>();
        for (var i = 0; i < zones.Length; i++)
        {
            var zone = new GameObject("Hit_" + zones[i], root.Transform) { Tag = zones[i] };
            zone.Transform.LocalPosition = new Vector3(0f, Eye, i * 0.5f);
            zone.AddComponent<SphereCollider>().Radius = 0.2f;
            HitZone receiver = zones[i] switch
            {
                "Head" => zone.AddComponent<Hit_Head>(),
                "Brain" => zone.AddComponent<Hit_Brain>(),
                "Heart" => zone.AddComponent<Hit_Heart>(),
                "Lungs" => zone.AddComponent<Hit_Lungs>(),
                _ => zone.AddComponent<Hit_Body>(),
            };
            receiver.damageManage = health;
        }
        return health;
    }

    /// <summary>A rock (no hit receiver) straight ahead.</summary>
    public static GameObject Rock(float distance) => Box("Rock", new Vector3(0f, Eye, distance), new Vector3(2f, 2f, 2f));

    private static GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>Fires rifle 0 once and runs frames until its bullet is gone.</summary>
    public void ShootAndWait(int maxFrames = 6000)
    {
        Gun.Shoot();
        Host.Step();
        Assert.True(Host.StepUntil(() => Gun.bullet == null, maxFrames), "the bullet never ended");
        Host.Step();
    }

    public int Coins => Prefs.GetInt(SavedKeys.Coins);

    public void Dispose() => Host.Dispose();
}
