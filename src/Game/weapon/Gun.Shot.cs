using System.Collections;
using PrimalScope.Kits;

namespace PrimalScope.Game;

public partial class Gun
{
    /// <summary>Name of the extra camera that draws animals; the bullet camera switches it off.</summary>
    public const string AnimalCameraName = "AnimalCamera";

    // Bullets of the last shot waiting for bulletOn; all of a shot's bullets fly, not only the last one.
    private List<GameObject> _waiting = [];

    protected override void OnCloned(CloneMap map) => _waiting = [];

    /// <summary>Lets the bullets of the last ordinary shot fly.</summary>
    public void bulletOn()
    {
        foreach (var waiting in _waiting)
        {
            if (waiting == null) continue;
            var ballistic = waiting.GetComponent<BallisticBullet>();
            if (ballistic != null) ballistic.Enabled = true;
        }
        _waiting.Clear();
    }

    /// <summary>Moves the bullet's own camera to its anchor on the bullet.</summary>
    public void Movecambullet()
    {
        var ballistic = Ballistic;
        if (ballistic != null && ballistic.Camera2 != null && ballistic.moveposition != null)
            ballistic.Camera2.Transform.SetPositionAndRotation(ballistic.moveposition.Position, ballistic.moveposition.Rotation);
    }

    /// <summary>Brings the cameras, the crosshair and normal speed back after a bullet.</summary>
    public void CamReset()
    {
        Bullet_hitted = false;
        if (time != null) time.RideSpeedUp = 1f;
        RestoreNormalSpeed();
        if (followCam != null)
        {
            if (NormalCamera != null) followCam.Transform.SetParent(NormalCamera.Transform, true);
            var smooth = followCam.GetComponent<SmoothFollow>();
            if (smooth != null) smooth.Enabled = false;
            followCam.Transform.LocalPosition = new Vector3(-0.545f, 0.06999969f, -0.982f);
            followCam.Transform.LocalRotation = QuaternionMath.Euler(0f, 27.055f, 0f);
        }
        if (simpleAim != null) simpleAim.GameObject.SetActive(true);
        if (!Zooming) return;
        if (mainSlider != null) mainSlider.GameObject.SetActive(true);
        if (crossHairOwnUse != null) crossHairOwnUse.GameObject.SetActive(true);
        if (simpleAim != null) simpleAim.GameObject.SetActive(false);
    }

    /// <summary>The bullet-end step: a bullet stopped, so the follow camera comes off it and the shot is no longer followed.</summary>
    public void bulletEnd()
    {
        RidingBullet = false;
        if (followCam != null) followCam.Transform.SetParent(null, true);
        CamReset();
        follow.followChk = false;
    }

    private BallisticBullet? Ballistic => bullet != null ? bullet.GetComponent<BallisticBullet>() : null;

    private void Launch()
    {
        if (Bullets == null || NormalCamera == null) return;
        var view = NormalCamera;
        var point = view.ScreenToWorldPoint(new Vector3(view.PixelWidth / 2, view.PixelHeight / 2, 0f));
        var levels = LevelsHandler.instance;
        follow.followChk = simpleAim != null && simpleAim.Color == Color.Red && levels != null &&
                           DamageManager.KilledAnimal == levels.Total_TargetCount - 1 &&
                           PlayerSettings.Get(PlayerSettings.BulletCamera) != PlayerSettings.Off;
        var shot = Instantiate(Bullets, point, view.Transform.Rotation);
        bullet = shot;
        ShotAir.Apply(shot.GetComponent<BallisticBullet>());
        var dx = Rand.Range(-Spread, Spread);
        var dy = Rand.Range(-Spread, Spread);
        var dz = Rand.Range(-Spread, Spread);
        shot.Transform.Forward = view.Transform.Forward + new Vector3(Offset.X + dx, Offset.Y + dy, dz) * 0.001f;
        if (follow.followChk)
        {
            LaunchBulletCamera();
            return;
        }
        _waiting.Add(shot);
        Invoke(nameof(bulletOn), 0.01f);
    }

    private void LaunchBulletCamera()
    {
        var ballistic = Ballistic;
        if (followCam != null && followInitialPosition != null)
        {
            followCam.Transform.SetPositionAndRotation(followInitialPosition.Position, followInitialPosition.Rotation);
            followCam.Enabled = true;
        }
        if (ballistic != null && ballistic.FireParticlenew != null) ballistic.FireParticlenew.SetActive(true);
        if (fireGlow != null) fireGlow.Play();
        // A second bullet-camera shot while one runs finds the view camera off and starts nothing new.
        if (!ViewCameraOn) return;
        NormalCamera!.Enabled = false;
        if (gunCam != null) gunCam.Enabled = false;
        if (firstGun != null) firstGun.SetActive(true);
        foreach (var part in gunHideParts)
            if (part != null) part.SetActive(false);
        var animals = GameObject.Find(AnimalCameraName);
        var animalCamera = animals != null ? animals.GetComponent<Camera>() : null;
        if (animalCamera != null) animalCamera.Enabled = false;
        if (time != null)
        {
            time.RideSpeedUp = PlayerSettings.Get(PlayerSettings.BulletCamera) == PlayerSettings.Short ? PlayerSettings.ShortRideSpeedUp : 1f;
            time.DoSlowotion(0.04f, 100f);
        }
        if (crossHairOwnUse != null) crossHairOwnUse.GameObject.SetActive(false);
        if (simpleAim != null) simpleAim.GameObject.SetActive(false);
        if (mainSlider != null) mainSlider.GameObject.SetActive(false);
        RidingBullet = true;
        _rideStartFrame = Time.FrameCount;
        _ride = StartCoroutine(GunParts());
    }

    /// <summary>
    /// A click or Space during the ride: the bullet flies the rest of its way at once and the shot resolves as it
    /// would have, reward, kill and all; the slow-motion steps still to come are dropped.
    /// </summary>
    public void SkipRide()
    {
        if (!RidingBullet) return;
        StopCoroutine(_ride);
        _ride = null;
        if (fireGlow != null) fireGlow.Stop();
        if (firstGun != null) firstGun.SetActive(false);
        foreach (var part in gunHideParts)
            if (part != null) part.SetActive(true);
        var ballistic = Ballistic;
        if (ballistic != null) ballistic.FlyToEnd();
        // A bullet that was gone already leaves nothing to end the ride.
        if (RidingBullet) bulletEnd();
    }

    // The press that fired the shot is not a request to skip it.
    private bool SkipRequested => RidingBullet && Time.FrameCount > _rideStartFrame &&
                                  (Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Space));

    private IEnumerator GunParts()
    {
        var ballistic = Ballistic;
        if (ballistic == null) yield break;
        if (ballistic.Trail != null) ballistic.Trail.Enabled = true;
        yield return new WaitForSeconds(0.0455f);

        if (followCam != null && ballistic != null)
        {
            LookAtTween.Start(followCam.Transform, ballistic.Transform.Position, 0.01f);
            followCam.Transform.SetParent(ballistic.Transform, true);
        }
        yield return new WaitForSeconds(0.0001f);

        if (ballistic != null) ballistic.Enabled = true;
        SlowMotion(0.001f, 1000f);
        yield return new WaitForSeconds(0.008f);

        if (ballistic != null)
        {
            if (ballistic.Camera2 != null) ballistic.Camera2.Enabled = true;
            Invoke(nameof(Movecambullet), 0.02f);
        }
        if (followCam != null) followCam.Enabled = false;
        SlowMotion(0.01f, 1000f);
        yield return new WaitForSeconds(0.004f);

        SlowMotion(0.01f, 100f);
        if (fireGlow != null) fireGlow.Stop();
        if (firstGun != null) firstGun.SetActive(false);
        StartCoroutine(waitingforgun());
    }

    private IEnumerator waitingforgun()
    {
        yield return new WaitForSeconds(3f);
        foreach (var part in gunHideParts)
            if (part != null) part.SetActive(true);
    }

    private static void SlowMotion(float timeValue, float duration)
    {
        if (bulletDetector.instance != null) bulletDetector.instance.slowMotionNow(timeValue, duration);
    }

    // The physics step comes back with the time scale: left at its slow-motion length it would hold the physics
    // back to a crawl at normal speed.
    private void RestoreNormalSpeed()
    {
        if (time != null)
        {
            time.DoSlowotion(1f, 1f);
        }
        else if (!GameplayFreeze.Held)
        {
            Time.TimeScale = 1f;
            Time.FixedDeltaTime = TimeManager.BaseFixedStep;
        }
    }

    /// <summary>After every frame: a follow camera told to let go of the bullet does, and without a followed bullet the player's view returns.</summary>
    protected override void LateUpdate()
    {
        if (bullet != null && camDetachChk)
        {
            if (followCam != null) followCam.Transform.SetParent(null, true);
            camDetachChk = false;
        }
        if (follow.followChk && bullet != null) return;
        if (!ViewCameraOn && NormalCamera != null)
        {
            NormalCamera.Enabled = true;
            if (gunCam != null) gunCam.Enabled = true;
        }
        if (followCam != null) followCam.Enabled = false;
    }
}
