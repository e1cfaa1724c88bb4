namespace PrimalScope.Engine;

/// <summary>
/// The running engine's enabled cameras, lights and renderers (they register in their enable and disable
/// steps), the fog and sky settings, and the per-frame simulation of particles and trails.
/// </summary>
internal sealed class RenderRegistry
{
    public RenderEnvironment Environment { get; } = new();

    /// <summary>In the order they were enabled.</summary>
    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public RendererList<MeshRenderer> MeshRenderers { get; } = new();

    public RendererList<SkinnedRenderer> SkinnedRenderers { get; } = new();

    public RendererList<ParticleSystem> ParticleSystems { get; } = new();

    public RendererList<TrailRenderer> TrailRenderers { get; } = new();

    /// <summary>The light that lights the scene: the chosen sun if it is enabled, else the first enabled light.</summary>
    public Light? ActiveSun
    {
        get
        {
            var sun = Environment.Sun;
            if (sun is not null && Lights.Contains(sun)) return sun;
            return Lights.Count > 0 ? Lights[0] : null;
        }
    }

    /// <summary>Once a frame after animation sampling: particles and trails advance by <paramref name="dt"/> scaled seconds.</summary>
    public void Simulate(float dt)
    {
        for (var i = 0; i < ParticleSystems.Count; i++) ParticleSystems[i].Simulate(dt);
        for (var i = 0; i < TrailRenderers.Count; i++) TrailRenderers[i].Simulate(dt);
    }
}
