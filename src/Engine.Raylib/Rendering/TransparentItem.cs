namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>A transparent renderer waiting to be drawn, with its depth for sorting back to front.</summary>
internal struct TransparentItem : IComparable<TransparentItem>
{
    public float Depth;
    public Renderer? Renderer;
    public Mesh? Mesh;

    /// <summary>Farther first.</summary>
    public readonly int CompareTo(TransparentItem other) => other.Depth.CompareTo(Depth);
}
