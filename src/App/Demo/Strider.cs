namespace PrimalScope.App.Demo;

/// <summary>
/// Walks its object round a circle on the terrain and plays its "walk" clip at the pace of its steps,
/// so bigger and faster animals neither skate nor shuffle.
/// </summary>
public sealed class Strider : Behaviour
{
    public const string WalkClip = "walk";

    /// <summary>Ground covered by one walk cycle of an animal of scale 1.</summary>
    private const float StrideLength = 2.4f;

    private float _angle;

    public DemoTerrain? Terrain { get; set; }

    /// <summary>Centre of the walk on the ground plane (x, z).</summary>
    public Vector2 Centre { get; set; }

    public float Radius { get; set; } = 10f;

    /// <summary>Degrees of the circle per second; negative walks the other way.</summary>
    public float DegreesPerSecond { get; set; } = 10f;

    /// <summary>Where on the circle it starts, in degrees.</summary>
    public float StartAngle
    {
        get => _angle;
        set => _angle = value;
    }

    protected override void Start()
    {
        var clips = GameObject.GetComponent<Animation>();
        var walk = clips != null ? clips[WalkClip] : null;
        if (walk is null) return;
        var metresPerSecond = MathF.Abs(DegreesPerSecond) * MathF.PI / 180f * Radius;
        walk.Speed = metresPerSecond / (StrideLength * Transform.LossyScale.X);
    }

    protected override void Update()
    {
        _angle += DegreesPerSecond * Time.DeltaTime;
        var radians = _angle * MathF.PI / 180f;
        var x = Centre.X + MathF.Cos(radians) * Radius;
        var z = Centre.Y + MathF.Sin(radians) * Radius;
        var y = Terrain is null ? 0f : Terrain.HeightAt(x, z);
        var heading = new Vector3(-MathF.Sin(radians), 0f, MathF.Cos(radians)) * MathF.Sign(DegreesPerSecond);
        Transform.SetPositionAndRotation(new Vector3(x, y, z), QuaternionMath.LookRotation(heading));
    }
}
