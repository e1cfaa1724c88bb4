namespace PrimalScope.Engine;

/// <summary>
/// Fog, ambient light, sky and sun of the running engine. Fog is exponential squared: a surface
/// d units away keeps exp(-(d × density)²) of its colour and takes the rest from the fog colour.
/// The settings stay as set across scene loads; scene builders set what their scene needs.
/// </summary>
public static class RenderSettings
{
    private static RenderEnvironment Environment => GameEngine.Current.Rendering.Environment;

    public static bool Fog
    {
        get => Environment.Fog;
        set => Environment.Fog = value;
    }

    /// <summary>Per world unit; not below 0.</summary>
    public static float FogDensity
    {
        get => Environment.FogDensity;
        set => Environment.FogDensity = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    public static Color FogColor
    {
        get => Environment.FogColor;
        set => Environment.FogColor = value;
    }

    /// <summary>Light that reaches every surface, added to the sun's.</summary>
    public static Color AmbientLight
    {
        get => Environment.AmbientLight;
        set => Environment.AmbientLight = value;
    }

    /// <summary>A <see cref="ShadingKind.Sky"/> material drawn behind everything by cameras that clear to the sky.</summary>
    public static Material? Skybox
    {
        get => Environment.Skybox;
        set => Environment.Skybox = value;
    }

    /// <summary>The light that lights the scene; null uses the first enabled light.</summary>
    public static Light? Sun
    {
        get => Environment.Sun;
        set => Environment.Sun = value;
    }

    /// <summary>The distance past which the fog hides everything (infinity without fog); drawing culls beyond it.</summary>
    public static float FogCutoffDistance => Environment.FogCutoffDistance;
}
