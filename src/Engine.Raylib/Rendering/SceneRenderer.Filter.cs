using System.Numerics;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// The camera's filter when its own shaders can apply it: it clears its image, so nothing of an earlier camera
    /// shows that the filter should also cover. A camera drawing over another's image keeps the full-screen pass.
    /// </summary>
    private static FilterSettings? InShaderFilter(CameraDraw camera) =>
        camera.Filter is { } filter && camera.ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor ? filter : null;

    private void SetFilterUniforms(FilterSettings? filter)
    {
        var (tint, tone) = filter is { } f
            ? (Colors.Rgb(f.Tint) * f.Brightness, new Vector2(f.Desaturate, f.Contrast))
            : (CameraFilterUniforms.NoTint, CameraFilterUniforms.NoTone);
        foreach (var shader in _sceneShaders) shader.SetFilter(tint, tone);
        _sky!.SetFilter(tint, tone);
        _skyCube!.SetFilter(tint, tone);
    }

    /// <summary>A colour as the filter turns it, the same sum as the shaders'.</summary>
    private static Color Filtered(Color c, FilterSettings f)
    {
        var grey = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        float Channel(float v, float tint) => Math.Clamp((0.5f + (v + (grey - v) * f.Desaturate - 0.5f) * f.Contrast) * tint * f.Brightness, 0f, 1f);
        return new Color(Channel(c.R, f.Tint.R), Channel(c.G, f.Tint.G), Channel(c.B, f.Tint.B));
    }
}
