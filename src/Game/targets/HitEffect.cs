namespace PrimalScope.Game;

/// <summary>An effect to spawn on a hit and how long it lasts (data for cover scenes; no game code reads it).</summary>
public class HitEffect : Behaviour
{
    public GameObject? Effect;

    /// <summary>Seconds; a negative value is raised to 0.</summary>
    public float DestroyAfter
    {
        get;
        set => field = MathF.Max(0f, value);
    } = 5f;
}
