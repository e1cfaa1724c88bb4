namespace PrimalScope.Engine;

/// <summary>The running engine's clock, in seconds.</summary>
public static class Time
{
    private static Clock Clock => GameEngine.Current.Clock;


    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds per physics step.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>Scaled seconds of this frame, or of this physics step inside one.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)Clock.Time;

    /// <summary>Real seconds since start.</summary>
    public static float RealtimeSinceStartup => (float)Clock.RealTime;

    public static int FrameCount => Clock.FrameCount;
}
