namespace PrimalScope.Engine;

/// <summary>The ground the walkable grid lies on: its height wherever there is ground.</summary>
internal interface INavGround
{
    /// <summary>The ground height under (<paramref name="x"/>, <paramref name="z"/>); false where there is no ground.</summary>
    bool TrySampleHeight(float x, float z, out float height);
}
