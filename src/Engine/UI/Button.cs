namespace PrimalScope.Engine;

/// <summary>A pressable element: a click (press and release on it) calls the <see cref="OnClick"/> listeners.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();

    protected internal override void OnCloned(CloneMap map) => OnClick = OnClick.Copy<UiEvent>();

    private protected override void OnClicked() => OnClick.Invoke();
}
