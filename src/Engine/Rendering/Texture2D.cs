namespace PrimalScope.Engine;

/// <summary>A procedural 2D texture: RGBA pixels, row 0 at the bottom. Call <see cref="Texture.Apply"/> after changing pixels.</summary>
public sealed class Texture2D : Texture
{
    private readonly byte[] _pixels;

    /// <summary>A texture of the given size (at least 1 × 1), filled with opaque white.</summary>
    public Texture2D(int width, int height) : base(width, height)
    {
        _pixels = new byte[Width * Height * 4];
        _pixels.AsSpan().Fill(255);
    }

    /// <summary>The pixels as RGBA bytes, row by row from the bottom.</summary>
    public ReadOnlySpan<byte> RawData => _pixels;

    /// <summary>Sets one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) Write(_pixels, (y * Width + x) * 4, color);
    }

    /// <summary>One pixel; coordinates are clamped to the texture.</summary>
    public Color GetPixel(int x, int y) =>
        Read(_pixels, (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4);

    /// <summary>Sets every pixel from <paramref name="colors"/> (row by row from the bottom); a short span fills what it covers.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        var n = Math.Min(colors.Length, Width * Height);
        for (var i = 0; i < n; i++) Write(_pixels, i * 4, colors[i]);
    }

    public void Fill(Color color)
    {
        for (var i = 0; i < _pixels.Length; i += 4) Write(_pixels, i, color);
    }
}
