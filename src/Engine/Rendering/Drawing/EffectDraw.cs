namespace PrimalScope.Engine;

/// <summary>
/// A particle system or trail as one camera sees it: world-space vertices already turned to face that camera,
/// with a colour each, drawn blended over the scene without writing depth, both sides showing.
/// </summary>
public sealed class EffectDraw
{
    private Vector3[] _positions = new Vector3[64];
    private Color[] _colors = new Color[64];

    /// <summary>The particle system or trail; its dynamic vertex buffer is kept per renderer.</summary>
    public Renderer Source { get; private set; } = null!;

    public EffectShape Shape { get; private set; }

    /// <summary>The most quads (particles) or points (trails) the renderer ever draws: the size of its vertex buffer.</summary>
    public int Capacity { get; private set; }

    public int VertexCount { get; private set; }

    public int TriangleCount => Shape == EffectShape.Quads ? VertexCount / 2 : Math.Max(0, VertexCount - 2);

    /// <summary>Texture of the effect, or null to draw plain.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Multiplies every vertex colour.</summary>
    public Color Tint { get; private set; }

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color> Colors => _colors.AsSpan(0, VertexCount);

    internal void Begin(Renderer source, EffectShape shape, int capacity, int vertices, Texture? fallback)
    {
        Source = source;
        Shape = shape;
        Capacity = capacity;
        VertexCount = vertices;
        var material = source.SharedMaterial;
        Texture = material?.MainTexture ?? fallback;
        Tint = material is null ? Color.White : material.Color;
        if (_positions.Length < vertices)
        {
            // Straight to the most the effect can ever show: a system filling up would otherwise grow these step by step
            // over its first seconds of play.
            var size = Math.Max(vertices, shape == EffectShape.Quads ? capacity * 4 : capacity * 2);
            _positions = new Vector3[size];
            _colors = new Color[size];
        }
    }

    /// <summary>Keeps only the first <paramref name="vertices"/> written.</summary>
    internal void Trim(int vertices) => VertexCount = Math.Clamp(vertices, 0, VertexCount);

    internal Span<Vector3> WritablePositions => _positions.AsSpan(0, VertexCount);

    internal Span<Color> WritableColors => _colors.AsSpan(0, VertexCount);

    internal void Release()
    {
        Source = null!;
        Texture = null;
    }
}
