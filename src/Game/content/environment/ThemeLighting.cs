namespace PrimalScope.Game.Content;

/// <summary>The sun, ambient light and fog of each theme.</summary>
public static class ThemeLighting
{
    /// <summary>Sets the fog, ambient light and sky for <paramref name="theme"/> and adds the sun; returns the sun.</summary>
    public static Light Apply(Theme theme, Material sky)
    {
        var (sun, ambient, fog, density) = theme switch
        {
            Theme.Snow => (Palette.Rgb(0xF0F4FF), Palette.Rgb(0x8A94A8), Palette.Rgb(0xDCE2EA), 0.009f),
            Theme.Desert => (Palette.Rgb(0xFFEACC), Palette.Rgb(0x8A7A66), Palette.Rgb(0xEAD8B8), 0.005f),
            _ => (Palette.Rgb(0xFFF2D8), Palette.Rgb(0x6A7484), Palette.Rgb(0xB8CCD8), 0.006f),
        };
        RenderSettings.Skybox = sky;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = fog;
        RenderSettings.FogDensity = density;
        RenderSettings.AmbientLight = ambient;
        var light = new GameObject("Sun").AddComponent<Light>();
        light.Color = sun;
        light.Intensity = theme == Theme.Snow ? 0.95f : 1.05f;
        light.Transform.Rotation = QuaternionMath.Euler(theme == Theme.Desert ? 58f : 42f, -35f, 0f);
        RenderSettings.Sun = light;
        return light;
    }
}
