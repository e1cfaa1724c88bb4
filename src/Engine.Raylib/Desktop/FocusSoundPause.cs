namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Pauses the game's sound (the listener pause) while the window is away from the player, and gives it back
/// on return, but never lifts a pause the game set itself (its pause menu).
/// </summary>
public sealed class FocusSoundPause
{
    private bool _pausedByUs;

    public void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            if (AudioListener.Pause) return;
            AudioListener.Pause = true;
            _pausedByUs = true;
        }
        else if (_pausedByUs)
        {
            AudioListener.Pause = false;
            _pausedByUs = false;
        }
    }
}
