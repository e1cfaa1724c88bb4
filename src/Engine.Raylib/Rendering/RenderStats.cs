namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// What the last frame cost the GPU: draw calls issued (of them <paramref name="InterfaceDrawCalls"/> for the
/// interface) and triangles submitted, over every camera.
/// </summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int Cameras, int InterfaceDrawCalls = 0);
