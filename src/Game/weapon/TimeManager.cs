namespace PrimalScope.Game;

/// <summary>
/// Slow motion: sets the time scale with the physics step, and lets it recover in real time. Only the time scale
/// this manager set is its to recover; one set by anyone else (a panel freezing the game) is left alone.
/// </summary>
public class TimeManager : Behaviour
{
    /// <summary>Physics step at time scale 1, in seconds.</summary>
    public const float BaseFixedStep = 0.02f;

    /// <summary>The last requested time scale.</summary>
    public float slowDownFactor = 1f;

    /// <summary>Real seconds over which the time scale recovers by 1.</summary>
    public float slowDownLength = 1f;

    /// <summary>Slow motion runs this many times faster (a short bullet-camera ride); 1 leaves requests as they are.</summary>
    public float RideSpeedUp = 1f;

    private float _written = 1f;

    /// <summary>The game runs slowed by this manager: the time scale is still the one it set, and that is below 1.</summary>
    public bool InSlowMotion => _written < 1f && Time.TimeScale == _written;

    /// <summary>Sets the time scale to <paramref name="timeValue"/> and the physics step with it. Ignored while a panel holds the game.</summary>
    public void DoSlowotion(float timeValue, float duration)
    {
        if (GameplayFreeze.Held) return;
        slowDownFactor = timeValue;
        slowDownLength = duration;
        Time.TimeScale = timeValue < 1f ? MathF.Min(timeValue * RideSpeedUp, 1f) : timeValue;
        Time.FixedDeltaTime = Time.TimeScale * BaseFixedStep;
        _written = Time.TimeScale;
    }

    protected override void Update()
    {
        if (!InSlowMotion) return;
        var risen = Time.TimeScale + Time.UnscaledDeltaTime * RideSpeedUp / MathF.Max(slowDownLength, 1e-6f);
        Time.TimeScale = Mathf.Clamp(risen, 0.000001f, 0.5f);
        _written = Time.TimeScale;
    }
}
