namespace PrimalScope.Game;

/// <summary>The desktop's thermal key (T unless rebound): presses the thermal button on its object while the level is played (no panel over it) and the button can be pressed.</summary>
public sealed class ThermalKey : Behaviour
{
    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        if (!PlayerSettings.KeyPressed(GameAction.Thermal)) return;
        var screen = GamePlay_GUI_Handler.instance;
        if (screen == null || !screen.IsPlaying) return;
        if (_button == null || !_button.Interactable || !_button.GameObject.ActiveInHierarchy) return;
        _button.OnClick.Invoke();
    }
}
