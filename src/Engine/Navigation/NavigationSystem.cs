namespace PrimalScope.Engine;

/// <summary>The walkable grid of the running scene and its agents.</summary>
internal sealed class NavigationSystem
{
    /// <summary>After a scene is built and woken: build the walkable grid.</summary>
    public void OnSceneBuilt()
    {
    }

    /// <summary>Every frame, after the every-frame step: move the agents.</summary>
    public void Step(float dt)
    {
    }
}
