namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// The colour filter worked into the scene and sky shaders' last step, so a camera that clears its own image gets
/// its filter without a second full-screen pass (on software OpenGL that pass costs as much as the whole scene).
/// Identity settings (tint 1, tone (0, 1)) leave every colour as it is.
/// </summary>
internal static class CameraFilterSources
{
    public const string Function = """
        uniform vec3 filterTint;
        uniform vec2 filterTone;
        vec3 applyFilter(vec3 c)
        {
            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            return mix(vec3(0.5), mix(c, vec3(grey), filterTone.x), filterTone.y) * filterTint;
        }

        """;
}
