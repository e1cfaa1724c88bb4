namespace PrimalScope.Game;

/// <summary>The curved zoom gauge: a half-circle fill and a knob turning with it.</summary>
public class CurveSlider : Behaviour
{
    public Image? _Bar;
    public RectLayout? button;

    /// <summary>0 to 100.</summary>
    public float _ScopeValue;

    protected override void Update()
    {
        var v = _ScopeValue / 100f * 180f / 360f;
        if (_Bar != null) _Bar.FillAmount = v;
        if (button != null) button.Rotation = v * -360f;
    }
}
