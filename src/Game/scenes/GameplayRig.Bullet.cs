using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class GameplayRig
{
    /// <summary>Units per second of every rifle's bullet.</summary>
    public const float BulletSpeed = 280f;

    /// <summary>Name of the point behind the bullet that the follow camera's smoothing chases.</summary>
    public const string BehindName = SmoothFollow.DefaultTargetName;

    /// <summary>The shared bullet: ballistic flight (off until fired), look-ahead, looks, trail, its own camera and muzzle fire.</summary>
    private static GameObject BuildBullet(GameObject model, ActionCamera action, GameSounds sounds)
    {
        var root = EngineObject.Instantiate(model);
        root.Name = "Bullet";
        var looks = new GameObject[root.Transform.ChildCount];
        for (var i = 0; i < looks.Length; i++) looks[i] = root.Transform.GetChild(i).GameObject;

        var ballistic = root.AddComponent<BallisticBullet>();
        ballistic.Enabled = false;
        // The quality adjuster runs the gameplay physics at 0.0334 s a step; under 10 units a step, the look-ahead's
        // 10-unit close check always sees a target before the bullet reaches it.
        ballistic.Speed = BulletSpeed;
        ballistic.ActionCamera = action;
        ballistic.ImpactSound = sounds.ImpactGround;
        ballistic.ImpactEffect = ImpactEffects.Dust();
        ballistic.ImpactEffectLifetime = 2f;
        ballistic.Ended = static bullet =>
        {
            if (Gun.instance != null) Gun.instance.bulletEnd();
            ShotAlarm.AfterShot(bullet.FiringPoint, bullet.Transform.Position);
        };
        root.AddComponent<bulletRayHit>();
        root.AddComponent<bulletOn>().bulletmodels = looks;

        var trail = root.AddComponent<TrailRenderer>();
        // A thin streak a few units long: the bullet camera rides just behind it, where a wide or long trail fills the view.
        trail.Time = 0.02f;
        trail.StartWidth = 0.004f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 1f, 0.95f, 0.55f);
        trail.SharedMaterial = new Material(Color.White, ShadingKind.Transparent) { Name = "bullet_trail" };
        trail.Enabled = false;
        ballistic.Trail = trail;

        var cameraObject = new GameObject("BulletCamera", root.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0.08f, -0.6f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = 4f;
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.01f;
        camera.FarClipPlane = 1000f;
        camera.CullingMask = WorldMask;
        camera.Enabled = false;
        ballistic.Camera2 = camera;

        var anchor = new GameObject("CameraAnchor", root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0.025f, 0.015f, -0.12f);
        ballistic.moveposition = anchor.Transform;

        var fire = new GameObject("MuzzleFire", root.Transform);
        var particles = fire.AddComponent<ParticleSystem>();
        particles.SharedMaterial = new Material(Color.White, ShadingKind.Transparent) { Name = "muzzle_fire" };
        particles.Loop = false;
        particles.Duration = 0.2f;
        particles.RateOverTime = 0f;
        particles.Bursts = [new ParticleBurst(0f, 24)];
        particles.MaxParticles = 24;
        particles.StartLifetime = 0.25f;
        particles.StartSpeed = 3f;
        particles.StartSize = 0.08f;
        particles.StartColor = new Color(1f, 0.8f, 0.35f);
        particles.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        particles.ShapeAngle = 15f;
        fire.SetActive(false);
        ballistic.FireParticlenew = fire;

        var behind = new GameObject(BehindName, root.Transform);
        behind.Transform.LocalPosition = new Vector3(0f, 0.3f, -2f);
        return root.MakeTemplate();
    }

    /// <summary>A rifle's own copy of the bullet, carrying its damage.</summary>
    private static GameObject RifleBullet(GameObject shared, int rifle, int damage)
    {
        var copy = EngineObject.Instantiate(shared);
        copy.Name = $"Bullet{rifle}";
        copy.GetComponent<BallisticBullet>()!.Damage = damage;
        return copy.MakePooledTemplate();
    }
}
