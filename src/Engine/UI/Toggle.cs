namespace PrimalScope.Engine;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>, shows or hides the check mark and calls the listeners.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn = true;
    private Graphic? _checkmark;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; UpdateVisuals(); }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnCloned(CloneMap map) => OnValueChanged = OnValueChanged.Copy<UiEvent<bool>>();

    private protected override void OnClicked() => IsOn = !_isOn;

    private void Set(bool value, bool notify)
    {
        if (value == _isOn) return;
        _isOn = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        if (_checkmark is not null) _checkmark.Enabled = _isOn;
    }
}
