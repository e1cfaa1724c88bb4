namespace PrimalScope.Game;

/// <summary>Spins its object about the vertical axis at a steady 100 degrees per second of game time.</summary>
public class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    /// <summary>The object's rotation angles in degrees, taken on the first frame and turned from there.</summary>
    private Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
