namespace PrimalScope.Game;

/// <summary>A hint that names the key bound to <see cref="Action"/>, kept right when the key is rebound mid-level.</summary>
public sealed class BoundKeyText : Behaviour
{
    public GameAction Action;

    private Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void OnEnable()
    {
        Show();
        PlayerSettings.Changed += Show;
    }

    protected override void OnDisable() => PlayerSettings.Changed -= Show;

    private void Show()
    {
        if (_text != null) _text.Value = PlayerSettings.KeyLabel(Action);
    }
}
