namespace PrimalScope.Engine;

public sealed partial class CameraDraw
{
    private static readonly Material PlainMaterial = new() { Name = "plain" };
    private static readonly Comparison<SurfaceDraw> FartherFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
    private static readonly Comparison<SurfaceDraw> NearerFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    private Frustum _frustum;
    private float _fogCutoff;
    private float _apparentDistanceScale;

    /// <summary>
    /// Fills this camera's part of frame <paramref name="frame"/> from the registered renderers, culled to the part
    /// of the view between <paramref name="viewMin"/> and <paramref name="viewMax"/> (see <see cref="DrawList.WorldWindow"/>).
    /// </summary>
    internal void Build(Camera camera, RenderRegistry registry, float aspect, int frame, Vector2 viewMin, Vector2 viewMax)
    {
        Clear();
        var env = registry.Environment;
        var transform = camera.Transform;
        Camera = camera;
        Position = transform.Position;
        Rotation = transform.Rotation;
        WorldToCamera = camera.WorldToCameraMatrix;
        FieldOfView = camera.FieldOfView;
        Aspect = aspect;
        Near = camera.NearClipPlane;
        Far = camera.FarClipPlane;
        CullingMask = camera.CullingMask;
        ClearFlags = camera.ClearFlags;
        // With a sky the background only shows if the sky is missing; fog colour then hides the seam best.
        ClearColor = ClearFlags == CameraClearFlags.Skybox && env.Skybox is null && env.Fog ? env.FogColor : camera.BackgroundColor;
        Sky = ClearFlags == CameraClearFlags.Skybox ? env.Skybox : null;
        Filter = FilterOf(camera);
        _frustum = new Frustum(Position, Rotation, FieldOfView, aspect, Near, viewMin, viewMax);
        _fogCutoff = env.FogCutoffDistance;
        _apparentDistanceScale = MeshLod.ApparentDistanceScale(FieldOfView);

        CollectMeshes(registry.MeshRenderers);
        CollectSkins(registry.SkinnedRenderers, frame);
        // Near surfaces first, so the depth test spares the pixels they hide; blended ones need the reverse.
        _opaque.Writable.Sort(NearerFirst);
        _transparent.Writable.Sort(FartherFirst);
        CollectParticles(registry.ParticleSystems);
        CollectTrails(registry.TrailRenderers);
    }

    /// <summary>Drops what the last frame held, keeping the storage.</summary>
    internal void Clear()
    {
        _opaque.Clear();
        _transparent.Clear();
        foreach (var batch in _batches.Span) batch.Release();
        foreach (var batch in _skinBatches.Span) batch.Release();
        _batches.Clear();
        _skinBatches.Clear();
        _batchesByKey.Clear();
        foreach (var effect in _effects.Span) effect.Release();
        _effects.Clear();
        Camera = null!;
        Sky = null;
    }

    private static FilterSettings? FilterOf(Camera camera)
    {
        var filter = camera.GameObject.GetComponent<ColorFilter>();
        if (filter is null || !filter.IsActiveAndEnabled) return null;
        var settings = new FilterSettings(filter.Tint, filter.Brightness, Mathf.Clamp01(filter.Desaturate), MathF.Max(0f, filter.Contrast));
        return settings.IsIdentity ? null : settings;
    }

    /// <summary>
    /// Whether this camera shows a sphere on <paramref name="layer"/>: in the culling mask, inside the frustum up
    /// to the layer's cull distance, and nearer than the fog hides everything.
    /// </summary>
    private bool Visible(int layer, Vector3 center, float radius) =>
        Camera.SeesLayer(layer) && InView(center, radius, Camera.CullDistance(layer));

    /// <summary>Whether a sphere lies inside the frustum up to <paramref name="cullDistance"/> and nearer than the fog hides everything.</summary>
    private bool InView(Vector3 center, float radius, float cullDistance)
    {
        var reach = _fogCutoff + radius;
        if (Vector3.DistanceSquared(center, Position) > reach * reach) return false;
        return _frustum.Overlaps(center, radius, cullDistance);
    }

    private void CollectMeshes(RendererList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null) continue;
            var bounds = r.WorldBounds;
            if (!Visible(r.GameObject.Layer, bounds.Center, bounds.Radius)) continue;
            var mesh = r.MeshAt(Vector3.Distance(bounds.Center, Position) * (r.LodByApparentSize ? _apparentDistanceScale : 1f));
            if (mesh is null) continue;
            var material = r.SharedMaterial ?? PlainMaterial;
            var world = r.Transform.LocalToWorldMatrix;
            if (material.Shading == ShadingKind.Transparent) _transparent.Add(new SurfaceDraw(r, mesh, material, world, null, _frustum.Depth(bounds.Center)));
            else if (r.Instanced) Batch(mesh, material, skinned: false).Add(r, world);
            else _opaque.Add(new SurfaceDraw(r, mesh, material, world, null, _frustum.Depth(bounds.Center)));
        }
    }

    private void CollectSkins(RendererList<SkinnedRenderer> skins, int frame)
    {
        for (var i = 0; i < skins.Count; i++)
        {
            var r = skins[i];
            var mesh = r.Mesh;
            if (mesh is null) continue;
            var bounds = r.WorldBounds;
            if (!Visible(r.GameObject.Layer, bounds.Center, bounds.Radius)) continue;
            var pose = r.Pose;
            pose.Update(frame);
            var material = r.SharedMaterial ?? PlainMaterial;
            // Bodies of one species share mesh and material, so a herd is one draw; blended ones keep their order.
            if (material.Shading == ShadingKind.Transparent) _transparent.Add(new SurfaceDraw(r, mesh, material, Matrix4x4.Identity, pose, _frustum.Depth(bounds.Center)));
            else Batch(mesh, material, skinned: true).Add(r, pose.BoneMatrices[^1], pose);
        }
    }

    private InstanceBatch Batch(Mesh mesh, Material material, bool skinned)
    {
        if (_batchesByKey.TryGetValue((mesh, material, skinned), out var batch)) return batch;
        var used = _batches.Count + _skinBatches.Count;
        if (used == _batchPool.Count) _batchPool.Add(new InstanceBatch());
        batch = _batchPool[used];
        batch.Begin(mesh, material, skinned);
        _batchesByKey.Add((mesh, material, skinned), batch);
        (skinned ? _skinBatches : _batches).Add(batch);
        return batch;
    }
}
