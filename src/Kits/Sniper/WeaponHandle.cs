namespace PrimalScope.Kits;

/// <summary>
/// Holds the rifles below it and turns desktop input into their operations: left button fire, right button sight
/// up or down, wheel zoom step, and the keys of <see cref="Keys"/> (by default Z zoom cycle, R reload, Shift hold breath;
/// walking is the look controller's).
/// Input counts only while playing: the game allows it (<see cref="PlayAllowed"/>) and the world is not held still by
/// a panel (time scale below <see cref="FrozenTimeScale"/> with no shot in flight). Firing also waits while the
/// pointer is over an interface element. The pointer is captured while playing and given back when the handle is
/// disabled or destroyed.
/// </summary>
public class WeaponHandle : Behaviour
{
    /// <summary>The view camera handed to every rifle at the start.</summary>
    public Camera? ViewCamera;

    /// <summary>The look controller whose breath and look input this handle drives; found above the handle when empty.</summary>
    public FirstPersonLook? Look;

    /// <summary>Breath multiplier target while the hold-breath control is held (0 steadies the aim completely).</summary>
    public int HoldBreathValue;

    /// <summary>Below this time scale, with no shot in flight, the game counts as held by a panel.</summary>
    public float FrozenTimeScale = 0.01f;

    /// <summary>The keys read; share it with the look controller so one rebinding moves both.</summary>
    public SniperKeys Keys = new();

    /// <summary>Capture the pointer while playing.</summary>
    public bool CaptureCursor = true;

    /// <summary>Extra condition for playing, set by the game (for example: the level has started); null always allows.</summary>
    public Func<bool>? PlayAllowed;

    private ISniperRifle[] _rifles = [];

    public IReadOnlyList<ISniperRifle> Rifles => _rifles;

    public ISniperRifle? Current { get; private set; }

    public int CurrentIndex { get; private set; } = -1;

    /// <summary>Input reaches the rifle this frame.</summary>
    public bool Playing { get; private set; }

    protected override void Start()
    {
        _rifles = GetComponentsInChildren<ISniperRifle>(includeInactive: true);
        if (Look == null) Look = GetComponentInParent<FirstPersonLook>();
        if (ViewCamera != null)
            foreach (var rifle in _rifles) rifle.AttachView(ViewCamera);
        var chosen = 0;
        for (var i = 0; i < _rifles.Length; i++)
        {
            if (!_rifles[i].GameObject.ActiveSelf) continue;
            chosen = i;
            break;
        }
        if (_rifles.Length > 0) SwitchRifle(chosen);
    }

    /// <summary>Makes rifle <paramref name="index"/> the one in hand: every rifle is put away, then the chosen one shown.</summary>
    public void SwitchRifle(int index)
    {
        if ((uint)index >= (uint)_rifles.Length)
        {
            DebugLog.LogWarning($"Weapon handle has no rifle {index}");
            return;
        }
        foreach (var rifle in _rifles) rifle.SetActive(false);
        Current = _rifles[index];
        CurrentIndex = index;
        Current.SetActive(true);
        if (Current.ZoomSlider != null) Current.ZoomSlider.MaxValue = Math.Max(0, Current.ZoomLevelCount - 1);
    }

    /// <summary>Adds <paramref name="adjustment"/> to the aim offset of the rifle in hand.</summary>
    public void AdjustAimOffset(Vector2 adjustment)
    {
        if (Current is not null) Current.OffsetAdjust(adjustment);
    }

    protected override void OnDisable()
    {
        Playing = false;
        if (CaptureCursor) Input.CursorCaptured = false;
    }

    protected override void Update()
    {
        var rifle = Current;
        Playing = rifle is not null && (PlayAllowed is null || PlayAllowed()) &&
                  (Time.TimeScale >= FrozenTimeScale || rifle.ShotInFlight);
        if (CaptureCursor) Input.CursorCaptured = Playing;
        if (Look != null)
        {
            Look.LookEnabled = Playing;
            Look.BreathTarget = Playing && Keys.HoldingBreath() ? HoldBreathValue : 1f;
        }
        if (!Playing || rifle is null) return;

        if (Input.GetMouseButton(0) && !Ui.IsPointerOverElement) rifle.Shoot();
        if (Input.GetMouseButtonDown(1)) rifle.Zoom();
        var wheel = Input.MouseScrollDelta;
        if (wheel != 0f) rifle.ZoomDelta(wheel > 0f ? 1 : -1);
        if (Input.GetKeyDown(Keys.ZoomCycle)) rifle.ZoomToggle();
        // The zoom gauge follows the wheel and the zoom key too, not only a drag of its own knob.
        if ((wheel != 0f || Input.GetKeyDown(Keys.ZoomCycle)) && rifle.IsZooming && rifle.ZoomSlider != null) rifle.ZoomSlider.Value = rifle.ZoomLevel;
        if (Input.GetKeyDown(Keys.Reload) && rifle.IsReady) rifle.DropRounds();
    }
}
