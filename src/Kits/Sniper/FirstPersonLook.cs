namespace PrimalScope.Kits;

/// <summary>
/// First-person look and walk, on the player's root next to its <see cref="CharacterController"/>. The mouse turns
/// the root (yaw) and <see cref="ViewPivot"/> (pitch); a rifle sets the sensitivity multipliers, switches the aim
/// noise (scaled by the breath multiplier), kicks <see cref="RecoilPitch"/> (an upward turn that loses a twentieth
/// of itself every frame) and tilts the camera (<see cref="CameraTilt"/>, eased back to zero). The bound walking keys (W A S D by default) and the arrows walk through
/// the controller, with gravity.
/// </summary>
public class FirstPersonLook : Behaviour
{
    /// <summary>Animator bool on the rifle-view camera that plays its zoom transition.</summary>
    public const string ZoomParameter = "zoom";

    /// <summary>Seconds between raising the sight and switching the rifle view off.</summary>
    public const float HideRifleDelay = 0.3f;

    /// <summary>The camera object that pitches (a child of this object).</summary>
    public Transform? ViewPivot;

    /// <summary>The camera that draws the rifle; its object carries an <see cref="Animator"/> with the bool "zoom".</summary>
    public Camera? RifleCamera;

    /// <summary>Degrees of turn per unit of mouse axis, before the multipliers.</summary>
    public float Sensitivity = 1.5f;

    public float HorizontalSensitivity = 1f;
    public float VerticalSensitivity = 1f;

    /// <summary>Moving the mouse forward looks down instead of up.</summary>
    public bool InvertVertical;

    /// <summary>The walking keys; share the weapon handle's so one rebinding moves both.</summary>
    public SniperKeys Keys = new();

    /// <summary>Pitch limit up and down, in degrees.</summary>
    public float PitchLimit = 80f;

    /// <summary>The aim drifts on its own (a held rifle's wobble).</summary>
    public bool AimNoise;

    /// <summary>Degrees of the aim drift at a breath multiplier of 1.</summary>
    public float NoiseAmount = 0.4f;

    /// <summary>Scales the aim drift; eases towards <see cref="BreathTarget"/>.</summary>
    public float BreathMultiplier = 1f;

    public float BreathTarget = 1f;

    /// <summary>Per second: how fast the breath multiplier reaches its target.</summary>
    public float BreathEase = 3f;

    /// <summary>Degrees the view is turned up by recoil; loses a twentieth of itself each frame.</summary>
    public float RecoilPitch;

    /// <summary>Extra camera rotation in degrees (pitch, yaw, roll), eased back to zero.</summary>
    public Vector3 CameraTilt;

    /// <summary>Per second: how fast the camera tilt eases back.</summary>
    public float TiltEase = 6f;

    /// <summary>Walking speed in units per second.</summary>
    public float WalkSpeed = 4f;

    /// <summary>Downward acceleration while not grounded, units per second squared.</summary>
    public float Gravity = 20f;

    /// <summary>Mouse look and walking respond; the weapon handle clears it while the game is held.</summary>
    public bool LookEnabled = true;

    private CharacterController? _controller;
    private WeaponHandle? _weapons;
    private Animator? _rifleAnimator;
    private float _pitch;
    private float _fallSpeed;

    /// <summary>Change of view pitch in this frame's look, degrees.</summary>
    public float PitchDelta { get; private set; }

    /// <summary>Change of view yaw in this frame's look, degrees.</summary>
    public float YawDelta { get; private set; }

    /// <summary>Walk input of this frame: x sideways, y forwards, each -1 to 1.</summary>
    public Vector2 MoveInput { get; private set; }

    /// <summary>The character's velocity in units per second (zero without a controller).</summary>
    public Vector3 Velocity => _controller != null ? _controller.Velocity : Vector3.Zero;

    protected override void Start()
    {
        _controller = GetComponent<CharacterController>();
        _weapons = GetComponentInChildren<WeaponHandle>(includeInactive: true);
        if (RifleCamera != null) _rifleAnimator = RifleCamera.GetComponent<Animator>();
        if (ViewPivot != null) _pitch = NormalizedAngle(ViewPivot.LocalEulerAngles.X);
    }

    protected override void Update()
    {
        var look = LookEnabled ? new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")) : Vector2.Zero;
        YawDelta = look.X * Sensitivity * HorizontalSensitivity;
        if (InvertVertical) look.Y = -look.Y;
        var pitch = Mathf.Clamp(_pitch - look.Y * Sensitivity * VerticalSensitivity, -PitchLimit, PitchLimit);
        PitchDelta = pitch - _pitch;
        _pitch = pitch;
        if (YawDelta != 0f) Transform.Rotate(Vector3.UnitY, YawDelta, Space.World);

        var dt = Time.DeltaTime;
        BreathMultiplier = Mathf.MoveTowards(BreathMultiplier, BreathTarget, BreathEase * dt);
        RecoilPitch -= RecoilPitch / 20f;
        CameraTilt = Vector3.Lerp(CameraTilt, Vector3.Zero, Mathf.Clamp01(TiltEase * dt));
        ApplyView();
        Walk(dt);
    }

    /// <summary>
    /// Shows or hides the rifle view. Hiding sets the rifle camera's "zoom" and, <see cref="HideRifleDelay"/> later,
    /// switches the camera off and shows the rifle's scope overlay if the rifle in hand is still zoomed. Showing clears
    /// "zoom", drops a pending hide and switches the camera on. Meant to be called every frame.
    /// </summary>
    public void HideRifle(bool visible)
    {
        if (_rifleAnimator != null) _rifleAnimator.SetBool(ZoomParameter, !visible);
        if (RifleCamera == null) return;
        if (visible)
        {
            CancelInvoke(nameof(RifleViewOff));
            RifleCamera.Enabled = true;
        }
        else if (RifleCamera.Enabled && !IsInvoking(nameof(RifleViewOff)))
        {
            Invoke(nameof(RifleViewOff), HideRifleDelay);
        }
    }

    private void RifleViewOff()
    {
        var rifle = _weapons != null ? _weapons.Current : null;
        if (rifle is null || !rifle.IsZooming || RifleCamera == null) return;
        RifleCamera.Enabled = false;
        if (rifle.ScopeOverlay != null) rifle.ScopeOverlay.GameObject.SetActive(true);
    }

    private void ApplyView()
    {
        if (ViewPivot == null) return;
        var noise = Vector2.Zero;
        if (AimNoise)
        {
            // Two incommensurate waves per axis give a drift that never visibly repeats.
            var t = Time.TimeSinceStart;
            noise = new Vector2(MathF.Sin(t * 0.9f) + 0.5f * MathF.Sin(t * 2.3f + 1f), MathF.Sin(t * 0.7f + 2f) + 0.5f * MathF.Sin(t * 1.9f)) *
                    (NoiseAmount * BreathMultiplier / 1.5f);
        }
        ViewPivot.LocalRotation = QuaternionMath.Euler(_pitch - RecoilPitch + noise.Y, noise.X, 0f) * QuaternionMath.Euler(CameraTilt);
    }

    private void Walk(float dt)
    {
        MoveInput = LookEnabled ? Keys.Walk() : Vector2.Zero;
        if (_controller == null || dt <= 0f) return;
        var flat = Transform.Right * MoveInput.X + Transform.Forward * MoveInput.Y;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1f) flat = Vector3.Normalize(flat);
        _fallSpeed = _controller.IsGrounded ? 1f : _fallSpeed + Gravity * dt;
        _controller.Move((flat * WalkSpeed + Vector3.UnitY * -_fallSpeed) * dt);
    }

    private static float NormalizedAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
