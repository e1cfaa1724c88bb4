namespace PrimalScope.Game.Content;

/// <summary>One prop of a ground: its kind, where it stands, its yaw, and whether it belongs to the forest-only group.</summary>
public readonly record struct PropPlacement(string Kind, Vector3 Position, float Yaw, bool ForestOnly = false);
