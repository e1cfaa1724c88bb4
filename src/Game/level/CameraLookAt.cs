namespace PrimalScope.Game;

/// <summary>
/// Circles its object (a camera) round the point (0, 0, -10) in the plane z = -10, <see cref="radius"/> units out at
/// <see cref="vel"/> radians per second of game time, looking at <see cref="target"/> when there is one.
/// </summary>
public class CameraLookAt : Behaviour
{
    /// <summary>The world depth of the circle.</summary>
    public const float CircleZ = -10f;

    public GameObject? target;
    public float radius = 10f;

    /// <summary>Radians per second.</summary>
    public float vel = 5f;

    protected override void Update()
    {
        var t = Time.TimeSinceStart * vel;
        Transform.Position = new Vector3(radius * MathF.Cos(t), radius * MathF.Sin(t), CircleZ);
        if (target != null) Transform.LookAt(target.Transform.Position);
    }
}
