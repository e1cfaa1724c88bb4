using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class GameplayRig
{
    /// <summary>Where the first-person rifle sits in front of the view camera.</summary>
    private static readonly Vector3 RiflePosition = new(0.24f, -0.26f, 0.62f);

    /// <summary>
    /// How each rifle shoots. The starter is a modest bolt action; the later rifles zoom further and hit harder, and
    /// three of them are semi-automatic. Zoom levels are fields of view in degrees (60 unzoomed).
    /// </summary>
    private static readonly RifleTuning[] Tunings =
    [
        new(Damage: 34, FireRate: 0.6f, Kick: 10f, SemiAuto: false, Zoom: [30f, 20f]),
        new(Damage: 40, FireRate: 0.55f, Kick: 9f, SemiAuto: false, Zoom: [30f, 20f, 14f]),
        new(Damage: 45, FireRate: 0.5f, Kick: 9f, SemiAuto: false, Zoom: [28f, 18f, 12f]),
        new(Damage: 50, FireRate: 0.45f, Kick: 8f, SemiAuto: false, Zoom: [26f, 16f, 10f]),
        new(Damage: 55, FireRate: 0.35f, Kick: 8f, SemiAuto: true, Zoom: [24f, 14f, 9f, 6f]),
        new(Damage: 65, FireRate: 0.5f, Kick: 7f, SemiAuto: false, Zoom: [24f, 14f, 8f, 5f]),
        new(Damage: 55, FireRate: 0.3f, Kick: 8f, SemiAuto: true, Zoom: [26f, 16f, 10f, 7f]),
        new(Damage: 60, FireRate: 0.3f, Kick: 7f, SemiAuto: true, Zoom: [24f, 14f, 8f, 5f]),
        new(Damage: 90, FireRate: 0.7f, Kick: 12f, SemiAuto: false, Zoom: [22f, 12f, 7f, 4f, 3f]),
        new(Damage: 100, FireRate: 0.6f, Kick: 12f, SemiAuto: false, Zoom: [20f, 10f, 6f, 3.5f, 2.5f]),
    ];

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

        // The rifle model the follow camera sees while the bullet camera runs: the same rifle on the world's layers.
        var third = EngineObject.Instantiate(rifles.Template(index), sight.View.Transform);
        third.Name = $"Rifle{index}View";
        third.Transform.LocalPosition = RiflePosition;
        third.SetActive(false);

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
        gun.firstGun = third;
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
