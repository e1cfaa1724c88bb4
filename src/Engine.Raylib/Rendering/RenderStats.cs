namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>What the last frame cost the GPU: draw calls issued and triangles submitted, over every camera.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int Cameras);
