namespace PrimalScope.App.Demo;

/// <summary>Circles its object (a camera) round a point at a steady height above the ground, looking at the point.</summary>
public sealed class CameraOrbit : Behaviour
{
    private float _angle = 200f;

    public DemoTerrain? Terrain { get; set; }

    public Vector3 Target { get; set; }

    public float Radius { get; set; } = 32f;

    /// <summary>Height above the ground under the camera.</summary>
    public float Height { get; set; } = 6f;

    /// <summary>Degrees per second; the panel's slider sets it.</summary>
    public float DegreesPerSecond { get; set; } = 6f;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        _angle += DegreesPerSecond * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var radians = _angle * MathF.PI / 180f;
        var x = Target.X + MathF.Cos(radians) * Radius;
        var z = Target.Z + MathF.Sin(radians) * Radius;
        var ground = Terrain is null ? 0f : Terrain.HeightAt(x, z);
        var position = new Vector3(x, MathF.Max(ground, Target.Y) + Height, z);
        Transform.SetPositionAndRotation(position, QuaternionMath.LookRotation(Target - position));
    }
}
