namespace PrimalScope.Engine;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end, holds the end pose for one frame (normalized time 1), then stops.</summary>
    Once,

    /// <summary>Starts again from the beginning, forever.</summary>
    Loop,

    /// <summary>Holds the end pose and keeps playing until stopped; time keeps counting.</summary>
    ClampForever,
}
