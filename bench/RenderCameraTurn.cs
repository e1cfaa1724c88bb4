namespace PrimalScope.Bench;

/// <summary>Turns the benchmark camera slowly round, so every direction of the level is drawn in turn.</summary>
public sealed class RenderCameraTurn : Behaviour
{
    public float DegreesPerSecond = 18f;
    private float _yaw;

    protected internal override void Update()
    {
        _yaw += DegreesPerSecond * Time.DeltaTime;
        Transform.Rotation = QuaternionMath.Euler(8f, _yaw, 0f);
    }
}
