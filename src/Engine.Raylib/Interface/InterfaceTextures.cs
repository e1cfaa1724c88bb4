using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace PrimalScope.Engine.Raylib.Interface;

/// <summary>
/// The GPU copies of the sprites' textures: uploaded on first use and again only when a texture's version
/// rises. Rows are uploaded as stored (bottom row first), so the GPU copy is upside down and texture
/// coordinates are worked out to match. Sprites never repeat, so every copy clamps at its edges.
/// </summary>
internal sealed class InterfaceTextures : IDisposable
{
    private readonly Dictionary<Texture2D, Entry> _uploaded = new(ReferenceEqualityComparer.Instance);

    private struct Entry
    {
        public RlTexture Gpu;
        public int Version;
    }

    public RlTexture Get(Texture2D texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            RL.UpdateTexture(entry.Gpu, texture.RawData);
            ApplySampling(entry.Gpu, texture);
            entry.Version = texture.Version;
            _uploaded[texture] = entry;
            return entry.Gpu;
        }
        var gpu = Upload(texture);
        _uploaded[texture] = new Entry { Gpu = gpu, Version = texture.Version };
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values) RL.UnloadTexture(entry.Gpu);
        _uploaded.Clear();
    }

    private static unsafe RlTexture Upload(Texture2D texture)
    {
        RlTexture gpu;
        fixed (byte* pixels = texture.RawData)
        {
            var image = new RlImage
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }
        ApplySampling(gpu, texture);
        return gpu;
    }

    private static void ApplySampling(RlTexture gpu, Texture2D texture)
    {
        RL.SetTextureFilter(gpu, texture.Filter == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        // Our own copy, so clamping cannot disturb the 3D view; repeating would bleed the opposite edge into a sprite's border.
        RL.SetTextureWrap(gpu, Raylib_cs.TextureWrap.Clamp);
    }
}
