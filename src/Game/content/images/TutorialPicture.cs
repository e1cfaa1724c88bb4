namespace PrimalScope.Game.Content;

/// <summary>The tutorial picture: the mouse and the bound keys of the desktop controls, each with what it does.</summary>
internal static class TutorialPicture
{
    private const int Width = 640, Height = 360;

    private static readonly Color Key = Palette.Rgb(0xE8E8E0);
    private static readonly Color KeyEdge = Palette.Rgb(0x6A6A66);
    private static readonly Color Ink = Palette.Rgb(0x1A1C20);
    private static readonly Color Label = Palette.Rgb(0xF0D890);

    /// <summary>
    /// The picture naming <paramref name="keys"/>, one label per <see cref="GameAction"/> in its order. A key's cap
    /// grows with its name, and its letters shrink when the name is too long for the room the cap has.
    /// </summary>
    public static Canvas Draw(IReadOnlyList<string> keys)
    {
        var c = new Canvas(Width, Height, Color.Clear);
        c.RoundRect(0f, 0f, Width, Height, 24f, new Color(0.06f, 0.08f, 0.07f, 0.97f));
        c.RoundRect(4f, 4f, Width - 8f, Height - 8f, 21f, new Color(0.12f, 0.15f, 0.12f, 0.97f));
        c.Text("CONTROLS", Width * 0.5f - PixelFont.Measure("CONTROLS", 4f) * 0.5f, 18f, 4f, Label);
        string Of(GameAction action) => keys[(int)action];

        // Walking keys in their usual cross, spaced by the widest of them.
        var pitch = 4f + MathF.Max(MathF.Max(CapWidth(Of(GameAction.Forward), CrossRoom), CapWidth(Of(GameAction.Back), CrossRoom)),
            MathF.Max(CapWidth(Of(GameAction.Left), CrossRoom), CapWidth(Of(GameAction.Right), CrossRoom)));
        KeyCap(c, Of(GameAction.Forward), 114f, 80f, CrossRoom);
        KeyCap(c, Of(GameAction.Left), 114f - pitch, 128f, CrossRoom);
        KeyCap(c, Of(GameAction.Back), 114f, 128f, CrossRoom);
        KeyCap(c, Of(GameAction.Right), 114f + pitch, 128f, CrossRoom);
        Caption(c, "WALK", 114f, 182f);
        KeyCap(c, Of(GameAction.HoldBreath), 90f, 220f, 140f);
        Caption(c, "HOLD BREATH", 90f, 272f);
        // Two columns far enough apart that the longest captions keep a clear gap between them.
        KeyCap(c, Of(GameAction.Reload), 230f, 80f, ColumnRoom);
        Caption(c, "RELOAD", 230f, 130f);
        KeyCap(c, Of(GameAction.ZoomCycle), 230f, 170f, ColumnRoom);
        Caption(c, "ZOOM", 230f, 220f);
        KeyCap(c, Of(GameAction.Thermal), 338f, 80f, ColumnRoom);
        Caption(c, "THERMAL", 338f, 130f);
        KeyCap(c, Of(GameAction.Pause), 338f, 170f, ColumnRoom);
        Caption(c, "PAUSE", 338f, 220f);

        Mouse(c, 500f, 150f);
        // Above the leader lines, which end under them instead of through them.
        Caption(c, "FIRE", 444f, 52f);
        Caption(c, "SIGHT", 558f, 52f);
        Caption(c, "WHEEL: ZOOM", 500f, 268f);
        Caption(c, "MOVE: AIM", 500f, 290f);
        return c;
    }

    // Widest caps that keep the walking cross clear of the middle columns, and the two columns clear of each other.
    private const float CrossRoom = 60f, ColumnRoom = 100f;
    private const float CapHeight = 42f, CapMargin = 12f, MinCapWidth = 44f;
    private static readonly float[] TextScales = [3f, 2f, 1.5f, 1f];

    /// <summary>The largest text scale at which <paramref name="text"/> fits a cap no wider than <paramref name="room"/>.</summary>
    private static float TextScale(string text, float room)
    {
        foreach (var scale in TextScales)
            if (PixelFont.Measure(text, scale) + CapMargin <= room) return scale;
        return TextScales[^1];
    }

    private static float CapWidth(string text, float room) =>
        MathF.Min(room, MathF.Max(MinCapWidth, PixelFont.Measure(text, TextScale(text, room)) + CapMargin));

    private static void KeyCap(Canvas c, string text, float centreX, float y, float room)
    {
        var scale = TextScale(text, room);
        var w = CapWidth(text, room);
        var x = centreX - w * 0.5f;
        c.RoundRect(x, y + 3f, w, CapHeight + 2f, 8f, KeyEdge);
        c.RoundRect(x, y, w, CapHeight, 8f, Key);
        c.Text(text, centreX - PixelFont.Measure(text, scale) * 0.5f, y + (CapHeight - PixelFont.GlyphHeight * scale) * 0.5f, scale, Ink);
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
