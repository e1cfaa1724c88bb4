namespace PrimalScope.Engine;

/// <summary>
/// What a frame draws, decided by the engine: the cameras in draw order with what each sees, the light and fog,
/// what the scene needs uploaded, and the interface's draw commands. A renderer draws it as it stands and reads
/// nothing else. Built again in place every frame, allocating nothing in steady state.
/// </summary>
public sealed partial class DrawList
{
    private readonly DrawBuffer<CameraDraw> _cameras = new();
    private readonly List<CameraDraw> _cameraPool = [];

    /// <summary>Frames built so far.</summary>
    public int Frame { get; private set; }

    /// <summary>Counts scene switches: when it changes, what the old scene used may be released.</summary>
    public int SceneSwitchCount { get; private set; }

    /// <summary>Where drawing reports faults.</summary>
    public EngineLog Log { get; private set; } = null!;

    /// <summary>Render resolution of the 3D view in pixels (scaled to the window).</summary>
    public int RenderWidth { get; private set; }

    public int RenderHeight { get; private set; }

    /// <summary>Window size in pixels: the interface is drawn at this size.</summary>
    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Enabled cameras in ascending depth order (ties in the order they were enabled).</summary>
    public ReadOnlySpan<CameraDraw> Cameras => _cameras.Span;

    /// <summary>The unit direction sunlight travels.</summary>
    public Vector3 SunDirection { get; private set; }

    /// <summary>Sun colour times intensity, as linear red, green and blue; zero without a sun.</summary>
    public Vector3 SunLight { get; private set; }

    public Color AmbientLight { get; private set; }

    /// <summary>Fog density per world unit; 0 with the fog off.</summary>
    public float FogDensity { get; private set; }

    public Color FogColor { get; private set; }

    /// <summary>This frame's part for <paramref name="camera"/>, or null when it draws nothing.</summary>
    public CameraDraw? For(Camera camera)
    {
        foreach (var c in Cameras)
            if (ReferenceEquals(c.Camera, camera)) return c;
        return null;
    }

    internal void Build(GameEngine engine)
    {
        Frame++;
        var registry = engine.Rendering;
        var display = engine.Display;
        Log = engine.Log;
        SceneSwitchCount = engine.SceneSwitchCount;
        RenderWidth = Math.Max(1, display.Width);
        RenderHeight = Math.Max(1, display.Height);
        WindowWidth = Math.Max(1, display.WindowWidth);
        WindowHeight = Math.Max(1, display.WindowHeight);
        BuildLighting(registry);
        // The interface first: a picture framing the world narrows what the cameras need to draw.
        BuildInterface(engine.Interface);
        BuildCameras(registry);
        BuildUploads(registry);
    }

    private void BuildLighting(RenderRegistry registry)
    {
        var env = registry.Environment;
        var sun = registry.ActiveSun;
        SunDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        SunLight = sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        AmbientLight = env.AmbientLight;
        FogDensity = env.Fog ? env.FogDensity : 0f;
        FogColor = env.FogColor;
    }

    private void BuildCameras(RenderRegistry registry)
    {
        foreach (var c in _cameras.Span) c.Clear();
        _cameras.Clear();
        var aspect = WindowWidth / (float)WindowHeight;
        var (min, max) = ViewWindow();
        var cameras = registry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            // Insertion by depth keeps equal depths in enable order.
            var at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Camera.Depth > camera.Depth) at--;
            var draw = NextCamera();
            draw.Build(camera, registry, aspect, Frame, min, max);
            for (var j = _cameras.Count - 1; j > at; j--) _cameras[j] = _cameras[j - 1];
            _cameras[at] = draw;
        }
    }

    /// <summary>The world window's corners in view coordinates ((-1, -1) bottom left, (1, 1) top right); the whole view without one.</summary>
    private (Vector2 Min, Vector2 Max) ViewWindow()
    {
        if (WorldWindow is not { } w) return (-Vector2.One, Vector2.One);
        var min = new Vector2(2f * w.Left / WindowWidth - 1f, 1f - 2f * w.Bottom / WindowHeight);
        var max = new Vector2(2f * w.Right / WindowWidth - 1f, 1f - 2f * w.Top / WindowHeight);
        return (min, max);
    }

    private CameraDraw NextCamera()
    {
        var used = _cameras.Count;
        if (used == _cameraPool.Count) _cameraPool.Add(new CameraDraw());
        var draw = _cameraPool[used];
        _cameras.Add(draw);
        return draw;
    }
}
