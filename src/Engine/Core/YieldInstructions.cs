namespace PrimalScope.Engine;

/// <summary>A routine waits on this: yield one from a routine to pause it until the instruction is satisfied.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits for seconds of scaled game time, so it stretches in slow motion. Reusable: the wait starts when yielded.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits for seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition is true; it is tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while the condition is true; it is tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}
