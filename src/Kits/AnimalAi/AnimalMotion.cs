namespace PrimalScope.Kits;

/// <summary>What the animal behaviours share: clips by name, flat distances and turning on the spot.</summary>
internal static class AnimalMotion
{
    public const float FadeSeconds = 0.25f;

    /// <summary>Fades to <paramref name="clip"/> unless it is already playing, so a call every frame does not restart the fade.</summary>
    public static void Play(Animation? animation, string clip)
    {
        if (animation != null && !animation.IsPlaying(clip)) animation.CrossFade(clip, FadeSeconds);
    }

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The unit direction from <paramref name="from"/> to <paramref name="to"/> over the ground, or zero when they meet.</summary>
    public static Vector3 FlatDirection(Vector3 from, Vector3 to)
    {
        var offset = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        return offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Vector3.Zero;
    }

    /// <summary>Turns <paramref name="transform"/> towards <paramref name="direction"/> by at most <paramref name="degrees"/>.</summary>
    public static void TurnTowards(Transform transform, Vector3 direction, float degrees)
    {
        if (direction == Vector3.Zero) return;
        transform.Rotation = QuaternionMath.RotateTowards(transform.Rotation, QuaternionMath.LookRotation(direction), degrees);
    }

    /// <summary>The first object tagged <paramref name="tag"/>, by its transform, or null.</summary>
    public static Transform? Find(string tag)
    {
        var found = GameObject.FindWithTag(tag);
        return found != null ? found.Transform : null;
    }
}
