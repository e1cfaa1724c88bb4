namespace PrimalScope.Game.Content;

/// <summary>The tutorial picture: the mouse and the keys of the desktop controls, each with what it does.</summary>
internal static class TutorialPicture
{
    private const int Width = 640, Height = 360;

    private static readonly Color Key = Palette.Rgb(0xE8E8E0);
    private static readonly Color KeyEdge = Palette.Rgb(0x6A6A66);
    private static readonly Color Ink = Palette.Rgb(0x1A1C20);
    private static readonly Color Label = Palette.Rgb(0xF0D890);

    public static Texture2D Build()
    {
        var c = new Canvas(Width, Height, Color.Clear);
        c.RoundRect(0f, 0f, Width, Height, 24f, new Color(0.06f, 0.08f, 0.07f, 0.92f));
        c.RoundRect(4f, 4f, Width - 8f, Height - 8f, 21f, new Color(0.12f, 0.15f, 0.12f, 0.92f));
        c.Text("CONTROLS", Width * 0.5f - PixelFont.Measure("CONTROLS", 4f) * 0.5f, 18f, 4f, Label);

        // Walking keys in their usual cross.
        KeyCap(c, "W", 92f, 80f, 44f);
        KeyCap(c, "A", 44f, 128f, 44f);
        KeyCap(c, "S", 92f, 128f, 44f);
        KeyCap(c, "D", 140f, 128f, 44f);
        Caption(c, "WALK", 114f, 182f);
        KeyCap(c, "SHIFT", 40f, 220f, 100f);
        Caption(c, "HOLD BREATH", 90f, 272f);
        // Two columns far enough apart that the longest captions keep a clear gap between them.
        KeyCap(c, "R", 208f, 80f, 44f);
        Caption(c, "RELOAD", 230f, 130f);
        KeyCap(c, "Z", 208f, 170f, 44f);
        Caption(c, "ZOOM", 230f, 220f);
        KeyCap(c, "T", 316f, 80f, 44f);
        Caption(c, "THERMAL", 338f, 130f);
        KeyCap(c, "ESC", 306f, 170f, 64f);
        Caption(c, "PAUSE", 338f, 220f);

        Mouse(c, 500f, 150f);
        // Above the leader lines, which end under them instead of through them.
        Caption(c, "FIRE", 444f, 52f);
        Caption(c, "SIGHT", 558f, 52f);
        Caption(c, "WHEEL: ZOOM", 500f, 268f);
        Caption(c, "MOVE: AIM", 500f, 290f);
        return c.ToTexture("tutorial");
    }

    private static void KeyCap(Canvas c, string text, float x, float y, float w)
    {
        c.RoundRect(x, y + 3f, w, 44f, 8f, KeyEdge);
        c.RoundRect(x, y, w, 42f, 8f, Key);
        c.Text(text, x + w * 0.5f - PixelFont.Measure(text, 3f) * 0.5f, y + 11f, 3f, Ink);
    }

    private static void Caption(Canvas c, string text, float centreX, float y) =>
        c.Text(text, centreX - PixelFont.Measure(text, 2f) * 0.5f, y, 2f, Label);

    private static void Mouse(Canvas c, float cx, float cy)
    {
        c.RoundRect(cx - 48f, cy - 62f, 96f, 150f, 46f, KeyEdge);
        c.RoundRect(cx - 45f, cy - 60f, 90f, 144f, 43f, Key);
        c.Line(cx, cy - 58f, cx, cy, 2.5f, KeyEdge);
        c.Line(cx - 44f, cy, cx + 44f, cy, 2.5f, KeyEdge);
        c.RoundRect(cx - 7f, cy - 44f, 14f, 28f, 6f, Ink);
        c.RoundRect(cx - 42f, cy - 56f, 38f, 54f, 18f, new Color(0.9f, 0.35f, 0.2f, 0.55f));
        c.RoundRect(cx + 4f, cy - 56f, 38f, 54f, 18f, new Color(0.25f, 0.55f, 0.9f, 0.55f));
        c.Line(cx - 24f, cy - 60f, cx - 52f, cy - 78f, 2f, Label);
        c.Line(cx + 24f, cy - 60f, cx + 56f, cy - 78f, 2f, Label);
    }
}
