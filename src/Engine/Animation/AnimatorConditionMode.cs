namespace PrimalScope.Engine;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A float parameter is greater than the threshold.</summary>
    Greater,

    /// <summary>A float parameter is less than the threshold.</summary>
    Less,

    /// <summary>A bool is true, or a trigger is set (and is consumed when the transition fires).</summary>
    If,

    /// <summary>A bool is false, or a trigger is not set.</summary>
    IfNot,
}
