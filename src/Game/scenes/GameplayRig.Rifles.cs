using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class GameplayRig
{
    /// <summary>Where the first-person rifle sits in front of the view camera.</summary>
    private static readonly Vector3 RiflePosition = new(0.24f, -0.26f, 0.62f);

    /// <summary>Magnification of a sight's lowest step, which shows no number.</summary>
    public const float FirstStepMagnification = 2.5f;

    /// <summary>Every step above the lowest magnifies this many times its number, as the zoom read-out says (slider value × 5).</summary>
    public const float MagnificationPerStep = 5f;

    /// <summary>
    /// How each rifle shoots. The free rifles (0 and 6 to 9) are the modest ones; of the rifles for sale, a dearer one
    /// hits harder, fires sooner and zooms as far or further. Zoom levels are fields of view in degrees (60 unzoomed).
    /// </summary>
    private static readonly RifleTuning[] Tunings =
    [
        new(Damage: 34, FireRate: 0.6f, Kick: 10f, SemiAuto: false, Zoom: Sight(2)),
        new(Damage: 40, FireRate: 0.55f, Kick: 9f, SemiAuto: false, Zoom: Sight(3)),
        new(Damage: 45, FireRate: 0.5f, Kick: 9f, SemiAuto: false, Zoom: Sight(3)),
        new(Damage: 50, FireRate: 0.45f, Kick: 8f, SemiAuto: false, Zoom: Sight(4)),
        new(Damage: 55, FireRate: 0.35f, Kick: 8f, SemiAuto: true, Zoom: Sight(4)),
        new(Damage: 65, FireRate: 0.3f, Kick: 7f, SemiAuto: true, Zoom: Sight(5)),
        new(Damage: 32, FireRate: 0.6f, Kick: 10f, SemiAuto: false, Zoom: Sight(2)),
        new(Damage: 33, FireRate: 0.6f, Kick: 10f, SemiAuto: false, Zoom: Sight(2)),
        new(Damage: 36, FireRate: 0.65f, Kick: 12f, SemiAuto: false, Zoom: Sight(2)),
        new(Damage: 36, FireRate: 0.7f, Kick: 12f, SemiAuto: false, Zoom: Sight(2)),
    ];

    /// <summary>How many times a field of view of <paramref name="fieldOfView"/> degrees magnifies the unzoomed view.</summary>
    public static float Magnification(float fieldOfView) =>
        MathF.Tan(ViewFieldOfView * 0.5f * Mathf.Deg2Rad) / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>The field of view, in degrees, that magnifies the unzoomed view <paramref name="magnification"/> times.</summary>
    public static float FieldOfViewFor(float magnification) =>
        2f * MathF.Atan(MathF.Tan(ViewFieldOfView * 0.5f * Mathf.Deg2Rad) / magnification) * Mathf.Rad2Deg;

    /// <summary>A sight of <paramref name="steps"/> steps: the lowest step, then 5x, 10x, 15x ...</summary>
    private static float[] Sight(int steps)
    {
        var fields = new float[steps];
        for (var step = 0; step < steps; step++) fields[step] = FieldOfViewFor(step == 0 ? FirstStepMagnification : step * MagnificationPerStep);
        return fields;
    }

    /// <summary>The damage a rifle's bullets do.</summary>
    public static int BulletDamage(int rifle) => Tuning(rifle).Damage;

    /// <summary>Seconds a rifle needs between two shots.</summary>
    public static float FireRate(int rifle) => Tuning(rifle).FireRate;

    /// <summary>True for the semi-automatic rifles; the others are bolt actions.</summary>
    public static bool IsSemiAuto(int rifle) => Tuning(rifle).SemiAuto;

    /// <summary>The fields of view, in degrees, of a rifle's zoom levels, widest first.</summary>
    public static IReadOnlyList<float> ZoomLevels(int rifle) => Tuning(rifle).Zoom;

    private static RifleTuning Tuning(int rifle) => Tunings[Math.Clamp(rifle, 0, Tunings.Length - 1)];

    private static GameObject BuildRifle(int index, RifleCatalogue rifles, Transform weapons, GameObject bullet, RifleSight sight, GameSounds sounds)
    {
        var spec = RifleTable.Get(index);
        var tuning = Tunings[index];
        var model = EngineObject.Instantiate(rifles.Template(index), weapons);
        model.Name = $"Rifle{index}";
        model.Transform.LocalPosition = RiflePosition;
        model.Transform.LocalRotation = Quaternion.Identity;
        SetLayer(model, RifleLayer);

        var audio = model.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        var gun = model.AddComponent<Gun>();
        gun.Bullets = RifleBullet(bullet, index, tuning.Damage);
        gun.Shell = rifles.CaseTemplate;
        gun.ShellSpawn = model.Transform.FindDeep(RifleCatalogue.CaseEjectPoint);
        gun.NormalCamera = sight.View;
        gun.SoundGunFire = sounds.Shot(spec);
        gun.SoundBoltStart = sounds.BoltStart;
        gun.SoundBoltEnd = sounds.BoltEnd;
        gun.SoundReloadStart = sounds.ReloadStart;
        gun.SoundReloadEnd = sounds.ReloadEnd;
        gun.FireRate = tuning.FireRate;
        gun.KickPower = tuning.Kick;
        gun.SemiAuto = tuning.SemiAuto;
        gun.CooldownTime = tuning.SemiAuto ? 0.3f : 0.7f;
        gun.ZoomFOVLists = tuning.Zoom;
        gun.ClipSize = spec.MagazineSize;
        gun.Clip = spec.MagazineSize;
        gun.AmmoPack = spec.MagazineSize * 4;
        gun.crossHairOwnUse = sight.Hud.crossHairOwnUse;
        gun.simpleAim = sight.Hud.simpleAim;
        gun.mainSlider = sight.Hud.mainSlider;
        gun.followCam = sight.Follow;
        gun.gunCam = sight.RifleCamera;
        gun.gunHideParts = [model.Transform.FindDeep(RifleClips.KickPart)!.GameObject];
        gun.time = sight.Time;
        gun.followInitialPosition = sight.FollowStart;
        model.SetActive(index == Math.Clamp(Guns_Selection.g_no, 0, RifleTable.Count - 1));
        return model;
    }

    /// <summary>Puts an object and everything below it on <paramref name="layer"/>.</summary>
    internal static void SetLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        for (var i = 0; i < root.Transform.ChildCount; i++) SetLayer(root.Transform.GetChild(i).GameObject, layer);
    }

    private sealed record RifleTuning(int Damage, float FireRate, float Kick, bool SemiAuto, float[] Zoom);

    /// <summary>The scene objects every rifle shares.</summary>
    private sealed record RifleSight(GameplayRigHud Hud, Camera View, Camera RifleCamera, Camera Follow, Transform FollowStart, TimeManager Time);
}
