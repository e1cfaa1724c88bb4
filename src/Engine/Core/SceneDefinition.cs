namespace PrimalScope.Engine;

/// <summary>A named scene of the build list and the builder that creates its objects, as a level editor would.</summary>
public sealed record SceneDefinition(string Name, Action Build);
