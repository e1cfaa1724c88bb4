namespace PrimalScope.Engine;

/// <summary>The running engine's seeded random numbers.</summary>
public static class Rand
{
    private static RandomSource Source => GameEngine.Current.Random;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Value;

    public static Quaternion Rotation => Source.Rotation;

    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;

    public static void InitState(int seed) => Source.Reseed(seed);
}
