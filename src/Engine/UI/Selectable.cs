namespace PrimalScope.Engine;

/// <summary>
/// Base of the elements the pointer presses: buttons, sliders, toggles. It tints its target graphic for the
/// normal, hover, pressed and disabled states; a non-interactable one still stops the pointer but does nothing.
/// </summary>
public abstract class Selectable : Behaviour
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic is not null ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    /// <summary>The pointer is over the element (and nothing above it catches the pointer).</summary>
    public bool IsHovered { get; private set; }

    /// <summary>The left button went down on the element and has not been released.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint =>
        !_interactable ? DisabledColor : IsPressed && IsHovered ? PressedColor : IsHovered || IsPressed ? HighlightedColor : NormalColor;

    internal void SetHovered(bool value)
    {
        IsHovered = value;
        ApplyTint();
    }

    internal void Press()
    {
        IsPressed = true;
        ApplyTint();
    }

    /// <summary>Ends a press; <paramref name="click"/> when it was released on the element.</summary>
    internal void Release(bool click)
    {
        IsPressed = false;
        ApplyTint();
        if (click && _interactable && IsActiveAndEnabled) OnClicked();
    }

    /// <summary>Pressed and released on the same interactable element.</summary>
    private protected virtual void OnClicked()
    {
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var target = TargetGraphic;
        if (target is not null) target.Tint = CurrentTint;
    }
}
