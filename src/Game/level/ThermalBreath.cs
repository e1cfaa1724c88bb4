namespace PrimalScope.Game;

/// <summary>A warm breath in front of an animal's muzzle that swells and fades with each breath.</summary>
public sealed class ThermalBreath : Behaviour
{
    /// <summary>Seconds per breath.</summary>
    public float Period = 2.4f;

    private Vector3 _full;
    private float _phase;

    protected override void Awake()
    {
        _full = Transform.LocalScale;
        // Animals standing side by side do not breathe in step.
        var at = Transform.Position;
        _phase = MathF.Abs(at.X * 0.37f + at.Z * 0.61f) % 1f;
    }

    protected override void Update()
    {
        var t = Time.TimeSinceStart / Period + _phase;
        var swell = 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);
        Transform.LocalScale = _full * (0.25f + 0.75f * swell);
    }
}
