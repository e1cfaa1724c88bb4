using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// Draws the 3D view of a frame's draw list at its render resolution into a render texture and scales it to the
/// window. The cameras draw in the list's order; within a camera: clear, opaque surfaces, instance batches (props,
/// then skinned bodies), sky, transparent surfaces in the list's order, particles and trails, then the camera's
/// colour filter. What is drawn was decided by the engine; this only uploads and draws. Nothing is allocated per
/// frame in steady state.
/// </summary>
public sealed unsafe partial class SceneRenderer : IDisposable
{
    // Mesh and texture copies that no renderer has used for this many frames are released.
    private const int KeepUnusedFrames = 120;
    private const int SweepEveryFrames = 60;
    private const int CullFront = 0, CullBack = 1;

    // Fewer triangles a hand-over cost more than the overlap won on this machine's software renderer (1,000 did; 2,000–8,000 did not).
    private const int HandOverTriangles = 4000;

    private readonly MeshCache _meshes = new();
    private readonly InstanceBuffer _instances = new();
    private SceneShaderSet? _smooth, _flat;
    private SceneShader[] _sceneShaders = [];
    private SkyShader? _sky, _skyCube;
    private FilterShader? _filter;
    private RenderTexture2D _target, _spare;
    private int _frame;
    private int _lastSceneSwitch = -1;
    private int _drawCalls, _triangles, _trianglesQueued;

    /// <summary>Draw calls and triangles of the last frame.</summary>
    public RenderStats Stats { get; private set; }

    /// <summary>The uploaded textures; the interface renderer may draw engine textures through it.</summary>
    public TextureCache Textures { get; } = new();

    /// <summary>Meshes held on the GPU, shared and per renderer.</summary>
    public int CachedMeshes => _meshes.Count;

    /// <summary>Draws every camera of <paramref name="frame"/>; call between the frame's begin and end of drawing.</summary>
    public void Draw(DrawList frame, int windowWidth, int windowHeight)
    {
        EnsureResources();
        _frame++;
        Textures.Frame = _frame;
        _drawCalls = _triangles = _trianglesQueued = 0;
        _meshes.Log = frame.Log;
        Prepare(frame);
        SetWorldClip(frame);

        var cameras = frame.Cameras;
        WritePalette(cameras);
        WriteInstances(cameras);
        if (frame.RenderWidth == windowWidth && frame.RenderHeight == windowHeight && !AnyFilter(cameras))
        {
            // The view at the window's own size with nothing to run over it: straight into the window, saving a full-screen copy.
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            foreach (var camera in cameras) DrawCamera(frame, camera);
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
        }
        else
        {
            DrawThroughTarget(frame, windowWidth, windowHeight);
        }
        Stats = new RenderStats(_drawCalls, _triangles, cameras.Length);
        ReleaseUnused(frame.SceneSwitchCount);
    }

    private void DrawThroughTarget(DrawList frame, int windowWidth, int windowHeight)
    {
        EnsureTargets(frame.RenderWidth, frame.RenderHeight);
        var cameras = frame.Cameras;
        RL.BeginTextureMode(_target);
        if (cameras.Length == 0) RL.ClearBackground(RlColor.Black);
        foreach (var camera in cameras)
        {
            DrawCamera(frame, camera);
            if (camera.Filter is { } filter && InShaderFilter(camera) is null) ApplyFilter(filter);
        }
        RL.EndTextureMode();
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, RlColor.White);
    }

    private static bool AnyFilter(ReadOnlySpan<CameraDraw> cameras)
    {
        foreach (var camera in cameras)
            if (camera.Filter is not null) return true;
        return false;
    }

    /// <summary>Releases every GPU resource; call while the window (and its GL context) is still open.</summary>
    public void Dispose()
    {
        _meshes.Dispose();
        Textures.Dispose();
        _palette.Dispose();
        _instances.Dispose();
        _smooth?.Dispose();
        _flat?.Dispose();
        _sky?.Dispose();
        _skyCube?.Dispose();
        _filter?.Dispose();
        if (_target.Id != 0) RL.UnloadRenderTexture(_target);
        if (_spare.Id != 0) RL.UnloadRenderTexture(_spare);
        _smooth = _flat = null;
    }

    private void EnsureResources()
    {
        if (_smooth is not null) return;
        _smooth = new SceneShaderSet(flat: false);
        _flat = new SceneShaderSet(flat: true);
        _sceneShaders = [.. _smooth.All, .. _flat.All];
        _sky = new SkyShader(cube: false);
        _skyCube = new SkyShader(cube: true);
        _filter = new FilterShader();
    }

    private void EnsureTargets(int width, int height)
    {
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height) return;
        if (_target.Id != 0) RL.UnloadRenderTexture(_target);
        if (_spare.Id != 0) RL.UnloadRenderTexture(_spare);
        _target = RL.LoadRenderTexture(width, height);
        _spare = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        RL.SetTextureFilter(_spare.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The colour filter runs over the image so far, into the spare target, which then becomes the image.</summary>
    private void ApplyFilter(in FilterSettings filter)
    {
        RL.EndTextureMode();
        RL.BeginTextureMode(_spare);
        _filter!.Set(filter);
        RL.BeginShaderMode(_filter.Shader);
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, RlColor.White);
        RL.EndShaderMode();
        RL.EndTextureMode();
        (_target, _spare) = (_spare, _target);
        _drawCalls++;
        RL.BeginTextureMode(_target);
    }

    private RlTexture TextureOf(Texture? texture) => texture is null ? DefaultTexture : Textures.Get(texture);

    private static RlTexture DefaultTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>
    /// Counts a draw, and hands what is queued to the rasterizer every <see cref="HandOverTriangles"/>: software
    /// OpenGL fills pixels only at a flush and the swap waits for it, so without one the rasterizer threads sit
    /// idle while this thread sets up the whole frame, then this thread idles while they fill it.
    /// </summary>
    private void CountDraw(int triangles)
    {
        _drawCalls++;
        _triangles += triangles;
        _trianglesQueued += triangles;
        if (_trianglesQueued < HandOverTriangles) return;
        _trianglesQueued = 0;
        Rlgl.DrawRenderBatchActive();
        NativeGl.Flush();
    }

    private void ReleaseUnused(int sceneSwitches)
    {
        if (sceneSwitches != _lastSceneSwitch)
        {
            // A new scene: whatever its renderers did not use this frame belonged to the old one.
            if (_lastSceneSwitch >= 0) ReleaseBefore(_frame);
            _lastSceneSwitch = sceneSwitches;
        }
        else if (_frame % SweepEveryFrames == 0)
        {
            ReleaseBefore(_frame - KeepUnusedFrames);
        }
    }

    private void ReleaseBefore(int oldestKept)
    {
        _meshes.ReleaseUnused(oldestKept);
        Textures.ReleaseUnused(oldestKept);
    }
}
