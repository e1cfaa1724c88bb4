namespace PrimalScope.Game.Content;

public sealed partial class GameSounds
{
    // The pieces start and end in silence, so finishing them as one-shots (level brought up, edges smoothed) keeps the seam clean.

    /// <summary>The calm menu theme, a 32 s loop.</summary>
    public AudioClip MenuTheme => field ??= Synth.OneShot("music_menu", MusicScore.MenuTheme());

    /// <summary>The quiet music under the hunt, a 48 s loop.</summary>
    public AudioClip HuntingBed => field ??= Synth.OneShot("music_hunt", MusicScore.HuntingBed());
}
