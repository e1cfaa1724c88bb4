namespace PrimalScope.Engine;

/// <summary>The kinds of animator parameter.</summary>
public enum AnimatorParameterType
{
    Float,
    Bool,

    /// <summary>A bool that the transition it fires clears again.</summary>
    Trigger,
}
