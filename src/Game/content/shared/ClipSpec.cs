namespace PrimalScope.Game.Content;

/// <summary>One key of a part: its local pose at a time in seconds.</summary>
internal readonly record struct PartKey(float Time, Vector3 Position, Quaternion Rotation);

/// <summary>
/// A clip described as data: per named part, local-pose keys in time order. <see cref="ClipFactory"/> turns it
/// into the engine's clip. Parts are addressed by name, so a clip plays on any object tree with those names.
/// </summary>
internal sealed class ClipSpec(string name, float length, bool loop)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    public Dictionary<string, List<PartKey>> Tracks { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds a key to a part's track; keys must come in time order.</summary>
    public void Key(string part, float time, Vector3 position, Vector3 eulerDegrees)
    {
        if (!Tracks.TryGetValue(part, out var keys)) Tracks[part] = keys = [];
        keys.Add(new PartKey(time, position, QuaternionMath.Euler(eulerDegrees)));
    }

    /// <summary>
    /// A looping or one-shot motion sampled at <paramref name="steps"/> + 1 even times from 0 to the length:
    /// <paramref name="pose"/> gives the position offset and Euler angles at a phase 0..1 added to the bind position.
    /// </summary>
    public void Sampled(string part, Vector3 bindPosition, int steps, Func<float, (Vector3 Offset, Vector3 Euler)> pose)
    {
        for (var i = 0; i <= steps; i++)
        {
            var phase = i / (float)steps;
            var (offset, euler) = pose(phase);
            Key(part, phase * Length, bindPosition + offset, euler);
        }
    }
}
