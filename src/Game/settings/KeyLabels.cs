namespace PrimalScope.Game;

/// <summary>How a key is named to the player: on the controls card, the binding buttons and the hints.</summary>
public static class KeyLabels
{
    public static string Of(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.Escape => "ESC",
        Key.Backspace => "BKSP",
        Key.Delete => "DEL",
        // The left shift is the usual one, and the default hold-breath key also answers to the right.
        Key.LeftShift => "SHIFT",
        Key.RightShift => "R-SHIFT",
        Key.LeftControl => "CTRL",
        Key.RightControl => "R-CTRL",
        Key.LeftAlt => "ALT",
        Key.RightAlt => "R-ALT",
        _ => key.ToString().ToUpperInvariant(),
    };
}
