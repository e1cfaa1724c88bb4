namespace PrimalScope.Game.Content;

/// <summary>Writes procedural motion into clips as keys sampled at even times.</summary>
internal static class ClipMaker
{
    /// <summary>
    /// Keys a part at <paramref name="steps"/> + 1 even times from 0 to the clip's length: <paramref name="pose"/>
    /// gives, for a phase 0..1, the offset from the bind position and the local Euler angles in degrees.
    /// A looping motion should give the same pose at phases 0 and 1.
    /// </summary>
    public static void Sampled(AnimationClip clip, string part, Vector3 bindPosition, int steps, Func<float, (Vector3 Offset, Vector3 Euler)> pose)
    {
        var track = clip.Part(part);
        for (var i = 0; i <= steps; i++)
        {
            var phase = i / (float)steps;
            var (offset, euler) = pose(phase);
            track.PositionKey(phase * clip.Length, bindPosition + offset);
            track.EulerKey(phase * clip.Length, euler);
        }
    }

    /// <summary>Keys a part's rotation only, leaving its position alone.</summary>
    public static void Turned(AnimationClip clip, string part, int steps, Func<float, Vector3> euler)
    {
        var track = clip.Part(part);
        for (var i = 0; i <= steps; i++)
        {
            var phase = i / (float)steps;
            track.EulerKey(phase * clip.Length, euler(phase));
        }
    }

    /// <summary>sin(2π·phase·cycles + offset), the building block of the gaits.</summary>
    public static float Wave(float phase, float offset = 0f, float cycles = 1f) => MathF.Sin((phase * cycles + offset) * MathF.PI * 2f);

    /// <summary>A bump that rises from 0 at <paramref name="start"/> to 1 at <paramref name="peak"/> and back to 0 at <paramref name="end"/>.</summary>
    public static float Bump(float phase, float start, float peak, float end)
    {
        if (phase <= start || phase >= end) return 0f;
        var t = phase < peak ? (phase - start) / (peak - start) : (end - phase) / (end - peak);
        return t * t * (3f - 2f * t);
    }

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="end"/>, smooth between.</summary>
    public static float Ease(float phase, float start, float end)
    {
        var t = Math.Clamp((phase - start) / (end - start), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
