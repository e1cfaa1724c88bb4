namespace PrimalScope.App.Demo;

/// <summary>Walks its object round a circle on the terrain, swinging the legs, nodding the head and wagging the tail.</summary>
public sealed class Strider : Behaviour
{
    private const float StrideDegrees = 28f;

    private float _angle;
    private float _gait;

    public DemoTerrain? Terrain { get; set; }

    /// <summary>Centre of the walk on the ground plane (x, z).</summary>
    public Vector2 Centre { get; set; }

    public float Radius { get; set; } = 10f;

    /// <summary>Degrees of the circle per second; negative walks the other way.</summary>
    public float DegreesPerSecond { get; set; } = 10f;

    public Transform[] Legs { get; set; } = [];

    public Transform? Head { get; set; }

    public Transform? Tail { get; set; }

    /// <summary>Where on the circle it starts, in degrees.</summary>
    public float StartAngle
    {
        get => _angle;
        set => _angle = value;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _angle += DegreesPerSecond * dt;
        var radians = _angle * MathF.PI / 180f;
        var x = Centre.X + MathF.Cos(radians) * Radius;
        var z = Centre.Y + MathF.Sin(radians) * Radius;
        var y = Terrain is null ? 0f : Terrain.HeightAt(x, z);
        var direction = MathF.Sign(DegreesPerSecond);
        var heading = new Vector3(-MathF.Sin(radians), 0f, MathF.Cos(radians)) * direction;
        Transform.SetPositionAndRotation(new Vector3(x, y, z), QuaternionMath.LookRotation(heading));

        // One stride cycle per ~2.4 units walked, so faster animals step faster.
        _gait += MathF.Abs(DegreesPerSecond) * MathF.PI / 180f * Radius * dt / 2.4f * 2f * MathF.PI;
        for (var i = 0; i < Legs.Length; i++)
        {
            // Diagonal pairs move together: front-left with back-right.
            var phase = i is 0 or 3 ? 0f : MathF.PI;
            Legs[i].LocalRotation = QuaternionMath.Euler(MathF.Sin(_gait + phase) * StrideDegrees, 0f, 0f);
        }
        if (Head is not null) Head.LocalRotation = QuaternionMath.Euler(MathF.Sin(_gait * 2f) * 4f, 0f, 0f);
        if (Tail is not null) Tail.LocalRotation = QuaternionMath.Euler(0f, MathF.Sin(_gait * 1.5f) * 20f, 0f);
    }
}
