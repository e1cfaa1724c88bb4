namespace PrimalScope.Engine;

/// <summary>
/// A background scene load. Progress climbs to 0.9 over a few frames and holds there while
/// <see cref="AllowSceneActivation"/> is false; once released, the switch happens at the end of a following
/// frame, after which progress is 1 and <see cref="IsDone"/> is true.
/// </summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal const float HeldProgress = 0.9f;
    internal const float ProgressPerFrame = 0.3f;

    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;
}
