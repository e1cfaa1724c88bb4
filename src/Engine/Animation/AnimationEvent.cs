namespace PrimalScope.Engine;

/// <summary>
/// A timed call in a clip: when the clip's time passes <see cref="Time"/>, the operation named
/// <see cref="FunctionName"/> is called on the animated object's behaviours. The operation may take no
/// argument, a float, an int, a string (the matching parameter below) or the event itself.
/// </summary>
public sealed class AnimationEvent(float time, string functionName)
{
    /// <summary>Seconds from the clip's start; clamped to the clip's length when it fires.</summary>
    public float Time { get; } = float.IsFinite(time) ? Math.Max(time, 0f) : 0f;

    public string FunctionName { get; } = functionName ?? "";

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public string StringParameter { get; init; } = "";
}
