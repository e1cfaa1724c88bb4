namespace PrimalScope.Engine;

/// <summary>The world-space box of a static collider that agents walk round.</summary>
internal readonly record struct NavObstacle(Vector3 Min, Vector3 Max);
