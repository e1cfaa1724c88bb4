namespace PrimalScope.App.Demo;

/// <summary>Moves the held rifle a little, as breathing hands would, about where it was placed.</summary>
public sealed class RifleSway : Behaviour
{
    private Vector3 _rest;
    private Quaternion _restRotation;

    protected override void Start()
    {
        _rest = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
    }

    protected override void Update()
    {
        var t = Time.TimeSinceStart;
        Transform.LocalPosition = _rest + new Vector3(MathF.Sin(t * 0.9f) * 0.006f, MathF.Sin(t * 1.8f) * 0.004f, 0f);
        Transform.LocalRotation = _restRotation * QuaternionMath.Euler(MathF.Sin(t * 1.1f) * 0.8f, MathF.Sin(t * 0.7f) * 1.2f, 0f);
    }
}
