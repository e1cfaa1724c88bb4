namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// The scene shader's variants (lit, unlit and heat; single, instanced and skinned) for one way of colouring a
/// triangle: smoothly across it, or flat, with the colour of its last corner (for meshes uploaded with shared
/// corners, see <see cref="FlatSharing"/>).
/// </summary>
internal sealed class SceneShaderSet : IDisposable
{
    private readonly SceneShader _lit, _unlit, _litInstanced, _unlitInstanced, _heat, _heatInstanced, _litSkinned, _unlitSkinned, _heatSkinned;

    public SceneShaderSet(bool flat)
    {
        _lit = new SceneShader(lit: true, instanced: false, flat: flat);
        _unlit = new SceneShader(lit: false, instanced: false, flat: flat);
        _litInstanced = new SceneShader(lit: true, instanced: true, flat: flat);
        _unlitInstanced = new SceneShader(lit: false, instanced: true, flat: flat);
        _heat = SceneShader.Heat(instanced: false, flat: flat);
        _heatInstanced = SceneShader.Heat(instanced: true, flat: flat);
        _litSkinned = new SceneShader(lit: true, instanced: false, skinned: true, flat: flat);
        _unlitSkinned = new SceneShader(lit: false, instanced: false, skinned: true, flat: flat);
        _heatSkinned = SceneShader.Heat(instanced: false, skinned: true, flat: flat);
        All = [_lit, _unlit, _litInstanced, _unlitInstanced, _heat, _heatInstanced, _litSkinned, _unlitSkinned, _heatSkinned];
    }

    public SceneShader[] All { get; }

    public SceneShader Unlit => _unlit;

    /// <summary>The variant for a surface of <paramref name="shading"/>, drawn singly or instanced.</summary>
    public SceneShader For(ShadingKind shading, bool instanced) => shading switch
    {
        ShadingKind.Lit or ShadingKind.Transparent => instanced ? _litInstanced : _lit,
        ShadingKind.Heat => instanced ? _heatInstanced : _heat,
        _ => instanced ? _unlitInstanced : _unlit,
    };

    /// <summary>The variant for bodies of <paramref name="shading"/> skinned on the GPU.</summary>
    public SceneShader SkinnedFor(ShadingKind shading) => shading switch
    {
        ShadingKind.Lit or ShadingKind.Transparent => _litSkinned,
        ShadingKind.Heat => _heatSkinned,
        _ => _unlitSkinned,
    };

    public void Dispose()
    {
        foreach (var shader in All) shader.Dispose();
    }
}
