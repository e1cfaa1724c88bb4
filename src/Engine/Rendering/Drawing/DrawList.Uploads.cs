namespace PrimalScope.Engine;

public sealed partial class DrawList
{
    private readonly DrawBuffer<Mesh> _meshes = new();
    private readonly DrawBuffer<Texture> _textures = new();
    private readonly DrawBuffer<SkinPose> _skins = new();
    private readonly DrawBuffer<SkinAlternate> _skinAlternates = new();
    private readonly DrawBuffer<EffectBuffer> _effectBuffers = new();

    /// <summary>
    /// Every mesh the enabled renderers may draw (levels of detail too), in view or not: a renderer keeps these
    /// uploaded, so turning round never stalls a frame on uploads. A mesh may appear more than once.
    /// </summary>
    public ReadOnlySpan<Mesh> Meshes => _meshes.Span;

    /// <summary>Every texture the enabled renderers' materials and the sky use.</summary>
    public ReadOnlySpan<Texture> Textures => _textures.Span;

    /// <summary>The poses of every enabled skinned renderer (each needs its own skinned copy of its mesh).</summary>
    public ReadOnlySpan<SkinPose> Skins => _skins.Span;

    /// <summary>The meshes the enabled skinned renderers may be switched to; a herd that shares them lists them once.</summary>
    public ReadOnlySpan<SkinAlternate> SkinAlternates => _skinAlternates.Span;

    /// <summary>The vertex buffers of every enabled particle system and trail.</summary>
    public ReadOnlySpan<EffectBuffer> EffectBuffers => _effectBuffers.Span;

    private void BuildUploads(RenderRegistry registry)
    {
        _meshes.Clear();
        _textures.Clear();
        _skins.Clear();
        _skinAlternates.Clear();
        _effectBuffers.Clear();
        var renderers = registry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // A forest of one tree repeats its meshes renderer after renderer, levels of detail included: once will do.
            var previous = i > 0 ? renderers[i - 1] : null;
            if (previous is null || !ReferenceEquals(previous.Mesh, r.Mesh) || !ReferenceEquals(previous.Lods, r.Lods))
            {
                AddMesh(r.Mesh);
                if (r.Lods is { } lods)
                    foreach (var lod in lods) AddMesh(lod.Mesh);
            }
            AddMaterial(r.SharedMaterial);
        }
        var skins = registry.SkinnedRenderers;
        for (var i = 0; i < skins.Count; i++)
        {
            if (skins[i].Mesh is not null)
            {
                skins[i].Pose.Reserve();
                _skins.Add(skins[i].Pose);
                var alternates = skins[i].Alternates;
                if (alternates is not null && (i == 0 || !ReferenceEquals(skins[i - 1].Alternates, alternates)))
                    foreach (var mesh in alternates) _skinAlternates.Add(new SkinAlternate(skins[i].Pose, mesh));
            }
            AddMaterial(skins[i].SharedMaterial);
        }
        var systems = registry.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
            _effectBuffers.Add(new EffectBuffer(systems[i], EffectShape.Quads, CameraDraw.ParticleCapacity(systems[i])));
        var trails = registry.TrailRenderers;
        for (var i = 0; i < trails.Count; i++) _effectBuffers.Add(new EffectBuffer(trails[i], EffectShape.Strip, CameraDraw.TrailCapacity));
        AddMaterial(registry.Environment.Skybox);
    }

    private void AddMesh(Mesh? mesh)
    {
        // Neighbours often share a mesh (a forest of one tree); skipping repeats keeps the list short.
        if (mesh is null || (_meshes.Count > 0 && ReferenceEquals(_meshes[_meshes.Count - 1], mesh))) return;
        _meshes.Add(mesh);
    }

    private void AddMaterial(Material? material)
    {
        if (material is null) return;
        if (material.MainTexture is { } texture) _textures.Add(texture);
        if (material.Shading == ShadingKind.Sky && material.GetTexture("_Cube") is { } cube) _textures.Add(cube);
    }
}
