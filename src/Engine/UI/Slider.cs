namespace PrimalScope.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along the
/// slider from left to right. The fill rectangle grows from the left edge of its parent (the fill area) to the
/// value, the handle sits at the value, and the pointer is read along the fill area.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectLayout? _fillRect;
    private RectLayout? _handleRect;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); }
    }

    /// <summary>The value, kept within the range (and rounded when whole numbers are on); a change calls the listeners.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(Low, High, _value);
        set => Set(Low + (High - Low) * Mathf.Clamp01(value), true);
    }

    public RectLayout? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    public RectLayout? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    /// <summary>Sets the value (kept within the range) without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    bool IDragHandler.DragsAtOnce => true;

    void IDragHandler.BeginDrag(Vector2 pressPoint) => Follow(pressPoint);

    void IDragHandler.Drag(Vector2 point) => Follow(point);

    void IDragHandler.EndDrag()
    {
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnCloned(CloneMap map) => OnValueChanged = OnValueChanged.Copy<UiEvent<float>>();

    private float Low => MathF.Min(_min, _max);

    private float High => MathF.Max(_min, _max);

    private void Follow(Vector2 point)
    {
        if (!Interactable) return;
        var track = Track();
        NormalizedValue = track.ToFraction(point).X;
    }

    /// <summary>Where the track lies in the window: the fill area (the fill's parent), else the handle's parent, else the slider.</summary>
    internal ElementBox Track()
    {
        var part = _fillRect is not null ? _fillRect : _handleRect;
        var parent = part is not null ? part.Transform.Parent : null;
        return parent is not null ? InterfaceSystem.BoxOf(parent.GameObject) : InterfaceSystem.BoxOf(GameObject);
    }

    private void Set(float value, bool notify)
    {
        var clamped = float.IsNaN(value) ? Low : Math.Clamp(value, Low, High);
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped, MidpointRounding.AwayFromZero);
            if (clamped > High) clamped = MathF.Floor(High);
            if (clamped < Low) clamped = MathF.Ceiling(Low);
        }
        if (clamped == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 0f };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = t };
        }
        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = _handleRect.AnchorMin with { X = t };
            _handleRect.AnchorMax = _handleRect.AnchorMax with { X = t };
        }
    }
}
