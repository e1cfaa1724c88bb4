namespace PrimalScope.Engine;

/// <summary>
/// The key frames of one child part of the animated object: local position, rotation and scale curves.
/// Positions and scales blend linearly between keys, rotations spherically. A channel without keys is left alone.
/// </summary>
public sealed class AnimationPart
{
    private readonly KeyTrack<Vector3> _position = new();
    private readonly KeyTrack<Quaternion> _rotation = new();
    private readonly KeyTrack<Vector3> _scale = new();

    internal AnimationPart(string path) => Path = path;

    /// <summary>
    /// Where the part is below the animated object: "" for the object itself, a path such as "Body/Head", or a
    /// plain name, which also matches a descendant at any depth.
    /// </summary>
    public string Path { get; }

    public bool HasPosition => _position.Count > 0;

    public bool HasRotation => _rotation.Count > 0;

    public bool HasScale => _scale.Count > 0;

    /// <summary>A local position key at <paramref name="time"/> seconds.</summary>
    public AnimationPart PositionKey(float time, Vector3 position)
    {
        _position.Set(KeyTime(time), position);
        return this;
    }

    /// <summary>A local rotation key at <paramref name="time"/> seconds.</summary>
    public AnimationPart RotationKey(float time, Quaternion rotation)
    {
        _rotation.Set(KeyTime(time), Quaternion.Normalize(rotation));
        return this;
    }

    /// <summary>A local rotation key given as Euler angles in degrees.</summary>
    public AnimationPart EulerKey(float time, Vector3 degrees) => RotationKey(time, QuaternionMath.Euler(degrees));

    /// <summary>A local scale key at <paramref name="time"/> seconds.</summary>
    public AnimationPart ScaleKey(float time, Vector3 scale)
    {
        _scale.Set(KeyTime(time), scale);
        return this;
    }

    public Vector3 SamplePosition(float time)
    {
        _position.Locate(time, out var a, out var b, out var f);
        return Vector3.Lerp(a, b, f);
    }

    public Quaternion SampleRotation(float time)
    {
        _rotation.Locate(time, out var a, out var b, out var f);
        return f == 0f ? a : Quaternion.Slerp(a, b, f);
    }

    public Vector3 SampleScale(float time)
    {
        _scale.Locate(time, out var a, out var b, out var f);
        return Vector3.Lerp(a, b, f);
    }

    private static float KeyTime(float time) => float.IsFinite(time) ? Math.Max(time, 0f) : 0f;
}
