using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class PlayerSettings
{
    /// <summary>Keys the window or the walking arrows keep for themselves.</summary>
    private static readonly Key[] ReservedKeys = [Key.F11, Key.F12, Key.Up, Key.Down, Key.Left, Key.Right, Key.RightShift];

    private static readonly Key[] DefaultKeys = [Key.Z, Key.R, Key.LeftShift, Key.W, Key.S, Key.A, Key.D, Key.T, Key.Escape];

    // The kit's keys, shared by the weapon handle and the look controller; refreshed whenever a binding changes.
    private static SniperKeys? _sniperKeys;

    public static int ActionCount => DefaultKeys.Length;

    public static Key DefaultKeyOf(GameAction action) => DefaultKeys[(int)action];

    public static Key KeyOf(GameAction action) =>
        Prefs.TryGetInt(SavedKeys.KeyBindings[(int)action], out var code) && Bindable((Key)code) ? (Key)code : DefaultKeyOf(action);

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>. Refused (false, nothing changed) when another action
    /// already has that key or the key is kept by the window.
    /// </summary>
    public static bool Bind(GameAction action, Key key)
    {
        if (!Bindable(key)) return false;
        for (var other = 0; other < ActionCount; other++)
            if (other != (int)action && KeyOf((GameAction)other) == key) return false;
        Prefs.SetInt(SavedKeys.KeyBindings[(int)action], (int)key);
        RefreshSniperKeys();
        Changed?.Invoke();
        return true;
    }

    /// <summary>Every action back on its default key.</summary>
    public static void ResetKeys()
    {
        Prefs.WriteTogether(() =>
        {
            for (var action = 0; action < ActionCount; action++)
                Prefs.SetInt(SavedKeys.KeyBindings[action], (int)DefaultKeys[action]);
        });
        RefreshSniperKeys();
        Changed?.Invoke();
    }

    /// <summary>The kit's key set for this host, kept up to date with the bindings.</summary>
    public static SniperKeys SniperKeys
    {
        get
        {
            if (_sniperKeys is null)
            {
                _sniperKeys = new SniperKeys();
                RefreshSniperKeys();
            }
            return _sniperKeys;
        }
    }

    /// <summary>The bound key of <paramref name="action"/> as the player reads it.</summary>
    public static string KeyLabel(GameAction action) => KeyLabels.Of(KeyOf(action));

    /// <summary>The bound keys' labels, one per <see cref="GameAction"/> in its order.</summary>
    public static string[] BoundKeyLabels() => LabelsOf(KeyOf);

    /// <summary>The default keys' labels, one per <see cref="GameAction"/> in its order.</summary>
    public static string[] DefaultKeyLabels() => LabelsOf(DefaultKeyOf);

    private static string[] LabelsOf(Func<GameAction, Key> keyOf)
    {
        var labels = new string[ActionCount];
        for (var action = 0; action < ActionCount; action++) labels[action] = KeyLabels.Of(keyOf((GameAction)action));
        return labels;
    }

    public static bool KeyPressed(GameAction action) => Input.GetKeyDown(KeyOf(action));

    private static bool Bindable(Key key) => key > Key.None && key <= Key.F12 && Array.IndexOf(ReservedKeys, key) < 0;

    private static void RefreshSniperKeys()
    {
        if (_sniperKeys is null) return;
        _sniperKeys.ZoomCycle = KeyOf(GameAction.ZoomCycle);
        _sniperKeys.Reload = KeyOf(GameAction.Reload);
        _sniperKeys.HoldBreath = KeyOf(GameAction.HoldBreath);
        _sniperKeys.Forward = KeyOf(GameAction.Forward);
        _sniperKeys.Back = KeyOf(GameAction.Back);
        _sniperKeys.Left = KeyOf(GameAction.Left);
        _sniperKeys.Right = KeyOf(GameAction.Right);
    }
}
