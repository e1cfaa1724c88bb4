namespace PrimalScope.Game.Content;

/// <summary>
/// Short bursts where a bullet lands, as particle-system templates that point along their forward axis (the
/// bullet spawns them facing out of the struck surface): a puff of dust on the ground, a dark red spray on a creature.
/// </summary>
public static class ImpactEffects
{
    public const string DustName = "ImpactDust";
    public const string SprayName = "HitSpray";

    public static GameObject Dust() => Make(DustName, new Color(0.72f, 0.64f, 0.5f, 0.85f), count: 28, speed: 2.6f, size: 0.35f, lifetime: 0.9f, gravity: 0.3f, angle: 35f);

    public static GameObject Spray() => Make(SprayName, new Color(0.55f, 0.04f, 0.03f, 0.95f), count: 36, speed: 3.5f, size: 0.12f, lifetime: 0.6f, gravity: 1.5f, angle: 28f);

    private static GameObject Make(string name, Color color, int count, float speed, float size, float lifetime, float gravity, float angle)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.MaxParticles = count;
        ps.Loop = false;
        ps.Duration = lifetime;
        ps.RateOverTime = 0f;
        ps.Bursts = [new ParticleBurst(0f, count)];
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.EndColor = color.WithAlpha(0f);
        ps.GravityModifier = gravity;
        ps.ShapeAngle = angle;
        ps.PlayOnAwake = true;
        ps.SharedMaterial = new Material(Color.White, ShadingKind.Transparent) { Name = name.ToLowerInvariant(), MainTexture = SurfaceTextures.SoftDot(name.ToLowerInvariant()) };
        return go.MakePooledTemplate();
    }
}
