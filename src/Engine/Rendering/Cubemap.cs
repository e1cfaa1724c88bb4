namespace PrimalScope.Engine;

/// <summary>
/// Six square faces seen from the centre, for skies (the "_Cube" property of a sky material). Faces follow
/// the OpenGL cube map orientation; a direction in the world samples the face it points at.
/// </summary>
public sealed class Cubemap : Texture
{
    private readonly byte[][] _faces = new byte[6][];

    public Cubemap(int size) : base(size, size)
    {
        for (var i = 0; i < 6; i++)
        {
            _faces[i] = new byte[Width * Width * 4];
            _faces[i].AsSpan().Fill(255);
        }
    }

    public int Size => Width;

    public ReadOnlySpan<byte> FaceData(CubemapFace face) => _faces[(int)face];

    /// <summary>Sets one pixel of a face; coordinates outside the face are ignored.</summary>
    public void SetPixel(CubemapFace face, int x, int y, Color color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Width) Write(_faces[(int)face], (y * Width + x) * 4, color);
    }

    public Color GetPixel(CubemapFace face, int x, int y) =>
        Read(_faces[(int)face], (Math.Clamp(y, 0, Width - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4);
}
