namespace PrimalScope.Engine;

/// <summary>The physics of the running scene: bodies, controllers and triggers, stepped after the behaviours' physics step.</summary>
internal sealed class PhysicsWorld
{
    public void Step(float dt)
    {
    }
}
