/*
 * Steps the rifle's firing cycle once a frame and keeps camera, look sensitivity and sound pitch
 * in step with it. Shoot and Reload only act from Ready; they set gunState and the ammunition
 * counters, and Update lets StepState carry the cycle on. A bolt-action shot goes through
 * Cooldown, Ready and Bolt back to Ready, while an empty magazine leads through ReloadRequest and
 * Reloading. AmmoIn is the round in the chamber, Clip the rounds behind it and AmmoPack the
 * reserve, so the steps must move rounds between them in that order.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game;

public partial class Gun
{
    public const int Ready = 0;
    public const int Cooldown = 1;
    public const int Bolt = 2;
    public const int ReloadRequest = 3;
    public const int Reloading = 4;

    /// <summary>Seconds of cross-fade into the bolt and reload clips.</summary>
    private const float ActionFade = 0.5f;

    protected override void Update()
    {
        if (SkipRequested) SkipRide();
        // Only slow motion is undone here; a panel's freeze (set by the gameplay screen, not the time manager) stays.
        if (bullet == null && Time.TimeScale != 1f && time != null && time.InSlowMotion) time.DoSlowotion(1f, 1f);
        if (!Zooming && mainSlider != null) mainSlider.Value = 0f;
        if (HideGunWhileZooming && FPSmotor != null && ViewCameraOn) FPSmotor.HideRifle(!Zooming);
        // Without an animation component or while inactive the rifle's cycle stands still, because
        // the bolt and reload steps take their timing from the clips; the lines above still run.
        if (_animation == null || !Active) return;

        StepState(_animation);
        if (FPSmotor != null)
        {
            var sensitivity = Zooming ? SightSensitivity() : MouseSensitive * PlayerSettings.Scale(PlayerSettings.LookSensitivity);
            FPSmotor.HorizontalSensitivity = sensitivity;
            FPSmotor.VerticalSensitivity = sensitivity;
            FPSmotor.InvertVertical = PlayerSettings.IsOn(PlayerSettings.InvertLook);
            FPSmotor.AimNoise = Zooming;
        }
        if (Zooming && ZoomFOVLists.Length > 0)
        {
            // An index outside the list uses the nearest end. With an empty list a zoomed camera
            // keeps the field of view it has.
            var fov = ZoomFOVLists[Math.Clamp(IndexZoom, 0, ZoomFOVLists.Length - 1)];
            // Proportional to the field of view, so a closer zoom turns more slowly: with
            // MouseSensitive 1, a view of 10 gives 0.16 and a view of 5 gives 0.08.
            MouseSensitiveZoom = fov * MouseSensitive * 0.16f / 10f;
            ApproachFieldOfView(fov);
        }
        else if (!Zooming)
        {
            ApproachFieldOfView(fovTemp);
        }
        // Sound deepens with slow motion but not below half pitch: a time scale of 0.2 still plays
        // at 0.5.
        if (audiosource != null) audiosource.Pitch = MathF.Max(Time.TimeScale, 0.5f);
    }

    /// <summary>Fires if the rifle is active, ready and past its fire rate; an empty rifle asks for a reload instead.</summary>
    public void Shoot()
    {
        if (!Active || Time.TimeSinceStart <= timefire + FireRate || gunState != Ready) return;
        if (AmmoIn >= 1)
        {
            HuntReport.ShotFired();
            if (FPSmotor != null) FPSmotor.RecoilPitch = KickPower;
            PlaySound(SoundGunFire);
            // BulletNum projectiles leave for a single round of ammunition.
            for (var i = 0; i < BulletNum; i++) Launch();
            boltout = false;
            if (_animation != null)
            {
                _animation.Stop();
                _animation.Play(ShootPose);
            }
            // One timestamp starts both waits: FireRate for the next shot and CooldownTime for
            // leaving Cooldown.
            timefire = cooldowntime = Time.TimeSinceStart;
            if (SemiAuto)
            {
                ThrowShell();
                if (Clip <= 0)
                {
                    gunState = ReloadRequest;
                }
                else
                {
                    AmmoIn = 1;
                    Clip -= 1;
                }
            }
            else
            {
                gunState = Cooldown;
                AmmoIn -= 1;
            }
        }
        // Overrides the Cooldown set above: a bolt-action shot fired with Clip at 0 goes straight
        // to the reload request.
        if (Clip <= 0) gunState = ReloadRequest;
    }

    /// <summary>Starts a reload from ready; the rounds left in the magazine are dropped.</summary>
    public void Reload()
    {
        if (gunState != Ready) return;
        AmmoIn = 0;
        Clip = 0;
        gunState = ReloadRequest;
    }

    private void StepState(Animation animation)
    {
        // One step runs per frame, so a state set by a step is first acted on in the next frame.
        switch (gunState)
        {
            case Ready:
                StepReady(animation);
                break;
            case Cooldown:
                if (Time.TimeSinceStart >= cooldowntime + CooldownTime) gunState = Ready;
                break;
            case Bolt:
                StepBolt(animation);
                break;
            case ReloadRequest:
                StepReloadRequest(animation);
                break;
            case Reloading:
                StepReloading(animation);
                break;
        }
    }

    /// <summary>
    /// Waits for a shot while a round is chambered; otherwise starts the bolt, or asks for a reload
    /// if the magazine is empty. The round leaves Clip here and reaches AmmoIn only when StepBolt
    /// finishes, so in between it is counted in neither.
    /// </summary>
    private void StepReady(Animation animation)
    {
        if (AmmoIn > 0) return;
        if (Clip < 1)
        {
            gunState = ReloadRequest;
            return;
        }
        FadeTo(animation, BoltPose);
        gunState = Bolt;
        Tilt(new Vector3(0f, 0f, 20f), 0.2f);
        PlaySound(SoundBoltStart);
        Clip -= 1;
    }

    private void StepBolt(Animation animation)
    {
        var state = animation[BoltPose];
        // A missing bolt clip counts as finished, so the round is chambered at once instead of the
        // rifle waiting forever.
        var t = state is null ? 1f : state.NormalizedTime;
        // The flag allows one case per shot: Shoot clears it, so working the bolt after reloading
        // an unfired chamber throws nothing.
        if (t > BoltTime && Shell != null && ShellSpawn != null && !boltout)
        {
            ThrowShell();
            boltout = true;
            Tilt(new Vector3(0f, 0f, -5f), 0.1f);
        }
        if (t > 0.9f)
        {
            gunState = Ready;
            AmmoIn = 1;
            animation.CrossFade(IdlePose);
            PlaySound(SoundBoltEnd);
            return;
        }
        // Checked before playing: playing a clip that has just reached its end would start it over.
        if (state is not null && !state.Enabled) animation.Play(BoltPose);
    }

    private void StepReloadRequest(Animation animation)
    {
        // With no reload clip or no reserve the request is dropped. If the chamber and magazine
        // are both empty, StepReady asks again next frame, so a reload starts once AmmoPack is
        // filled.
        if (animation.GetClip(ReloadPose) is null || (AmmoPack <= 0 && !InfinityAmmo))
        {
            gunState = Ready;
            return;
        }
        FadeTo(animation, ReloadPose);
        gunState = Reloading;
        Zooming = false;
        ShowSight(false);
        PlaySound(SoundReloadStart);
    }

    private void StepReloading(Animation animation)
    {
        var clip = animation.GetClip(ReloadPose);
        if (clip is null)
        {
            gunState = Ready;
            return;
        }
        // FadeTo stores the clip it starts, so a different one here means the reload animation was
        // replaced and has to be started again.
        if (animation.Clip != clip) FadeTo(animation, ReloadPose);
        var state = animation[ReloadPose];
        // Ammunition moves only after 80% of the clip has played; until then the counters stay
        // untouched.
        if (state is null || state.NormalizedTime <= 0.8f) return;
        gunState = Ready;
        if (InfinityAmmo)
        {
            Clip = ClipSize;
        }
        else if (AmmoPack < ClipSize)
        {
            // A short reserve goes in whole: with ClipSize 5, a reserve of 3 gives Clip 3 and
            // leaves 0, while 12 gives 5 and leaves 7.
            Clip = AmmoPack;
            AmmoPack = 0;
        }
        else
        {
            Clip = ClipSize;
            AmmoPack -= ClipSize;
        }
        if (Clip < 1) return;
        animation.CrossFade(IdlePose);
        PlaySound(SoundReloadEnd);
    }

    private static void FadeTo(Animation animation, string clipName)
    {
        var clip = animation.GetClip(clipName);
        if (clip is not null) animation.Clip = clip;
        animation.CrossFade(clipName, ActionFade, PlayMode.StopAll);
    }

    /// <summary>The bolt's jolt of the view, felt only through the sight.</summary>
    private void Tilt(Vector3 tilt, float recoil)
    {
        if (FPSmotor == null || !Zooming) return;
        FPSmotor.CameraTilt = tilt;
        FPSmotor.RecoilPitch = recoil;
    }

    private void ThrowShell()
    {
        if (Shell == null || ShellSpawn == null) return;
        var shell = Instantiate(Shell, ShellSpawn.Position, ShellSpawn.Rotation);
        var body = shell.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.AddForce(ShellSpawn.Right * 2f, ForceMode.Force);
            body.AddTorque(QuaternionMath.ToEuler(Rand.Rotation) * 10f, ForceMode.Force);
        }
        Destroy(shell, 5f);
    }

    private void ApproachFieldOfView(float target)
    {
        // Each call closes a tenth of the remaining gap: from 60 towards 20 the view goes to 56,
        // then 52.4.
        if (NormalCamera != null) NormalCamera.FieldOfView += (target - NormalCamera.FieldOfView) * 0.1f;
    }
}
