using System.Globalization;

namespace PrimalScope.Game;

public partial class Gun
{
    /// <summary>Raises or lowers the sight.</summary>
    public void Zoom()
    {
        Zooming = !Zooming;
        ShowSight(Zooming);
    }

    /// <summary>Steps through the zoom levels; after the last one the sight comes down at level 0.</summary>
    public void ZoomToggle()
    {
        var wasZooming = Zooming;
        Zooming = true;
        if (IndexZoom < ZoomFOVLists.Length - 1)
        {
            IndexZoom += 1;
        }
        else
        {
            IndexZoom = 0;
            Zooming = false;
        }
        if (Zooming != wasZooming) ShowSight(Zooming);
    }

    /// <summary>One zoom level up (<paramref name="plus"/> above 0) or down, within the levels; the sight stays as it is.</summary>
    public void ZoomDelta(int plus)
    {
        if (!Active) return;
        if (plus > 0)
        {
            if (IndexZoom < ZoomFOVLists.Length - 1) IndexZoom += 1;
        }
        else if (IndexZoom > 0)
        {
            IndexZoom -= 1;
        }
    }

    public void OffsetAdjust(Vector2 adj) => Offset += adj;

    /// <summary>The zoom slider moved: pick its level, raise the sight above 0, and show the magnification.</summary>
    public void sliderValue()
    {
        if (mainSlider == null) return;
        var value = mainSlider.Value;
        if (IndexZoom <= ZoomFOVLists.Length - 1) IndexZoom = (int)value;
        if (value > 0f)
        {
            Zooming = true;
            if (simpleAim != null) simpleAim.GameObject.SetActive(false);
        }
        var screen = GamePlay_GUI_Handler.instance;
        if (screen != null && screen.ZoomText != null)
            screen.ZoomText.Value = (value * 5f).ToString("0", CultureInfo.InvariantCulture) + "X";
    }

    /// <summary>Sight up: zoom slider and scope overlay, no crosshair; sight down: the other way round.</summary>
    private void ShowSight(bool zoomed)
    {
        if (mainSlider != null) mainSlider.GameObject.SetActive(zoomed);
        if (crossHairOwnUse != null) crossHairOwnUse.GameObject.SetActive(zoomed);
        if (simpleAim != null) simpleAim.GameObject.SetActive(!zoomed);
    }

    /// <summary>Idle sway and walking bob, each physics step; the rifle rests a little above its rest position.</summary>
    protected override void FixedUpdate()
    {
        if (!Active || FPSmotor == null) return;
        var speed = Mathf.Clamp(FPSmotor.Velocity.Length() * 0.5f, 0f, 10f);
        float a, b;
        if (speed > 2f)
        {
            a = 0.2f;
            b = 1.4f;
        }
        else if (speed >= 1f)
        {
            a = 0.1f;
            b = 1f;
        }
        else
        {
            a = 0.05f;
            b = 0f;
        }
        var t = Time.TimeSinceStart;
        var c = MathF.Cos(b * t * 10f);
        var s = MathF.Sin(b * t * 5f);
        var step = Time.FixedDeltaTime;
        var target = positionTemp + new Vector3(a * s * 0.2f, a * c * 0.3f, 0f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, step * 4f);
        var euler = QuaternionMath.ToEuler(rotationTemp) + new Vector3(FPSmotor.PitchDelta, FPSmotor.YawDelta, FPSmotor.MoveInput.X * 7f);
        Transform.LocalRotation = QuaternionMath.Lerp(Transform.LocalRotation, QuaternionMath.Euler(euler), step * 3f);
    }
}
