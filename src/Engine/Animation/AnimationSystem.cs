namespace PrimalScope.Engine;

/// <summary>Samples every clip player once a frame, after the after-every-frame step.</summary>
internal sealed class AnimationSystem
{
    public void Sample(float dt)
    {
    }
}
