namespace PrimalScope.App.Demo;

/// <summary>Flies its object in a wavy loop above a point, so the trail it carries draws a ribbon.</summary>
public sealed class CirclingFlight : Behaviour
{
    private float _time;

    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 12f;

    /// <summary>Seconds per loop.</summary>
    public float Period { get; set; } = 9f;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        var a = _time / Period * 2f * MathF.PI;
        var offset = new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a * 3f) * 2.5f, MathF.Sin(a) * Radius * 0.6f);
        var position = Centre + offset;
        var heading = new Vector3(-MathF.Sin(a) * Radius, MathF.Cos(a * 3f) * 7.5f, MathF.Cos(a) * Radius * 0.6f);
        Transform.SetPositionAndRotation(position, QuaternionMath.LookRotation(heading));
    }
}
