namespace PrimalScope.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their argument.</summary>
public enum ForceMode
{
    /// <summary>Newtons (newton-metres for torque), applied over the next physics step; mass matters.</summary>
    Force,

    /// <summary>Metres per second squared over the next physics step; mass is ignored.</summary>
    Acceleration,

    /// <summary>Newton-seconds, changing the velocity at once; mass matters.</summary>
    Impulse,

    /// <summary>Metres per second (radians per second for torque) added at once; mass is ignored.</summary>
    VelocityChange,
}
