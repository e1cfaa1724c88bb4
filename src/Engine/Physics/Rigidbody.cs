namespace PrimalScope.Engine;

public sealed class Rigidbody : Behaviour
{
    internal void Integrate(PhysicsWorld world, float dt)
    {
    }
}
