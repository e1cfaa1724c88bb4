using System.Numerics;
using Raylib_cs;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// Every bone of every body a frame draws instanced, in one float texture sent once before drawing: a row per
/// body, three texels per bone (the top three rows of its column-vector matrix). The vertex stage finds its row
/// from the batch's first row and the instance number.
/// </summary>
internal sealed unsafe class BonePalette : IDisposable
{
    private const int TexelsPerBone = 3;
    private const int Width = SceneShader.MaxBones * TexelsPerBone;
    private const int FloatsPerRow = Width * 4;

    private float[] _rows = new float[FloatsPerRow * 64];
    private uint _texture;
    private int _textureRows;

    /// <summary>Rows written this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The texture holding the rows of the last <see cref="Upload"/>.</summary>
    public uint TextureId => _texture;

    /// <summary>Starts a frame's rows.</summary>
    public void Begin() => Count = 0;

    /// <summary>
    /// Writes one body's bones (row-vector matrices, the object's own last) as the next row, the object's matrix
    /// repeated up to <paramref name="bones"/> so every body of a batch has as many.
    /// </summary>
    public void Write(ReadOnlySpan<Matrix4x4> matrices, int bones)
    {
        if ((Count + 1) * FloatsPerRow > _rows.Length) Array.Resize(ref _rows, _rows.Length * 2);
        var row = _rows.AsSpan(Count * FloatsPerRow, FloatsPerRow);
        for (var b = 0; b < bones; b++)
        {
            ref readonly var m = ref matrices[Math.Min(b, matrices.Length - 1)];
            var t = row.Slice(b * TexelsPerBone * 4, TexelsPerBone * 4);
            t[0] = m.M11; t[1] = m.M21; t[2] = m.M31; t[3] = m.M41;
            t[4] = m.M12; t[5] = m.M22; t[6] = m.M32; t[7] = m.M42;
            t[8] = m.M13; t[9] = m.M23; t[10] = m.M33; t[11] = m.M43;
        }
        Count++;
    }

    /// <summary>Sends the frame's rows to the texture, growing it when they no longer fit.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        if (Count > _textureRows)
        {
            if (_texture != 0) Rlgl.UnloadTexture(_texture);
            _textureRows = Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)Count));
            _texture = Rlgl.LoadTexture(null, Width, _textureRows, PixelFormat.UncompressedR32G32B32A32, 1);
        }
        fixed (float* data = _rows) Rlgl.UpdateTexture(_texture, 0, 0, Width, Count, PixelFormat.UncompressedR32G32B32A32, data);
    }

    public void Dispose()
    {
        if (_texture != 0) Rlgl.UnloadTexture(_texture);
        _texture = 0;
        _textureRows = 0;
    }
}
