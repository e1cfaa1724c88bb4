/*
 * Paints small textures pixel by pixel from the colours and names passed in. The building surfaces
 * are made to repeat, with trilinear filtering, while the dot and the streak are plain white and
 * carry their shape in alpha alone. Nothing is cached, so each call makes a new texture for the
 * caller to keep.
 */
namespace PrimalScope.Game.Content;

/// <summary>Tiling surface textures for buildings: bricks, planks and roof tiles, each in the colours given.</summary>
internal static class SurfaceTextures
{
    public static Texture2D Bricks(string name, Color brick, Color mortar)
    {
        const int size = 128, rows = 16, perRow = 8;
        var c = new Canvas(size, size, mortar);
        var h = size / rows;
        var w = size / perRow;
        for (var row = 0; row < rows; row++)
        {
            var shift = row % 2 == 0 ? 0 : w / 2;
            // Starts one brick early because odd rows are shifted by 8 pixels: their first brick
            // begins at x -8 and fills what would otherwise be bare mortar at the left edge.
            for (var i = -1; i < perRow; i++)
            {
                var shade = 0.86f + 0.22f * Noise.Hash01(i + row * 31, row, 5);
                var x = i * w + shift;
                // The inset of one pixel on each side leaves joints two pixels wide. Alpha is put
                // back to 1 so that shading cannot make the wall see-through.
                c.Rect(x + 1, row * h + 1, w - 2, h - 2, (brick * shade) with { A = 1f });
                if (x < 0) c.Rect(x + size + 1, row * h + 1, w - 2, h - 2, (brick * shade) with { A = 1f });
            }
        }
        return c.ToTexture(name, FilterMode.Trilinear, TextureWrapMode.Repeat);
    }

    public static Texture2D Planks(string name, Color wood)
    {
        const int size = 64, planks = 4;
        var c = new Canvas(size, size, wood);
        c.Paint((x, y) =>
        {
            var plank = (int)(x / (size / planks));
            // Noise runs fast across x and slowly along y, which draws it out into grain along the
            // plank; the offset and seed give each plank its own.
            var grain = Noise.Value(x * 0.6f, y * 0.08f + plank * 13f, 17 + plank);
            var edge = x % (size / planks) < 1.2f ? 0.55f : 1f;
            var shade = (0.8f + 0.3f * grain) * edge * (0.92f + 0.12f * Noise.Hash01(plank, 0, 3));
            return (wood * shade) with { A = 1f };
        });
        return c.ToTexture(name, FilterMode.Trilinear, TextureWrapMode.Repeat);
    }

    public static Texture2D RoofTiles(string name, Color tile)
    {
        const int size = 64, rows = 8, perRow = 8;
        var c = new Canvas(size, size, tile);
        var h = size / rows;
        var w = size / perRow;
        c.Paint((x, y) =>
        {
            var row = (int)(y / h);
            var shifted = x + (row % 2 == 0 ? 0f : w * 0.5f);
            var inRow = (y % h) / h;
            var inTile = (shifted % w) / w;
            // Brightens down each row and drops back at the next, which marks the overlap. At y 12
            // and x 4, row 1 gives shifted 8, inRow 0.5 and shade 0.9, and the joint at inTile 0
            // cuts that to 0.63.
            var shade = 0.75f + 0.3f * inRow;
            if (inTile < 0.08f) shade *= 0.7f;
            shade *= 0.92f + 0.14f * Noise.Hash01((int)(shifted / w), row, 9);
            return (tile * shade) with { A = 1f };
        });
        return c.ToTexture(name, FilterMode.Trilinear, TextureWrapMode.Repeat);
    }

    /// <summary>A soft round dot for snowflakes and dust.</summary>
    public static Texture2D SoftDot(string name)
    {
        var c = new Canvas(32, 32, Color.Clear);
        c.Paint((x, y) =>
        {
            var d = MathF.Sqrt((x - 16f) * (x - 16f) + (y - 16f) * (y - 16f)) / 16f;
            // Squared for a softer rim: halfway out, alpha is 0.25 rather than 0.5.
            return Color.White.WithAlpha(Math.Clamp(1f - d, 0f, 1f) * Math.Clamp(1f - d, 0f, 1f));
        });
        return c.ToTexture(name);
    }

    /// <summary>A thin vertical streak for rain drops.</summary>
    public static Texture2D Streak(string name)
    {
        var c = new Canvas(16, 64, Color.Clear);
        c.Paint((x, y) =>
        {
            var across = Math.Clamp(1f - MathF.Abs(x - 8f) / 1.6f, 0f, 1f);
            // Zero at both ends and 1 at y 32, so the streak tapers instead of ending in a hard
            // cut.
            var along = MathF.Sin(MathF.PI * y / 64f);
            return Color.White.WithAlpha(across * along);
        });
        return c.ToTexture(name);
    }
}
