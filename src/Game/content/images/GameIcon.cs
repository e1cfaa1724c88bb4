namespace PrimalScope.Game.Content;

/// <summary>
/// The game's mark for desktops and launchers: a rifle scope's lens seen end on, with its crosshair and red
/// centre dot, on a rounded dark-green tile.
/// </summary>
public static class GameIcon
{
    public const int DefaultSize = 256;

    private static readonly Color Gold = Palette.Rgb(0xE8B830);
    private static readonly Color Ink = new(0.03f, 0.03f, 0.03f);
    private static readonly Color Dot = new(0.86f, 0.12f, 0.06f);

    /// <summary>The icon, <paramref name="size"/> pixels square (at least 16).</summary>
    public static Texture2D Build(int size = DefaultSize)
    {
        size = Math.Max(size, 16);
        var s = (float)size;
        var c = s * 0.5f;
        var canvas = new Canvas(size, size, Color.Clear);
        canvas.RoundRect(0f, 0f, s, s, s * 0.18f, Palette.Rgb(0x12301A));
        canvas.RoundRect(s * 0.03f, s * 0.03f, s * 0.94f, s * 0.94f, s * 0.15f, Palette.Rgb(0x1E4A26));

        var lens = s * 0.34f;
        canvas.Disc(c, c, lens + s * 0.075f, Ink);
        var glass = new Canvas(size, size, Color.Clear);
        // Pale glass in the middle, darker towards the rim, as the hunting view's sight looks.
        glass.Paint((x, y) =>
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / lens;
            return Color.Lerp(Palette.Rgb(0xC9DCE0), Palette.Rgb(0x4E6E78), Math.Clamp(d * d, 0f, 1f));
        });
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var inside = lens + 0.5f - MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                if (inside > 0f) canvas.Blend(x, y, glass[x, y], Math.Min(inside, 1f));
            }
        }
        canvas.Ring(c, c, lens + s * 0.045f, s * 0.035f, Gold);

        // Heavy posts from the rim, fine hairs through the middle.
        var post = lens * 0.45f;
        var heavy = MathF.Max(s * 0.035f, 2f);
        var fine = MathF.Max(s * 0.012f, 1f);
        canvas.Line(c - lens, c, c - post, c, heavy, Ink);
        canvas.Line(c + post, c, c + lens, c, heavy, Ink);
        canvas.Line(c, c - lens, c, c - post, heavy, Ink);
        canvas.Line(c, c + post, c, c + lens, heavy, Ink);
        canvas.Line(c - post, c, c + post, c, fine, Ink);
        canvas.Line(c, c - post, c, c + post, fine, Ink);
        canvas.Disc(c, c, MathF.Max(s * 0.03f, 1.5f), Dot);
        return canvas.ToTexture("game_icon");
    }
}
