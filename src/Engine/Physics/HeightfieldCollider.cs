namespace PrimalScope.Engine;

/// <summary>
/// Terrain: a grid of heights, <see cref="CellSize"/> apart, whose sample (0, 0) sits at the transform's
/// position and which runs along +X and +Z. Each cell is two triangles split along the diagonal from
/// sample (x, z) to (x + 1, z + 1). The lossy scale stretches it (X and Z the cells, Y the heights); the
/// transform's rotation is ignored, so terrain always lies flat. The space under the surface counts as
/// solid: a ray that starts under it reports no hit from this collider, like a ray starting inside any shape.
/// </summary>
public sealed partial class HeightfieldCollider : Collider
{
    // Heights are replaced whole by SetHeights and never edited in place, so a clone may share them.
    private float[] _heights = new float[4];
    private int _samplesX = 2;
    private int _samplesZ = 2;
    private float _cellSize = 1f;
    private Vector3 _origin;
    private Vector3 _scale = Vector3.One;
    private Vector3 _inverseScale = Vector3.One;

    /// <summary>A terrain without samples until <see cref="SetHeights"/> gives it its heights.</summary>
    public HeightfieldCollider() => BuildPyramid();

    /// <summary>Samples along X (cells + 1).</summary>
    public int SamplesX => _samplesX;

    /// <summary>Samples along Z (cells + 1).</summary>
    public int SamplesZ => _samplesZ;

    /// <summary>Local distance between neighbouring samples.</summary>
    public float CellSize => _cellSize;

    /// <summary>
    /// Replaces the grid. <paramref name="heights"/> holds <paramref name="samplesX"/> × <paramref name="samplesZ"/>
    /// local heights, row by row along X (index = z × samplesX + x); it is copied. Bad input is logged and the
    /// previous grid kept.
    /// </summary>
    public void SetHeights(float[] heights, int samplesX, int samplesZ, float cellSize)
    {
        string? problem = null;
        if (samplesX < 2 || samplesZ < 2) problem = $"needs at least 2 × 2 samples, got {samplesX} × {samplesZ}";
        else if (heights is null || heights.Length != (long)samplesX * samplesZ) problem = $"expects {samplesX * samplesZ} heights, got {heights?.Length ?? 0}";
        else if (!(cellSize > 0f) || float.IsInfinity(cellSize)) problem = $"cell size {cellSize} is not a positive number";
        else if (Array.Exists(heights, static h => !float.IsFinite(h))) problem = "holds a height that is not a finite number";
        if (problem is not null)
        {
            GameEngine.Current.Log.Error($"HeightfieldCollider on '{Name}': {problem}; keeping the previous terrain");
            return;
        }
        _heights = (float[])heights!.Clone();
        _samplesX = samplesX;
        _samplesZ = samplesZ;
        _cellSize = cellSize;
        BuildPyramid();
        InvalidateShape();
    }

    /// <summary>World height of the surface at world (x, z); outside the grid, the height at its nearest edge.</summary>
    public float SampleHeight(float x, float z)
    {
        EnsureShape();
        Locate(x, z, out var ix, out var iz, out var fx, out var fz);
        var lowerRight = fx >= fz;
        Plane(ix, iz, lowerRight, out var h0, out var ax, out var az);
        return _origin.Y + (h0 + ax * fx + az * fz) * _scale.Y;
    }

    /// <summary>World unit normal of the triangle under world (x, z); outside the grid, that of its nearest edge.</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        EnsureShape();
        Locate(x, z, out var ix, out var iz, out var fx, out var fz);
        Plane(ix, iz, fx >= fz, out _, out var ax, out var az);
        return WorldNormal(ax, az);
    }

    /// <summary>True if the world point lies over the grid and under (or on) its surface.</summary>
    internal bool IsBelowSurface(Vector3 p)
    {
        EnsureShape();
        return IsBelowLocal((p - _origin) * _inverseScale);
    }

    /// <summary>As <see cref="IsBelowSurface"/>, for a point already in grid units.</summary>
    private bool IsBelowLocal(Vector3 g)
    {
        if (!(g.X >= 0f && g.Z >= 0f && g.X <= _samplesX - 1 && g.Z <= _samplesZ - 1)) return false;
        LocateGrid(g.X, g.Z, out var ix, out var iz, out var fx, out var fz);
        Plane(ix, iz, fx >= fz, out var h0, out var ax, out var az);
        return g.Y <= h0 + ax * fx + az * fz;
    }

    private protected override Bounds ComputeShape()
    {
        _origin = Transform.Position;
        var s = Vector3.Abs(Transform.LossyScale);
        _scale = Vector3.Max(new Vector3(s.X * _cellSize, s.Y, s.Z * _cellSize), new Vector3(1e-6f));
        _inverseScale = Vector3.One / _scale;
        var top = _max.Length - 1;
        var low = _min[top][0];
        var high = _max[top][0];
        return Bounds.FromMinMax(_origin + new Vector3(0f, low * _scale.Y, 0f),
            _origin + new Vector3((_samplesX - 1) * _scale.X, high * _scale.Y, (_samplesZ - 1) * _scale.Z));
    }

    internal override bool ContactCore(out Vector3 a, out Vector3 b, out float radius)
    {
        a = b = _origin;
        radius = 0f;
        return false;
    }

    /// <summary>The cell under world (x, z), clamped to the grid, and the position inside it (0..1 on each axis).</summary>
    private void Locate(float x, float z, out int ix, out int iz, out float fx, out float fz) =>
        LocateGrid((x - _origin.X) * _inverseScale.X, (z - _origin.Z) * _inverseScale.Z, out ix, out iz, out fx, out fz);

    private void LocateGrid(float gx, float gz, out int ix, out int iz, out float fx, out float fz)
    {
        gx = Mathf.Clamp(gx, 0f, _samplesX - 1);
        gz = Mathf.Clamp(gz, 0f, _samplesZ - 1);
        ix = Math.Min((int)gx, _samplesX - 2);
        iz = Math.Min((int)gz, _samplesZ - 2);
        fx = gx - ix;
        fz = gz - iz;
    }

    /// <summary>
    /// One triangle of cell (ix, iz) as a local height h0 + ax·fx + az·fz over the cell. The lower-right one
    /// (fx ≥ fz) has corners (0,0), (1,0), (1,1); the other (0,0), (1,1), (0,1).
    /// </summary>
    private void Plane(int ix, int iz, bool lowerRight, out float h0, out float ax, out float az)
    {
        var row = iz * _samplesX + ix;
        h0 = _heights[row];
        var h11 = _heights[row + _samplesX + 1];
        if (lowerRight)
        {
            var h10 = _heights[row + 1];
            ax = h10 - h0;
            az = h11 - h10;
        }
        else
        {
            var h01 = _heights[row + _samplesX];
            ax = h11 - h01;
            az = h01 - h0;
        }
    }

    /// <summary>The world normal of a grid-space plane with slopes (ax, az): the gradient, scaled back per axis.</summary>
    private Vector3 WorldNormal(float ax, float az) =>
        Vector3.Normalize(new Vector3(-ax / _scale.X, 1f / _scale.Y, -az / _scale.Z));
}
