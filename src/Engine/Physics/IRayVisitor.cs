namespace PrimalScope.Engine;

/// <summary>What a ray query does at each collider whose box the ray reaches; a struct so the tree walk inlines it.</summary>
internal interface IRayVisitor
{
    /// <summary>Tests one collider; may shorten <paramref name="maxDistance"/> to prune the rest of the walk.</summary>
    void Visit(Collider collider, ref float maxDistance);
}
