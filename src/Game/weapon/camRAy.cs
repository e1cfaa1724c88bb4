using System.Globalization;
using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// The sight's aim ray, on the view camera: red pulsing crosshair, zone label and distance while a target is in
/// line, and the shot marked to be followed.
/// </summary>
public class camRAy : CameraPreset
{
    /// <summary>Every layer but 2, 4, 26, 27 and 29.</summary>
    public const int ignoreWalkThru = -738197525;

    public Image? simpleAim;
    public Text? showDistance;
    public Text? BodyDetectiontext;

    private Animator? _aimPulse;
    private int _shownMetres = -1;

    protected override void Awake()
    {
        if (simpleAim != null) _aimPulse = simpleAim.GetComponent<Animator>();
    }

    // The preset base is set up by the bullet detector, which holds this preset; the scene has no water surface
    // that would need the camera's depth texture.
    protected override void Start()
    {
    }

    protected override void Update()
    {
        // The read-outs belong to the sight; the bullet camera's view has none.
        if (Gun.instance != null && Gun.instance.RidingBullet)
        {
            HideReadouts();
            return;
        }
        var origin = Transform.Position;
        var forward = Transform.Forward;
        if (Physics.Raycast(origin, forward, out var hit, ZoneRay.Reach, ignoreWalkThru) && ZoneRay.HasReceiver(hit))
        {
            var zone = ZoneRay.LastZone(origin, forward);
            if (zone is not null && BodyDetectiontext != null)
            {
                BodyDetectiontext.Enabled = true;
                BodyDetectiontext.Value = zone.Label;
            }
            SetAim(Color.Red, true);
            follow.followChk = true;
            if (showDistance != null)
            {
                showDistance.Enabled = true;
                ShowMetres(showDistance, (int)MathF.Round(Vector3.Distance(origin, hit.Transform.Position), MidpointRounding.AwayFromZero));
            }
            return;
        }
        SetAim(Color.Black, false);
        HideReadouts();
    }

    private void HideReadouts()
    {
        if (showDistance != null) showDistance.Enabled = false;
        if (BodyDetectiontext != null) BodyDetectiontext.Enabled = false;
    }

    private void SetAim(Color color, bool pulse)
    {
        if (simpleAim != null) simpleAim.Color = color;
        if (_aimPulse != null) _aimPulse.Enabled = pulse;
    }

    // The text is rebuilt only when the whole number changes, so steady aiming allocates nothing.
    private void ShowMetres(Text label, int metres)
    {
        if (metres == _shownMetres) return;
        _shownMetres = metres;
        label.Value = metres.ToString(CultureInfo.InvariantCulture) + "M";
    }
}
