namespace PrimalScope.Game.Content;

/// <summary>
/// Falling snow and rain as particle-system templates: a wide box of particles above the origin falling
/// straight down. Parent a clone to the player's camera so the weather moves with the view.
/// </summary>
public static class Weather
{
    public const string SnowName = "Snowfall";
    public const string RainName = "Rain";

    public static GameObject Snowfall() => Make(SnowName, SurfaceTextures.SoftDot("snowflake"), new Color(1f, 1f, 1f, 0.9f),
        speed: 2.2f, lifetime: 11f, size: 0.14f, rate: 260f, max: 3000, box: new Vector3(70f, 70f, 1f));

    public static GameObject Rain() => Make(RainName, SurfaceTextures.Streak("raindrop"), new Color(0.75f, 0.8f, 0.88f, 0.55f),
        speed: 20f, lifetime: 1.4f, size: 0.35f, rate: 1100f, max: 1600, box: new Vector3(50f, 50f, 1f));

    private static GameObject Make(string name, Texture2D texture, Color color, float speed, float lifetime, float size, float rate, int max, Vector3 box)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(0f, 22f, 0f);
        // The box shape emits along the object's forward axis: pitch it to point down.
        go.Transform.LocalRotation = QuaternionMath.Euler(90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.MaxParticles = max;
        ps.Shape = ParticleShape.Box;
        ps.ShapeBoxSize = box;
        ps.StartSpeed = speed;
        ps.StartLifetime = lifetime;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.EndColor = color;
        ps.RateOverTime = rate;
        ps.Loop = true;
        ps.PlayOnAwake = true;
        ps.SharedMaterial = new Material(Color.White, ShadingKind.Transparent) { Name = name.ToLowerInvariant(), MainTexture = texture };
        return go.MakeTemplate();
    }
}
