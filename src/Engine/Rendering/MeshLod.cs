namespace PrimalScope.Engine;

/// <summary>A coarser mesh that a <see cref="MeshRenderer"/> draws from <paramref name="FromDistance"/> units away.</summary>
public readonly record struct MeshLod(Mesh Mesh, float FromDistance);
