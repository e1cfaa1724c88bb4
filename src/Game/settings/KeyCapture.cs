namespace PrimalScope.Game;

/// <summary>Waits for the next key press after a binding button was clicked and binds it, or says why it cannot.</summary>
public sealed class KeyCapture : Behaviour
{
    public Text? Status;

    /// <summary>The binding buttons' labels, one per <see cref="GameAction"/>.</summary>
    public Text[] Labels = [];

    private GameAction _action;
    private string _actionName = "";
    private Text? _waiting;

    public bool Waiting => _waiting != null;

    public void Begin(GameAction action, Text label, string actionName)
    {
        _action = action;
        _actionName = actionName;
        _waiting = label;
        label.Value = "PRESS A KEY";
        SetStatus($"PRESS THE NEW KEY FOR {actionName}");
    }

    public void ResetAll()
    {
        _waiting = null;
        PlayerSettings.ResetKeys();
        ShowKeys();
        SetStatus("KEYS BACK TO THEIR DEFAULTS");
    }

    protected override void OnDisable()
    {
        _waiting = null;
        ShowKeys();
    }

    protected override void Update()
    {
        if (_waiting == null) return;
        for (var key = Key.A; key <= Key.F12; key++)
        {
            if (!Input.GetKeyDown(key)) continue;
            Press(key);
            return;
        }
    }

    /// <summary>The key pressed while waiting: bound if free, refused with the reason if not.</summary>
    public void Press(Key key)
    {
        if (_waiting == null) return;
        _waiting = null;
        var name = KeyLabels.Of(key);
        SetStatus(PlayerSettings.Bind(_action, key) ? $"{_actionName}: {name}" : $"{name} IS ALREADY IN USE OR KEPT BY THE GAME");
        ShowKeys();
    }

    private void ShowKeys()
    {
        for (var i = 0; i < Labels.Length; i++) Labels[i].Value = PlayerSettings.KeyLabel((GameAction)i);
    }

    private void SetStatus(string text)
    {
        if (Status != null) Status.Value = text;
    }
}
