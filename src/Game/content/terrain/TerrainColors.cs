namespace PrimalScope.Game.Content;

/// <summary>Ground colours of a theme, chosen by height above the water, slope and a patch noise.</summary>
internal readonly record struct TerrainColors(Color Low, Color High, Color Patch, Color Steep, Color Shore, Color Peak)
{
    public static TerrainColors For(Theme theme) => theme switch
    {
        Theme.Snow => new(Palette.Rgb(0xE8EEF4), Palette.Rgb(0xF6F8FB), Palette.Rgb(0xD2DDE8), Palette.Rgb(0x6F7480),
            Palette.Rgb(0xB9C4CF), Palette.Rgb(0xFFFFFF)),
        Theme.Desert => new(Palette.Rgb(0xD9B47A), Palette.Rgb(0xE2C28C), Palette.Rgb(0xC99A5E), Palette.Rgb(0xA8613C),
            Palette.Rgb(0x9C8A5A), Palette.Rgb(0xC47A4C)),
        _ => new(Palette.Rgb(0x5E8A3A), Palette.Rgb(0x7A9A45), Palette.Rgb(0x466E2E), Palette.Rgb(0x7A7066),
            Palette.Rgb(0x8C7A55), Palette.Rgb(0x9A9486)),
    };

    /// <summary>The same colours with the flat ground (not rock, peaks or shore) turned towards <paramref name="tint"/>.</summary>
    public TerrainColors Tinted(Color tint, float weight) =>
        this with { Low = Color.Lerp(Low, tint, weight), High = Color.Lerp(High, tint, weight), Patch = Color.Lerp(Patch, tint, weight * 0.8f) };

    /// <summary>The colour of ground at <paramref name="height"/> with an upward normal of <paramref name="up"/>.</summary>
    public Color At(float height, float waterLevel, float up, float patch)
    {
        var above = height - waterLevel;
        var c = Color.Lerp(Low, High, Math.Clamp(above / 40f, 0f, 1f));
        c = Color.Lerp(c, Patch, Math.Clamp((patch - 0.45f) * 4f, 0f, 1f));
        c = Color.Lerp(c, Peak, Math.Clamp((above - 45f) / 25f, 0f, 1f));
        c = Color.Lerp(Shore, c, Math.Clamp((above - 0.3f) / 2.5f, 0f, 1f));
        // Steep ground shows bare rock.
        return Color.Lerp(c, Steep, Math.Clamp((0.86f - up) * 5f, 0f, 1f));
    }
}
