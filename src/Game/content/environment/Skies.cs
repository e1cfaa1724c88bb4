namespace PrimalScope.Game.Content;

/// <summary>
/// The sky materials of the three themes (gradients drawn around the camera) and the two reflection cube maps
/// the rifle sight's glass shows: a cold white one for snow and a warm blue one for forest and desert.
/// </summary>
public sealed class Skies
{
    private const int ReflectionSize = 32;

    public Skies()
    {
        // Each horizon takes the colour of its environment's haze, so distant hills fade into the sky instead of standing against it.
        Forest = Gradient("sky_forest", Palette.Rgb(0x4A7EC8), Palette.Rgb(0x3F2403), Palette.Rgb(0x3F2403));
        Snow = Gradient("sky_snow", Palette.Rgb(0x8A9AB0), Palette.Rgb(0x989898), Palette.Rgb(0x989898));
        Desert = Gradient("sky_desert", Palette.Rgb(0x3A78C8), Palette.Rgb(0x3F2403), Palette.Rgb(0x3F2403));
        SnowReflection = Reflection("reflection_snow", Palette.Rgb(0xB8C4D4), Palette.Rgb(0xF4F6FA), Palette.Rgb(0xE0E4EA));
        ForestReflection = Reflection("reflection_forest", Palette.Rgb(0x3A6AB0), Palette.Rgb(0xD0DCE4), Palette.Rgb(0x4A5A3A));
    }

    public Material Forest { get; }

    public Material Snow { get; }

    public Material Desert { get; }

    public Cubemap SnowReflection { get; }

    /// <summary>Used by the forest and the desert.</summary>
    public Cubemap ForestReflection { get; }

    public Material For(Theme theme) => theme switch
    {
        Theme.Snow => Snow,
        Theme.Desert => Desert,
        _ => Forest,
    };

    public Cubemap ReflectionFor(Theme theme) => theme == Theme.Snow ? SnowReflection : ForestReflection;

    private static Material Gradient(string name, Color sky, Color horizon, Color ground)
    {
        var m = new Material(ShadingKind.Sky) { Name = name };
        m.SetColor("_SkyColor", sky);
        m.SetColor("_HorizonColor", horizon);
        m.SetColor("_GroundColor", ground);
        return m;
    }

    /// <summary>A small cube map: sky above, a bright horizon band with soft cloud noise, ground below.</summary>
    private static Cubemap Reflection(string name, Color sky, Color horizon, Color ground)
    {
        var cube = new Cubemap(ReflectionSize) { Name = name };
        for (var face = 0; face < 6; face++)
        {
            for (var y = 0; y < ReflectionSize; y++)
            {
                for (var x = 0; x < ReflectionSize; x++)
                {
                    var dir = Direction((CubemapFace)face, (x + 0.5f) / ReflectionSize * 2f - 1f, (y + 0.5f) / ReflectionSize * 2f - 1f);
                    var up = dir.Y;
                    var c = up >= 0f ? Color.Lerp(horizon, sky, MathF.Pow(up, 0.6f)) : Color.Lerp(horizon, ground, MathF.Pow(-up, 0.4f));
                    var cloud = Noise.Fractal(dir.X * 3f + 9f, dir.Z * 3f + 9f + dir.Y, 71, 3);
                    if (up > 0.05f) c = Color.Lerp(c, Color.White, Math.Clamp((cloud - 0.55f) * 3f, 0f, 0.6f) * up);
                    cube.SetPixel((CubemapFace)face, x, y, c);
                }
            }
        }
        cube.Apply();
        return cube;
    }

    /// <summary>The direction through a face point (u, v in -1..1), following the OpenGL cube map layout.</summary>
    private static Vector3 Direction(CubemapFace face, float u, float v) => Vector3.Normalize(face switch
    {
        CubemapFace.PositiveX => new Vector3(1f, -v, -u),
        CubemapFace.NegativeX => new Vector3(-1f, -v, u),
        CubemapFace.PositiveY => new Vector3(u, 1f, v),
        CubemapFace.NegativeY => new Vector3(u, -1f, -v),
        CubemapFace.PositiveZ => new Vector3(u, -v, 1f),
        _ => new Vector3(-u, -v, -1f),
    });
}
