namespace PrimalScope.Engine;

/// <summary>What a camera does to the image before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Clears depth and draws the sky material (the background colour when there is none).</summary>
    Skybox,

    /// <summary>Clears to <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps the colours of earlier cameras, clears depth: for a view drawn on top (the rifle).</summary>
    DepthOnly,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
