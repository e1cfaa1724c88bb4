namespace PrimalScope.Engine;

/// <summary>The running scene: its name and its position in the build list.</summary>
public readonly record struct Scene(string Name, int BuildIndex);
