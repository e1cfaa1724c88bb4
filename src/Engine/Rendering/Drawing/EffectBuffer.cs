namespace PrimalScope.Engine;

/// <summary>A particle system's or trail's vertex buffer, which the renderer keeps while the effect is enabled.</summary>
public readonly record struct EffectBuffer(Renderer Source, EffectShape Shape, int Capacity);
