using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// Builds the player rig of the gameplay scene: the body with its health, look controller and weapon handle, the
/// view, rifle, follow and animal cameras, the ten rifles with their bullets, and the slow-motion objects.
/// </summary>
public static partial class GameplayRig
{
    /// <summary>Layer of the first-person rifles: only the rifle camera draws it, on top of the view.</summary>
    public const int RifleLayer = 8;

    /// <summary>Layer of hunted animals, which the "AnimalCamera" draws on top of everything while it is on.</summary>
    public const int AnimalLayer = 9;

    public const string PlayerName = "Player";
    public const string ViewCameraName = "FPSCamera";

    /// <summary>Eye height above the player's feet.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>Unzoomed field of view of the view camera, in degrees.</summary>
    public const float ViewFieldOfView = 60f;

    private static readonly Vector3 FollowStartPosition = new(-0.545f, 0.06999969f, -0.982f);
    private static readonly Vector3 FollowStartAngles = new(0f, 27.055f, 0f);

    /// <summary>
    /// Makes the rig in the scene being built. Call once, after the interface elements of <paramref name="hud"/> exist.
    /// The rifles come from <paramref name="rifles"/>; rifle <c>Guns_Selection.g_no</c> is left active, the others inactive.
    /// </summary>
    public static GameplayRigParts Build(GameplayRigHud hud, RifleCatalogue rifles)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(rifles);

        var player = new GameObject(PlayerName) { Tag = DamageCharacter.PlayerTag, Layer = Physics.IgnoreRaycastLayer };
        var body = player.AddComponent<CharacterController>();
        body.Height = 1.8f;
        body.Radius = 0.4f;
        body.Center = new Vector3(0f, 0.9f, 0f);
        var sounds = SharedContent.Instance.Sounds;
        var health = player.AddComponent<DamageCharacter>();
        health.HealthBar = hud.HealthBar;
        health.hitsound = sounds.PlayerHit;
        health.deadSound = sounds.PlayerDeath;
        health.audioSource = player.AddComponent<AudioSource>();
        health.audioSource.PlayOnAwake = false;
        var look = player.AddComponent<FirstPersonLook>();
        look.Keys = PlayerSettings.SniperKeys;

        var view = BuildViewCamera(player, hud);
        look.ViewPivot = view.Transform;
        var rifleCamera = BuildRifleCamera(view);
        look.RifleCamera = rifleCamera;
        BuildAnimalCamera(view);
        BuildThermalFilter(view.GameObject);
        var followStart = new GameObject("FollowStart", view.Transform);
        followStart.Transform.LocalPosition = FollowStartPosition;
        followStart.Transform.LocalEulerAngles = FollowStartAngles;
        var followCamera = BuildFollowCamera(view);
        var actionCamera = followCamera.GetComponent<ActionCamera>()!;
        var aim = view.GetComponent<camRAy>()!;
        // Given, not searched for over the whole level on its first frame.
        aim.ActionCamera = actionCamera;

        var slowMotion = new GameObject("BulletTime");
        var time = slowMotion.AddComponent<TimeManager>();
        var detector = slowMotion.AddComponent<bulletDetector>();
        detector.ActionPresets = aim;
        detector.time = time;

        var weapons = new GameObject("Weapons", view.Transform) { Layer = RifleLayer };
        var handle = weapons.AddComponent<WeaponHandle>();
        handle.ViewCamera = view;
        handle.Look = look;
        handle.Keys = look.Keys;
        handle.PlayAllowed = static () => Global_Scripts.GameStarted && !Global_Scripts.timeOver;

        var sight = new RifleSight(hud, view, rifleCamera, followCamera, followStart.Transform, time);
        var bullet = BuildBullet(rifles.BulletTemplate, actionCamera, sounds);
        var models = new GameObject[RifleTable.Count];
        var bolts = new GameObject[RifleTable.Count];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = BuildRifle(i, rifles, weapons.Transform, bullet, sight, sounds);
            bolts[i] = models[i].Transform.FindDeep(RifleClips.BoltPart)!.GameObject;
        }
        BindZoomSlider(hud);
        return new GameplayRigParts { Player = player, Rifles = models, Bolts = bolts, ViewCamera = view };
    }

    private static Camera BuildViewCamera(GameObject player, GameplayRigHud hud)
    {
        var go = new GameObject(ViewCameraName, player.Transform) { Tag = Camera.MainCameraTag };
        go.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = PlayerSettings.Get(PlayerSettings.FieldOfView);
        camera.FarClipPlane = 1000f;
        camera.CullingMask = WorldMask;
        go.AddComponent<AudioListenerComponent>();
        var aim = go.AddComponent<camRAy>();
        aim.simpleAim = hud.simpleAim;
        aim.showDistance = hud.showDistance;
        aim.BodyDetectiontext = hud.BodyDetectiontext;
        return camera;
    }

    private static Camera BuildRifleCamera(Camera view)
    {
        var go = new GameObject("GunCamera", view.Transform);
        var camera = go.AddComponent<Camera>();
        camera.Depth = 1f;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.CullingMask = 1 << RifleLayer;
        camera.FieldOfView = 45f;
        camera.NearClipPlane = 0.02f;
        camera.FarClipPlane = 10f;
        var controller = new AnimatorController("RifleView");
        controller.AddBool(FirstPersonLook.ZoomParameter);
        go.AddComponent<Animator>().Controller = controller;
        return camera;
    }

    private static Camera BuildFollowCamera(Camera view)
    {
        var go = new GameObject("FollowCamera", view.Transform);
        go.Transform.LocalPosition = FollowStartPosition;
        go.Transform.LocalEulerAngles = FollowStartAngles;
        var camera = go.AddComponent<Camera>();
        camera.Depth = 3f;
        camera.FieldOfView = ViewFieldOfView;
        camera.NearClipPlane = 0.02f;
        camera.FarClipPlane = 1000f;
        camera.CullingMask = WorldMask;
        camera.Enabled = false;
        // The chase behind the bullet's "Behind" point is there for scenes that want it; the rig starts it off.
        go.AddComponent<SmoothFollow>().Enabled = false;
        var preset = go.AddComponent<follow>();
        var action = go.AddComponent<ActionCamera>();
        action.Preset = preset;
        preset.ActionCamera = action;
        return camera;
    }

    /// <summary>One slider for all rifles: it reaches the rifle in hand and turns the curved gauge.</summary>
    private static void BindZoomSlider(GameplayRigHud hud)
    {
        var slider = hud.mainSlider;
        slider.WholeNumbers = true;
        slider.MinValue = 0f;
        slider.OnValueChanged.AddListener(static _ =>
        {
            if (Gun.instance != null) Gun.instance.sliderValue();
        });
        if (hud.CurveBar == null || hud.CurveKnob == null) return;
        var gauge = hud.CurveBar.GameObject.AddComponent<CurveSlider>();
        gauge._Bar = hud.CurveBar;
        gauge.button = hud.CurveKnob;
        slider.OnValueChanged.AddListener(value => gauge._ScopeValue = slider.MaxValue > 0f ? value / slider.MaxValue * 100f : 0f);
    }
}
