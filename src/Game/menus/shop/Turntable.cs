namespace PrimalScope.Game;

/// <summary>Turns its object slowly about the vertical axis, so the rifle on show is seen from every side.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees per second; real time, so the display keeps turning whatever the time scale.</summary>
    public float DegreesPerSecond = 18f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.UnscaledDeltaTime, Space.World);
}
