namespace PrimalScope.Kits;

/// <summary>What a tween does when it reaches its end.</summary>
public enum TweenLoop
{
    /// <summary>Stops at the end value.</summary>
    Once,

    /// <summary>Jumps back to the start value and runs again.</summary>
    Loop,

    /// <summary>Runs back to the start value, then forward again, for ever.</summary>
    PingPong,
}
