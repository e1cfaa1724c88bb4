namespace PrimalScope.Engine;

/// <summary>The running engine's fog, ambient light, sky and sun; read through <see cref="RenderSettings"/>.</summary>
internal sealed class RenderEnvironment
{
    // exp(-(d·density)²) falls to 1 % at d·density ≈ 2.146: beyond that the fog hides everything.
    private const float FogCutoffProduct = 2.146f;

    public bool Fog { get; set; }

    public float FogDensity { get; set; } = 0.01f;

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    public Color AmbientLight { get; set; } = new(0.2f, 0.2f, 0.2f);

    public Material? Skybox { get; set; }

    public Light? Sun { get; set; }

    /// <summary>The distance past which fog hides everything, or infinity without fog.</summary>
    public float FogCutoffDistance => Fog && FogDensity > 0f ? FogCutoffProduct / FogDensity : float.PositiveInfinity;
}
