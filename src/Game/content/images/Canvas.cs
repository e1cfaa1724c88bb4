namespace PrimalScope.Game.Content;

/// <summary>
/// A small raster to paint procedural images on: coordinates in pixels from the top left, y down, with
/// anti-aliased shapes blended over what is there. <see cref="ToTexture"/> flips it into the bottom-up rows
/// a texture keeps.
/// </summary>
internal sealed class Canvas
{
    private readonly Color[] _pixels;

    public Canvas(int width, int height, Color fill)
    {
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        Array.Fill(_pixels, fill);
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y] => _pixels[y * Width + x];

    /// <summary>Blends <paramref name="color"/> over one pixel with coverage 0..1; outside pixels are ignored.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = Math.Clamp(color.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        ref var d = ref _pixels[y * Width + x];
        var outA = a + d.A * (1f - a);
        if (outA <= 1e-6f)
        {
            d = Color.Clear;
            return;
        }
        d = new Color((color.R * a + d.R * d.A * (1f - a)) / outA, (color.G * a + d.G * d.A * (1f - a)) / outA,
            (color.B * a + d.B * d.A * (1f - a)) / outA, outA);
    }

    /// <summary>Paints every pixel through <paramref name="shade"/>, given (x, y) of the pixel centre.</summary>
    public void Paint(Func<float, float, Color> shade)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) Blend(x, y, shade(x + 0.5f, y + 0.5f), 1f);
        }
    }

    public void Rect(float x, float y, float w, float h, Color color) => RoundRect(x, y, w, h, 0f, color);

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/>, edges anti-aliased.</summary>
    public void RoundRect(float x, float y, float w, float h, float radius, Color color)
    {
        var cx = x + w * 0.5f;
        var cy = y + h * 0.5f;
        var hx = w * 0.5f - radius;
        var hy = h * 0.5f - radius;
        Shape(x - 1f, y - 1f, x + w + 1f, y + h + 1f, color, (px, py) =>
        {
            var qx = MathF.Max(MathF.Abs(px - cx) - hx, 0f);
            var qy = MathF.Max(MathF.Abs(py - cy) - hy, 0f);
            return MathF.Sqrt(qx * qx + qy * qy) - radius;
        });
    }

    public void Disc(float cx, float cy, float r, Color color) =>
        Shape(cx - r - 1f, cy - r - 1f, cx + r + 1f, cy + r + 1f, color, (px, py) => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r);

    public void Ring(float cx, float cy, float r, float thickness, Color color) =>
        Shape(cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness, color,
            (px, py) => MathF.Abs(MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r) - thickness * 0.5f);

    /// <summary>A line with round ends, <paramref name="thickness"/> pixels wide.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var h = thickness * 0.5f;
        Shape(MathF.Min(x0, x1) - h - 1f, MathF.Min(y0, y1) - h - 1f, MathF.Max(x0, x1) + h + 1f, MathF.Max(y0, y1) + h + 1f, color,
            (px, py) => SegmentDistance(px, py, x0, y0, x1, y1) - h);
    }

    /// <summary>A filled triangle.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        Shape(min.X - 1f, min.Y - 1f, max.X + 1f, max.Y + 1f, color, (px, py) =>
        {
            var p = new Vector2(px, py);
            var inside = Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0 ||
                         Side(a, b, p) <= 0 && Side(b, c, p) <= 0 && Side(c, a, p) <= 0;
            var edge = MathF.Min(SegmentDistance(px, py, a.X, a.Y, b.X, b.Y),
                MathF.Min(SegmentDistance(px, py, b.X, b.Y, c.X, c.Y), SegmentDistance(px, py, c.X, c.Y, a.X, a.Y)));
            return inside ? -edge : edge;
        });
    }

    /// <summary>Text in the built-in pixel font, <paramref name="scale"/> pixels per font dot, top left at (x, y).</summary>
    public void Text(string text, float x, float y, float scale, Color color) => PixelFont.Draw(this, text, x, y, scale, color);

    public Texture2D ToTexture(string name, FilterMode filter = FilterMode.Bilinear, TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        var texture = new Texture2D(Width, Height) { Name = name, Filter = filter, Wrap = wrap };
        CopyTo(texture);
        return texture;
    }

    /// <summary>Paints a texture of this canvas's size over with it (the device takes the new pixels on its next frame).</summary>
    public void CopyTo(Texture2D texture)
    {
        var rows = new Color[_pixels.Length];
        for (var y = 0; y < Height; y++) Array.Copy(_pixels, y * Width, rows, (Height - 1 - y) * Width, Width);
        texture.SetPixels(rows);
        texture.Apply();
    }

    /// <summary>Covers pixels by a signed distance (negative inside), with a one-pixel soft edge.</summary>
    private void Shape(float x0, float y0, float x1, float y1, Color color, Func<float, float, float> distance)
    {
        var ix0 = Math.Max(0, (int)MathF.Floor(x0));
        var iy0 = Math.Max(0, (int)MathF.Floor(y0));
        var ix1 = Math.Min(Width - 1, (int)MathF.Ceiling(x1));
        var iy1 = Math.Min(Height - 1, (int)MathF.Ceiling(y1));
        for (var y = iy0; y <= iy1; y++)
        {
            for (var x = ix0; x <= ix1; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
        }
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float SegmentDistance(float px, float py, float x0, float y0, float x1, float y1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len2 = dx * dx + dy * dy;
        var t = len2 < 1e-9f ? 0f : Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0f, 1f);
        var ex = px - (x0 + t * dx);
        var ey = py - (y0 + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }
}
