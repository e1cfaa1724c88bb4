/*
 * Relays slow-motion requests to the scene's TimeManager; callers such as Gun reach it through the
 * static instance, which is null until Start runs.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>The scene's slow-motion door for the bullet camera and the bullets' close check.</summary>
public class bulletDetector : Behaviour
{
    public CameraPreset? ActionPresets;
    public TimeManager? time;
    public static bulletDetector? instance;
    public bool folowChkSecond;

    protected override void Start()
    {
        instance = this;
        if (ActionPresets != null) ActionPresets.Initialize();
    }

    public void slowMotionNow(float timeValue, float duration)
    {
        if (time != null) time.DoSlowotion(timeValue, duration);
    }

    /// <summary>
    /// Scale 1 also restores the 0.02 s physics step, unless GameplayFreeze is held.
    /// </summary>
    public void TimeReset() => slowMotionNow(1f, 0.1f);

    /// <summary>
    /// Once this is false, Gun.LateUpdate restores the player's view even with a bullet in flight.
    /// </summary>
    public void chkFunction() => follow.followChk = folowChkSecond;
}
