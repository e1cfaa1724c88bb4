namespace PrimalScope.Engine;

/// <summary>One test of a transition: a parameter by name, how it is tested and the threshold for float tests.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
