namespace PrimalScope.Engine.Tests.Navigation;

/// <summary>Ground given by a height function, with ground only inside its bounds.</summary>
internal sealed class FunctionGround(Func<float, float, float> height, float min = -1000f, float max = 1000f) : INavGround
{
    public bool TrySampleHeight(float x, float z, out float h)
    {
        h = height(x, z);
        return x >= min && x <= max && z >= min && z <= max;
    }
}
