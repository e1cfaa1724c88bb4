namespace PrimalScope.Engine;

/// <summary>The sound sources of the running engine, the listener's pause and volume.</summary>
internal sealed class AudioSystem
{
    /// <summary>End of every frame: keep the playing states true to real time.</summary>
    public void Update(float realDelta)
    {
    }
}
