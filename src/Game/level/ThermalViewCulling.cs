namespace PrimalScope.Game;

/// <summary>
/// On the thermal camera: while it is on, the player's view leaves out the layers it draws, since they would be
/// drawn twice and the thermal camera's copy covers the view's anyway.
/// </summary>
public sealed class ThermalViewCulling : Behaviour
{
    /// <summary>The player's camera.</summary>
    public Camera? View;

    private Camera? _thermal;
    private int _viewMask;

    protected override void Start()
    {
        _thermal = GetComponent<Camera>();
        if (View != null) _viewMask = View.CullingMask;
    }

    // After every frame's step, when the view has been switched for this frame, and before drawing.
    protected override void LateUpdate()
    {
        if (_thermal == null || View == null) return;
        View.CullingMask = _thermal.Enabled ? _viewMask & ~_thermal.CullingMask : _viewMask;
    }
}
