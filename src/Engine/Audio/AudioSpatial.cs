namespace PrimalScope.Engine;

/// <summary>Distance fall-off and left/right pan of a 3D source relative to the listener.</summary>
internal static class AudioSpatial
{
    /// <summary>
    /// Inverse-distance fall-off, clamped: full volume up to <paramref name="minDistance"/>, then
    /// minDistance / distance, held at its value at <paramref name="maxDistance"/> beyond it.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        return minDistance / MathF.Min(distance, maxDistance);
    }

    /// <summary>-1 when the source is straight to the listener's left, 1 straight to its right, 0 ahead, behind or on top.</summary>
    public static float Pan(Transform listener, Vector3 position)
    {
        var offset = position - listener.Position;
        var length = offset.Length();
        if (length < 1e-4f) return 0f;
        return Mathf.Clamp(Vector3.Dot(offset, listener.Right) / length, -1f, 1f);
    }
}
