using System.Numerics;
using Raylib_cs;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// The world matrices of every rigid instance a frame draws, in one vertex buffer sent once before drawing; each
/// batch's draw reads its own run of it.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private readonly Dictionary<InstanceBatch, int> _firsts = new(ReferenceEqualityComparer.Instance);
    private Matrix4x4[] _matrices = new Matrix4x4[256];
    private int _count;
    private int _capacity;

    /// <summary>The buffer holding the matrices of the last <see cref="Upload"/>.</summary>
    public uint BufferId { get; private set; }

    /// <summary>Starts a frame's matrices.</summary>
    public void Begin()
    {
        _firsts.Clear();
        _count = 0;
    }

    /// <summary>Adds a batch's matrices after those written so far this frame.</summary>
    public void Write(InstanceBatch batch)
    {
        var transforms = batch.Transforms;
        if (_count + transforms.Length > _matrices.Length)
            Array.Resize(ref _matrices, Math.Max(_matrices.Length * 2, _count + transforms.Length));
        _firsts[batch] = _count;
        transforms.CopyTo(_matrices.AsSpan(_count));
        _count += transforms.Length;
    }

    /// <summary>Where the batch's matrices start in the buffer; false if it was not written this frame.</summary>
    public bool TryFirst(InstanceBatch batch, out int first) => _firsts.TryGetValue(batch, out first);

    /// <summary>Sends the frame's matrices, growing the buffer when they no longer fit.</summary>
    public void Upload()
    {
        if (_count == 0) return;
        fixed (Matrix4x4* data = _matrices)
        {
            if (_count > _capacity)
            {
                if (BufferId != 0) Rlgl.UnloadVertexBuffer(BufferId);
                _capacity = _matrices.Length;
                BufferId = Rlgl.LoadVertexBuffer(data, _capacity * sizeof(Matrix4x4), true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(BufferId, data, _count * sizeof(Matrix4x4), 0);
            }
        }
    }

    public void Dispose()
    {
        if (BufferId != 0) Rlgl.UnloadVertexBuffer(BufferId);
        BufferId = 0;
        _capacity = 0;
    }
}
