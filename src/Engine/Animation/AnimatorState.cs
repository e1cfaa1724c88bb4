namespace PrimalScope.Engine;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip, its speed and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Multiplies the clip's playback speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The transitions out of this state, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    internal List<AnimatorTransition> TransitionList { get; } = [];

    public override string ToString() => Name;
}
