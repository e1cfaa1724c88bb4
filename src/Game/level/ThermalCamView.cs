namespace PrimalScope.Game;

/// <summary>On the thermal camera: keeps its field of view equal to the player's camera, so it zooms with the sight.</summary>
public class ThermalCamView : Behaviour
{
    /// <summary>The player's camera.</summary>
    public Camera? NormalCam;

    private Camera? _thermal;

    protected override void Awake() => _thermal = GetComponent<Camera>();

    // After every frame's step, so a zoom that moved this frame is matched in the same picture.
    protected override void LateUpdate()
    {
        if (_thermal != null && NormalCam != null) _thermal.FieldOfView = NormalCam.FieldOfView;
    }
}
