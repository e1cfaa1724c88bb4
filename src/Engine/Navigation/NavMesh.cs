namespace PrimalScope.Engine;

/// <summary>Questions about the running scene's walkable grid, for the game's own placement checks.</summary>
public static class NavMesh
{
    /// <summary>
    /// Plans a walk from <paramref name="from"/> to <paramref name="to"/> into <paramref name="corners"/> (both ends
    /// included); true when the walk reaches <paramref name="to"/> itself, false when it stops at the nearest
    /// reachable point instead.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        return GameEngine.Current.Navigation.Plan(from, to, corners);
    }
}
