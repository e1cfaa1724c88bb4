namespace PrimalScope.Engine;

/// <summary>Which clips a play or cross-fade stops. Players have a single layer, so every other clip is meant.</summary>
public enum PlayMode
{
    StopAll,
}
