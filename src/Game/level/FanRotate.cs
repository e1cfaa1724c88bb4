namespace PrimalScope.Game;

/// <summary>Turns a fan or a wheel about one of its own axes by <see cref="speed"/> degrees every physics step.</summary>
public class FanRotate : Behaviour
{
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    /// <summary>Degrees per physics step.</summary>
    public float speed;

    /// <summary>The own axis turned about: right, up or forward; any other value turns about the right axis.</summary>
    public Axis RotateAxis;

    protected override void FixedUpdate()
    {
        var axis = RotateAxis switch
        {
            Axis.Y => Vector3.UnitY,
            Axis.Z => Vector3.UnitZ,
            _ => Vector3.UnitX,
        };
        Transform.Rotate(axis, speed, Space.Self);
    }
}
