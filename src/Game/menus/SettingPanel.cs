namespace PrimalScope.Game;

/// <summary>The settings panel: graphics quality, a sound switch and a music switch. Nothing here is saved.</summary>
public class SettingPanel : Behaviour
{
    public Slider? MySLider;

    /// <summary>True while the sound switch has muted the game.</summary>
    public static bool issound;

    /// <summary>True while the music switch has silenced the music (the music group of the mixer).</summary>
    public static bool ismusic;

    public void QualityFun()
    {
        if (MySLider == null) return;
        var level = (int)MySLider.Value;
        DebugLog.Log(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        QualitySettings.SetQualityLevel(level);
    }

    public void Soundfun()
    {
        if (issound)
        {
            AudioListener.Pause = false;
            issound = false;
        }
        else
        {
            issound = true;
            AudioListener.Pause = true;
        }
    }

    public void Musicfun()
    {
        ismusic = !ismusic;
        PlayerSettings.ApplyAudio();
    }
}
