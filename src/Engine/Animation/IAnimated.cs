namespace PrimalScope.Engine;

/// <summary>A component that <see cref="AnimationSystem"/> samples once a frame while it is enabled.</summary>
internal interface IAnimated
{
    /// <summary>Its place in the system's list; -1 while not registered.</summary>
    int SampleSlot { get; set; }

    void Sample(float dt);
}
