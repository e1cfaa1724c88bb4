namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Pauses the game's sound (the listener pause) while the window is away from the player, and gives it back
/// on return, but never lifts a pause the game set itself (its pause menu).
/// </summary>
public sealed class FocusSoundPause(GameEngine engine)
{
    private bool _pausedByUs;

    public void OnFocusChanged(bool focused)
    {
        var audio = engine.Audio;
        if (!focused)
        {
            if (audio.Paused) return;
            audio.Paused = true;
            _pausedByUs = true;
        }
        else if (_pausedByUs)
        {
            audio.Paused = false;
            _pausedByUs = false;
        }
    }
}
