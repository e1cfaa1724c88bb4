namespace PrimalScope.Engine;

/// <summary>Whether a camera keeps a depth image for effects that read it (the water surface checks it).</summary>
public enum DepthTextureMode
{
    None,
    Depth,
}
