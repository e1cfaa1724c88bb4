namespace PrimalScope.Game.Content;

/// <summary>
/// The images of the hunting view: the scope overlay (black surround, round lens, fine reticle with range marks),
/// the plain crosshair, the blood overlay and the health bar. Each is painted when first asked for.
/// </summary>
public sealed class HudImages
{
    private const int ScopeSize = 1024;

    /// <summary>Square, to be drawn at the full window height with black to the sides.</summary>
    public Texture2D ScopeOverlay => field ??= Scope();

    public Texture2D Crosshair => field ??= MakeCrosshair();

    /// <summary>Red at the edges, clear in the middle; faded in when the player is hurt.</summary>
    public Texture2D BloodOverlay => field ??= Blood();

    public Texture2D HealthBarFrame => field ??= Bar("health_frame", new Color(0.08f, 0.08f, 0.08f, 0.85f), new Color(0.9f, 0.9f, 0.9f, 0.9f));

    /// <summary>The bar's fill, for an image filled horizontally by the health left.</summary>
    public Texture2D HealthBarFill => field ??= Bar("health_fill", new Color(0.85f, 0.16f, 0.12f), null);

    private static Texture2D Scope()
    {
        const float c = ScopeSize * 0.5f;
        const float lens = ScopeSize * 0.47f;
        var canvas = new Canvas(ScopeSize, ScopeSize, Color.Clear);
        canvas.Paint((x, y) =>
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            if (d > lens + 1f) return Color.Black;
            // Darker towards the rim, as through real glass, with a one-pixel soft edge to black.
            var rim = Math.Clamp((d - lens * 0.8f) / (lens * 0.2f), 0f, 1f);
            var edge = Math.Clamp(d - lens, 0f, 1f);
            return new Color(0f, 0f, 0f, Math.Clamp(rim * rim * 0.55f + edge, 0f, 1f));
        });
        var ink = new Color(0.02f, 0.02f, 0.02f);
        // Heavy posts from the rim, fine hairs through the middle.
        var post = lens * 0.42f;
        canvas.Line(c - lens, c, c - post, c, 7f, ink);
        canvas.Line(c + post, c, c + lens, c, 7f, ink);
        canvas.Line(c, c + post, c, c + lens, 7f, ink);
        canvas.Line(c, c - lens, c, c - post, 7f, ink);
        canvas.Line(c - post, c, c + post, c, 1.6f, ink);
        canvas.Line(c, c - post, c, c + post, 1.6f, ink);
        canvas.Disc(c, c, 2.2f, new Color(0.8f, 0.1f, 0.05f));
        // Drop marks below the centre for 100 m steps, with their numbers; wind marks to the sides.
        for (var i = 1; i <= 4; i++)
        {
            var y = c + i * post / 5f;
            var half = i % 2 == 0 ? 18f : 11f;
            canvas.Line(c - half, y, c + half, y, 1.6f, ink);
            canvas.Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), c + half + 6f, y - 7f, 2f, ink);
            canvas.Line(c - i * post / 5f, c - 6f, c - i * post / 5f, c + 6f, 1.4f, ink);
            canvas.Line(c + i * post / 5f, c - 6f, c + i * post / 5f, c + 6f, 1.4f, ink);
        }
        return canvas.ToTexture("scope_overlay");
    }

    private static Texture2D MakeCrosshair()
    {
        var canvas = new Canvas(64, 64, Color.Clear);
        var shadow = new Color(0f, 0f, 0f, 0.6f);
        foreach (var (color, width) in new[] { (shadow, 4.5f), (Color.White, 2f) })
        {
            canvas.Line(32f, 6f, 32f, 24f, width, color);
            canvas.Line(32f, 40f, 32f, 58f, width, color);
            canvas.Line(6f, 32f, 24f, 32f, width, color);
            canvas.Line(40f, 32f, 58f, 32f, width, color);
            canvas.Disc(32f, 32f, width * 0.7f, color);
        }
        return canvas.ToTexture("crosshair");
    }

    private static Texture2D Blood()
    {
        const int w = 512, h = 288;
        var canvas = new Canvas(w, h, Color.Clear);
        canvas.Paint((x, y) =>
        {
            var u = (x / w - 0.5f) * 2f;
            var v = (y / h - 0.5f) * 2f;
            var edge = MathF.Max(MathF.Abs(u), MathF.Abs(v)) * 0.6f + MathF.Sqrt(u * u + v * v) * 0.4f;
            var splat = Noise.Fractal(x / 38f, y / 38f, 13, 4);
            var a = Math.Clamp((edge + splat * 0.55f - 0.95f) * 3f, 0f, 0.9f);
            return new Color(0.45f + splat * 0.25f, 0.02f, 0.02f, a);
        });
        for (var i = 0; i < 14; i++)
        {
            var x = Noise.Hash01(i, 1, 21) * w;
            var y = Noise.Hash01(i, 2, 21) < 0.5f ? Noise.Hash01(i, 3, 21) * h * 0.2f : h - Noise.Hash01(i, 3, 21) * h * 0.2f;
            canvas.Disc(x, y, 6f + Noise.Hash01(i, 4, 21) * 14f, new Color(0.5f, 0.03f, 0.03f, 0.8f));
        }
        return canvas.ToTexture("blood_overlay");
    }

    private static Texture2D Bar(string name, Color fill, Color? border)
    {
        var canvas = new Canvas(256, 32, Color.Clear);
        if (border is { } b) canvas.RoundRect(0f, 0f, 256f, 32f, 8f, b);
        canvas.RoundRect(3f, 3f, 250f, 26f, 6f, fill);
        canvas.RoundRect(6f, 5f, 244f, 8f, 4f, Color.White.WithAlpha(0.18f));
        return canvas.ToTexture(name);
    }
}
