namespace PrimalScope.Engine;

/// <summary>
/// The game clock. Frame time is real time capped at <see cref="MaximumDeltaTime"/> and multiplied by
/// <see cref="TimeScale"/>; physics steps of <see cref="FixedDeltaTime"/> scaled seconds are taken from an
/// accumulator, at most <see cref="MaxPhysicsStepsPerFrame"/> a frame, and a backlog beyond that is dropped.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private double _accumulator;

    /// <summary>0 (frozen) to 100.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 100f);
    }

    /// <summary>
    /// Scaled seconds per physics step; the game shortens it under slow motion. Not below 1e-12. The time already
    /// owed is cut to one new step, so entering slow motion does not burst through a backlog of tiny steps.
    /// </summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            _fixedDeltaTime = float.IsNaN(value) ? 0.02f : Math.Max(value, 1e-12f);
            _accumulator = Math.Min(_accumulator, _fixedDeltaTime);
        }
    }

    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>Scaled seconds of this frame (during a physics step: the step length).</summary>
    public float DeltaTime => InPhysicsStep ? _fixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, uncapped and unscaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (during a physics step: the time of that step).</summary>
    public double Time => InPhysicsStep ? FixedTime : FrameTime;

    public double FrameTime { get; private set; }

    public double FixedTime { get; private set; }

    /// <summary>Real seconds since start, as the host measured them.</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    /// <summary>Physics steps taken this frame.</summary>
    public int StepsThisFrame { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0f)) realDelta = 0f;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        FrameDeltaTime = MathF.Min(realDelta, MaximumDeltaTime) * _timeScale;
        FrameTime += FrameDeltaTime;
        FrameCount++;
        _accumulator += FrameDeltaTime;
        StepsThisFrame = 0;
    }

    /// <summary>Takes the next physics step from the accumulator if one is due and the cap allows it.</summary>
    internal bool TryBeginPhysicsStep()
    {
        // A relative tolerance keeps float rounding from losing a step when the frame is an exact multiple.
        if (_accumulator + _fixedDeltaTime * 1e-4 < _fixedDeltaTime) return false;
        if (StepsThisFrame >= MaxPhysicsStepsPerFrame)
        {
            _accumulator = 0;
            return false;
        }
        _accumulator -= _fixedDeltaTime;
        if (_accumulator < 0) _accumulator = 0;
        FixedTime += _fixedDeltaTime;
        StepsThisFrame++;
        InPhysicsStep = true;
        return true;
    }

    internal void EndPhysicsStep() => InPhysicsStep = false;
}
