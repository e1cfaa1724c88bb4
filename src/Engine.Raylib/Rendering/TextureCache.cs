using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of the engine's procedural textures, uploaded on first use and again when a texture's version
/// rises; released when not used for a while. The interface renderer may share it to draw sprites.
/// Row 0 of an engine texture is its bottom row, so drawing one upright in 2D needs a flipped source rectangle.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _expired = [];

    private sealed class Entry
    {
        public RlTexture Texture;
        public int Version = int.MinValue;
        public int LastUsed;
    }

    /// <summary>Frames counted by the scene renderer; entries remember the frame they were last used in.</summary>
    internal int Frame { get; set; }

    public int Count => _entries.Count;

    /// <summary>The uploaded copy of <paramref name="texture"/>, current to its version.</summary>
    public RlTexture Get(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            _entries.Add(texture, entry);
        }
        if (entry.Version != texture.Version)
        {
            if (entry.Texture.Id != 0) RL.UnloadTexture(entry.Texture);
            entry.Texture = Upload(texture);
            entry.Version = texture.Version;
        }
        entry.LastUsed = Frame;
        return entry.Texture;
    }

    /// <summary>Releases textures last used before frame <paramref name="oldestKept"/>.</summary>
    internal void ReleaseUnused(int oldestKept)
    {
        foreach (var (key, entry) in _entries)
            if (entry.LastUsed < oldestKept) _expired.Add(key);
        foreach (var key in _expired)
        {
            RL.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
        _expired.Clear();
    }

    public void Dispose() => ReleaseUnused(int.MaxValue);

    private static RlTexture Upload(Texture texture)
    {
        var result = new RlTexture { Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        switch (texture)
        {
            case Texture2D t:
                fixed (byte* data = t.RawData) result.Id = Rlgl.LoadTexture(data, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                break;
            case Cubemap c:
                var faceBytes = c.Size * c.Size * 4;
                var all = new byte[faceBytes * 6];
                for (var f = 0; f < 6; f++) c.FaceData((CubemapFace)f).CopyTo(all.AsSpan(f * faceBytes));
                fixed (byte* data = all) result.Id = Rlgl.LoadTextureCubemap(data, c.Size, PixelFormat.UncompressedR8G8B8A8, 1);
                return result;
        }
        if (texture.Filter is FilterMode.Trilinear or FilterMode.BilinearMipmapped) RL.GenTextureMipmaps(ref result);
        RL.SetTextureFilter(result, texture.Filter switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        });
        if (texture.Filter == FilterMode.BilinearMipmapped)
            Rlgl.TextureParameters(result.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        RL.SetTextureWrap(result, texture.Wrap == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        return result;
    }
}
