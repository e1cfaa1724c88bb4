/*
 * Supplies theme colours that PropLibrary.Build turns into one material per prop family. A
 * palette's colours are positional: the first paints mesh slot 0, the next slot 1 and so on, so
 * reordering them recolours the wrong faces. A theme without an arm of its own takes the last one.
 */
namespace PrimalScope.Game.Content;

using static Palette;

/// <summary>The colours of each prop family in each theme: snow on the tips and tops in winter, dry and sandy in the desert.</summary>
internal static class PropPalettes
{
    private static readonly Color Snow = Rgb(0xF2F6F9);

    /// <summary>
    /// The fir mesh draws only slots 0 to 2, so its winter snow comes from the light slot used for
    /// the tips; the fourth colour just repeats the third.
    /// </summary>
    public static Palette DarkTree(Theme t) => t switch
    {
        Theme.Snow => new(Rgb(0x3A2A20), Rgb(0x1E3E2C), Snow, Snow),
        Theme.Desert => new(Rgb(0x6A5034), Rgb(0x4A5A2E), Rgb(0x5E6E38), Rgb(0x5E6E38)),
        _ => new(Rgb(0x4A3424), Rgb(0x1E4A2A), Rgb(0x2A5E34), Rgb(0x2A5E34)),
    };

    public static Palette YellowTree(Theme t) => t switch
    {
        Theme.Snow => new(Rgb(0xD8D4CC), Rgb(0xCFAE52), Snow, Snow),
        Theme.Desert => new(Rgb(0xA89070), Rgb(0xC8A040), Rgb(0xD8B850), Rgb(0xD8B850)),
        _ => new(Rgb(0xE8E4DA), Rgb(0xD8A020), Rgb(0xE8C040), Rgb(0xE8C040)),
    };

    /// <summary>
    /// Unlike the other two trees, this crown has a top slot, so snow goes there and the light
    /// clump stays green.
    /// </summary>
    public static Palette GreenTree(Theme t) => t switch
    {
        Theme.Snow => new(Rgb(0x4A3424), Rgb(0x3A5A3A), Rgb(0x4A6A48), Snow),
        Theme.Desert => new(Rgb(0x7A5A3A), Rgb(0x6A7A30), Rgb(0x7A8A3A), Rgb(0x8A8A48)),
        _ => new(Rgb(0x5A4028), Rgb(0x3A7A2E), Rgb(0x4E9038), Rgb(0x4A8A34)),
    };

    /// <summary>
    /// Slots 0 and 1 alternate between neighbouring cliff blocks and stones, so they must differ
    /// but still look like one rock.
    /// </summary>
    public static Palette Rock(Theme t) => t switch
    {
        Theme.Snow => new(Rgb(0x7A7E88), Rgb(0x5A5E68), Rgb(0x7A7E88), Snow),
        Theme.Desert => new(Rgb(0xC08A5A), Rgb(0x9A6A44), Rgb(0xC08A5A), Rgb(0xD8B07A)),
        _ => new(Rgb(0x8A8680), Rgb(0x6A6660), Rgb(0x8A8680), Rgb(0x5A7A3A)),
    };

    public static Palette Wood(Theme t) => t switch
    {
        Theme.Snow => new(Rgb(0x7A5A3E), Rgb(0x5A4030), Snow, Rgb(0x7A7E88), Rgb(0x1A2A3A), Rgb(0x4A3020)),
        Theme.Desert => new(Rgb(0xA87A4A), Rgb(0x7A5A3A), Rgb(0x8A6A44), Rgb(0xC09A6A), Rgb(0x1A2A3A), Rgb(0x5A3A24)),
        _ => new(Rgb(0x8A5A34), Rgb(0x6A4428), Rgb(0x5A3A2A), Rgb(0x7A7670), Rgb(0x1A2A3A), Rgb(0x4A3020)),
    };

    /// <summary>
    /// Separate colours instead of a palette, because the house uses generated textures: brick and
    /// mortar share one, wood and roof have their own.
    /// </summary>
    public static (Color Brick, Color Mortar, Color Wood, Color Roof) BrickHouse(Theme t) => t switch
    {
        Theme.Snow => (Rgb(0x8A3E2A), Rgb(0xD8D4CC), Rgb(0x5A4030), Rgb(0xEEF2F6)),
        Theme.Desert => (Rgb(0xD8B888), Rgb(0xE8DCC0), Rgb(0x7A5A3A), Rgb(0xC87A4A)),
        _ => (Rgb(0xA0462E), Rgb(0xC8C0B0), Rgb(0x6A4A2E), Rgb(0x6A2E22)),
    };

    /// <summary>Cactus, dead tree and palm: bark, main green, light green, the palm's pale trunk rings.</summary>
    public static Palette DryPlants(Theme t) => t switch
    {
        Theme.Snow => new(Rgb(0x5A4A3E), Rgb(0x3E5A3A), Rgb(0x5A7A4E), Rgb(0x8A7A66)),
        _ => new(Rgb(0x7A6650), Rgb(0x4E7A3A), Rgb(0x6A9A48), Rgb(0x9A8464)),
    };

    /// <summary>
    /// The fourth number is opacity, which shows because the water material is transparent.
    /// </summary>
    public static Color Water(Theme t) => t switch
    {
        // Ice: pale and nearly opaque.
        Theme.Snow => new Color(0.8f, 0.87f, 0.93f, 0.92f),
        Theme.Desert => new Color(0.2f, 0.55f, 0.6f, 0.7f),
        _ => new Color(0.22f, 0.42f, 0.5f, 0.72f),
    };
}
