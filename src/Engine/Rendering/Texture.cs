namespace PrimalScope.Engine;

/// <summary>
/// Base of the procedural textures. Pixels are RGBA bytes; row 0 is the bottom row, matching texture
/// coordinate v = 0. The backend uploads a texture once and again whenever <see cref="Version"/> rises.
/// </summary>
public abstract class Texture
{
    private FilterMode _filter = FilterMode.Bilinear;
    private TextureWrapMode _wrap = TextureWrapMode.Repeat;

    protected Texture(int width, int height)
    {
        if (width < 1 || height < 1) RenderLog.Warning($"Texture size {width} × {height} is empty; using 1 × 1");
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public FilterMode Filter
    {
        get => _filter;
        set { _filter = value; Version++; }
    }

    public TextureWrapMode Wrap
    {
        get => _wrap;
        set { _wrap = value; Version++; }
    }

    /// <summary>Rises with every <see cref="Apply"/> or sampling change.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the pixels changed so the backend uploads them again before the next draw.</summary>
    public void Apply() => Version++;

    protected static void Write(byte[] pixels, int offset, Color c)
    {
        pixels[offset] = c.ToByte(0);
        pixels[offset + 1] = c.ToByte(1);
        pixels[offset + 2] = c.ToByte(2);
        pixels[offset + 3] = c.ToByte(3);
    }

    protected static Color Read(byte[] pixels, int offset) =>
        Color.FromBytes(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]);
}
