namespace PrimalScope.Engine;

internal sealed partial class PhysicsWorld
{
    private void UpdateTriggers()
    {
    }
}
