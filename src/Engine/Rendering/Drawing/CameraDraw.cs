namespace PrimalScope.Engine;

/// <summary>
/// One camera's part of a frame: its view, how it clears, and what it sees after culling (layer mask, frustum,
/// per-layer distances, the fog's reach), sorted into opaque surfaces, instance batches (rigid props and skinned bodies), transparent surfaces from
/// back to front, and effects. Filled in again every frame.
/// </summary>
public sealed partial class CameraDraw
{
    private readonly DrawBuffer<SurfaceDraw> _opaque = new();
    private readonly DrawBuffer<SurfaceDraw> _transparent = new();
    private readonly DrawBuffer<InstanceBatch> _batches = new();
    private readonly DrawBuffer<InstanceBatch> _skinBatches = new();
    private readonly DrawBuffer<EffectDraw> _effects = new();
    private readonly List<EffectDraw> _effectPool = [];
    private readonly List<InstanceBatch> _batchPool = [];
    private readonly Dictionary<(Mesh, Material, bool Skinned), InstanceBatch> _batchesByKey = [];

    /// <summary>The camera drawn.</summary>
    public Camera Camera { get; private set; } = null!;

    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; }

    /// <summary>Row-vector matrix from world space to the camera's space (x right, y up, z forward).</summary>
    public Matrix4x4 WorldToCamera { get; private set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; private set; }

    /// <summary>Width over height of the window the view fills.</summary>
    public float Aspect { get; private set; }

    public float Near { get; private set; }

    public float Far { get; private set; }

    public int CullingMask { get; private set; }

    public CameraClearFlags ClearFlags { get; private set; }

    /// <summary>The colour a sky or solid-colour clear fills with.</summary>
    public Color ClearColor { get; private set; }

    /// <summary>The sky material drawn behind everything; null when this camera draws no sky.</summary>
    public Material? Sky { get; private set; }

    /// <summary>The colour filter run over the image once this camera has drawn; null when none or when it changes nothing.</summary>
    public FilterSettings? Filter { get; private set; }

    /// <summary>Opaque surfaces drawn one call each, nearest first.</summary>
    public ReadOnlySpan<SurfaceDraw> Opaque => _opaque.Span;

    /// <summary>Opaque renderers marked instanced, grouped by mesh and material.</summary>
    public ReadOnlySpan<InstanceBatch> Batches => _batches.Span;

    /// <summary>Opaque skinned bodies grouped by mesh and material (a species at one level of detail, in one look).</summary>
    public ReadOnlySpan<InstanceBatch> SkinBatches => _skinBatches.Span;

    /// <summary>Alpha-blended surfaces, farthest first.</summary>
    public ReadOnlySpan<SurfaceDraw> Transparent => _transparent.Span;

    /// <summary>Particle systems and trails, after every surface.</summary>
    public ReadOnlySpan<EffectDraw> Effects => _effects.Span;

    /// <summary>True when this camera draws any renderer on <paramref name="gameObject"/> or below it this frame.</summary>
    public bool Draws(GameObject gameObject)
    {
        foreach (ref readonly var s in Opaque)
            if (IsWithin(s.Renderer, gameObject)) return true;
        foreach (ref readonly var s in Transparent)
            if (IsWithin(s.Renderer, gameObject)) return true;
        if (AnyWithin(Batches, gameObject) || AnyWithin(SkinBatches, gameObject)) return true;
        foreach (var e in Effects)
            if (IsWithin(e.Source, gameObject)) return true;
        return false;
    }

    private static bool AnyWithin(ReadOnlySpan<InstanceBatch> batches, GameObject root)
    {
        foreach (var batch in batches)
            foreach (var r in batch.Sources)
                if (IsWithin(r, root)) return true;
        return false;
    }

    private static bool IsWithin(Renderer renderer, GameObject root)
    {
        for (var t = renderer.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.GameObject, root)) return true;
        return false;
    }
}
