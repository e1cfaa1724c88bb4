using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed unsafe partial class SceneRenderer
{
    // 16-bit indices: four vertices a quad, so at most this many particles go in one draw.
    private const int MaxQuadsPerDraw = NativeMesh.MaxIndexedVertices / 4;

    private static readonly Func<int, RlMesh> MakeQuads = NativeMesh.UploadQuads;
    private static readonly Func<int, RlMesh> MakeStrip = NativeMesh.UploadStrip;
    private static readonly Texture2D SoftDisc = MakeSoftDisc(32);

    /// <summary>Each system is one draw of camera-facing quads, rewritten for every camera that sees it.</summary>
    private void DrawParticles(RenderRegistry registry)
    {
        var systems = registry.ParticleSystems;
        if (systems.Count == 0) return;
        BeginEffects();
        var right = _camera.Transform.Right;
        var up = _camera.Transform.Up;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            if (particles.Length == 0 || !_camera.SeesLayer(system.GameObject.Layer)) continue;
            var mesh = ParticleMesh(system).Mesh;
            var count = Math.Min(particles.Length, mesh.VertexCount / 4);
            var positions = NativeMesh.Positions(mesh);
            for (var i = 0; i < count; i++)
            {
                ref readonly var p = ref particles[i];
                var half = p.Size * 0.5f;
                var r = right * half;
                var u = up * half;
                var v = i * 4;
                positions[v] = p.Position - r - u;
                positions[v + 1] = p.Position - r + u;
                positions[v + 2] = p.Position + r + u;
                positions[v + 3] = p.Position + r - u;
                var c = Color.Lerp(system.StartColor, system.EndColor, p.LifeFraction);
                for (var k = 0; k < 4; k++) NativeMesh.WriteColor(mesh, v + k, c);
            }
            NativeMesh.UpdatePositions(mesh, count * 4);
            NativeMesh.UpdateColors(mesh, count * 4);
            DrawEffect(mesh, count * 2, system.SharedMaterial, SoftDisc);
        }
        EndEffects();
    }

    /// <summary>Each trail is one draw of a strip that turns its flat side to the camera.</summary>
    private void DrawTrails(RenderRegistry registry)
    {
        var trails = registry.TrailRenderers;
        if (trails.Count == 0) return;
        BeginEffects();
        var eye = _frustum.Eye;
        for (var t = 0; t < trails.Count; t++)
        {
            var trail = trails[t];
            var stored = trail.PointCount;
            var head = trail.Emitting && stored > 0 && trail.GetPoint(stored - 1).Position != trail.Transform.Position;
            var points = stored + (head ? 1 : 0);
            if (points < 2 || !_camera.SeesLayer(trail.GameObject.Layer)) continue;
            var mesh = TrailMesh(trail).Mesh;
            var positions = NativeMesh.Positions(mesh);
            var life = MathF.Max(trail.Time, 1e-4f);
            for (var i = 0; i < points; i++)
            {
                var (p, age) = TrailPoint(trail, i, stored);
                var previous = TrailPoint(trail, Math.Max(i - 1, 0), stored).Position;
                var next = TrailPoint(trail, Math.Min(i + 1, points - 1), stored).Position;
                var side = Vector3.Cross(next - previous, eye - p);
                side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
                var fade = Mathf.Clamp01(age / life);
                side *= Mathf.Lerp(trail.StartWidth, trail.EndWidth, fade) * 0.5f;
                positions[i * 2] = p - side;
                positions[i * 2 + 1] = p + side;
                var c = Color.Lerp(trail.StartColor, trail.EndColor, fade);
                NativeMesh.WriteColor(mesh, i * 2, c);
                NativeMesh.WriteColor(mesh, i * 2 + 1, c);
            }
            NativeMesh.UpdatePositions(mesh, points * 2);
            NativeMesh.UpdateColors(mesh, points * 2);
            DrawEffect(mesh, (points - 1) * 2, trail.SharedMaterial, null);
        }
        EndEffects();
    }

    private GpuMesh ParticleMesh(ParticleSystem system) =>
        _meshes.GetSized(system, Math.Min(system.MaxParticles, MaxQuadsPerDraw), MakeQuads, _frame);

    // One more point than the trail stores: the object's own position is the live end.
    private GpuMesh TrailMesh(TrailRenderer trail) => _meshes.GetSized(trail, TrailRenderer.Capacity + 1, MakeStrip, _frame);

    /// <summary>The stored points oldest first, then the object's own position as the live end.</summary>
    private static (Vector3 Position, float Age) TrailPoint(TrailRenderer trail, int index, int stored) =>
        index < stored ? trail.GetPoint(index) : (trail.Transform.Position, 0f);

    /// <summary>Draws the first triangles of an effect mesh; without a texture of its own it takes <paramref name="fallback"/> (null: plain).</summary>
    private void DrawEffect(RlMesh mesh, int triangles, Material? material, Texture? fallback)
    {
        mesh.TriangleCount = triangles;
        var color = material is null ? Color.White : material.Color;
        _unlit!.SetSurface(TextureOf(material?.MainTexture ?? fallback), Colors.ToRaylib(color));
        RL.DrawMesh(mesh, _unlit.Material, Matrix4x4.Identity);
        CountDraw(triangles);
    }

    // Effects blend over the scene without hiding each other, and strips may show either side.
    private static void BeginEffects()
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
    }

    private static void EndEffects()
    {
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Texture2D MakeSoftDisc(int size)
    {
        var texture = new Texture2D(size, size) { Name = "soft particle", Wrap = TextureWrapMode.Clamp };
        var centre = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt(Square(x - centre) + Square(y - centre)) / centre;
            texture.SetPixel(x, y, Color.White.WithAlpha(Mathf.Clamp01(1f - d) * Mathf.Clamp01(1f - d)));
        }
        texture.Apply();
        return texture;
    }
}
