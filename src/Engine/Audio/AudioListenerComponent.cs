namespace PrimalScope.Engine;

/// <summary>
/// The ears of the scene, usually on the main camera: 3D sources are panned and faded by their position relative
/// to this object. If several are enabled, the one enabled last listens; with none, 3D sources play as 2D.
/// </summary>
public sealed class AudioListenerComponent : Behaviour
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => GameObject.Engine.Audio.AddListener(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => GameObject.Engine.Audio.RemoveListener(this);
}
