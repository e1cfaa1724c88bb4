namespace PrimalScope.Kits;

/// <summary>Turns its object to face a world point over a duration of game time, then removes itself.</summary>
public sealed class LookAtTween : Behaviour
{
    private Quaternion _from;
    private Vector3 _point;
    private float _duration;
    private float _elapsed;

    /// <summary>
    /// Starts turning <paramref name="target"/> to face <paramref name="point"/> over <paramref name="duration"/> seconds of
    /// scaled time, replacing a look-at tween already running on it. A duration of 0 or less turns it at once.
    /// </summary>
    public static LookAtTween? Start(Transform target, Vector3 point, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (duration <= 0f)
        {
            target.LookAt(point);
            return null;
        }
        var tween = target.GetComponent<LookAtTween>();
        if (tween == null) tween = target.GameObject.AddComponent<LookAtTween>();
        tween._from = target.Rotation;
        tween._point = point;
        tween._duration = duration;
        tween._elapsed = 0f;
        tween.Enabled = true;
        return tween;
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        var direction = _point - Transform.Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            Enabled = false;
            return;
        }
        var to = QuaternionMath.LookRotation(direction);
        var t = _elapsed / _duration;
        Transform.Rotation = QuaternionMath.Slerp(_from, to, t);
        if (t >= 1f) Enabled = false;
    }
}
