namespace PrimalScope.Engine;

/// <summary>Level ground at y = 0 everywhere, for scenes without terrain.</summary>
internal sealed class FlatGround : INavGround
{
    public static readonly FlatGround Instance = new();

    private FlatGround()
    {
    }

    public bool TrySampleHeight(float x, float z, out float height)
    {
        height = 0f;
        return true;
    }
}
