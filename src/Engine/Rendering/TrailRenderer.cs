namespace PrimalScope.Engine;

/// <summary>
/// Leaves a ribbon behind its object as it moves: a point every <see cref="MinVertexDistance"/> units, each
/// kept for <see cref="Time"/> seconds of scaled time, drawn as a camera-facing strip that narrows from
/// <see cref="StartWidth"/> at the object to <see cref="EndWidth"/> at the oldest point. At most
/// <see cref="Capacity"/> points; the oldest give way.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public const int Capacity = 256;

    private Vector3[] _points = new Vector3[Capacity];
    private float[] _births = new float[Capacity];
    private int _first;
    private int _count;
    private float _now;

    /// <summary>Seconds each point lives.</summary>
    public float Time { get; set; } = 1f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    /// <summary>Colour at the object's end of the trail.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the oldest point.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no new points are added; the existing ones fade out.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => _count;

    /// <summary>Removes every point.</summary>
    public void Clear() => _count = 0;

    /// <summary>The <paramref name="index"/>-th point from the oldest, and its age in seconds.</summary>
    internal (Vector3 Position, float Age) GetPoint(int index)
    {
        var i = (_first + index) % Capacity;
        return (_points[i], _now - _births[i]);
    }

    /// <summary>Retires points older than <see cref="Time"/>, then adds the object's position if it moved far enough.</summary>
    internal void Simulate(float dt)
    {
        if (dt > 0f) _now += dt;
        var life = MathF.Max(Time, 1e-4f);
        while (_count > 0 && _now - _births[_first] > life)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        if (!Emitting) return;
        var position = Transform.Position;
        if (_count > 0)
        {
            var last = (_first + _count - 1) % Capacity;
            if (Vector3.DistanceSquared(_points[last], position) < MinVertexDistance * MinVertexDistance) return;
        }
        if (_count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        var slot = (_first + _count) % Capacity;
        _points[slot] = position;
        _births[slot] = _now;
        _count++;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _points = new Vector3[Capacity];
        _births = new float[Capacity];
        _count = 0;
    }

    private protected override void Register(RenderRegistry registry) => registry.TrailRenderers.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.TrailRenderers.Remove(this);
}
