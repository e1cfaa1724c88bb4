namespace PrimalScope.Engine;

/// <summary>
/// A way from one state (or from any state) to another: it fires when every condition holds and, if an exit
/// time is set, once the current clip's normalized time has reached it (or the clip has stopped).
/// A transition with neither conditions nor exit time waits for the end of the clip (exit time 1).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorState? from, AnimatorState to, float duration)
    {
        From = from;
        To = to;
        Duration = duration;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    /// <summary>Cross-fade length in scaled seconds; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>Normalized time of the current clip the transition waits for; null: no wait.</summary>
    public float? ExitTime { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Parameter index of each condition, resolved once per controller version (-1: unknown).</summary>
    internal int[] ParameterIndices = [];
    internal int ResolvedVersion = -1;

    internal float? EffectiveExitTime => ExitTime ?? (_conditions.Count == 0 ? 1f : null);

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter ?? "", mode, threshold));
        ResolvedVersion = -1;
        return this;
    }

    /// <summary>The bool is true or the trigger is set.</summary>
    public AnimatorTransition If(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition IfNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition Greater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransition Less(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);

    /// <summary>Waits until the current clip's normalized time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "any"} -> {To.Name}";
}
