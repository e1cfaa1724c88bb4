using System.Globalization;

namespace PrimalScope.Game;

public partial class GamePlay_GUI_Handler
{
    /// <summary>The level's figures on the success panel: kills, accuracy, best shot, time left.</summary>
    public Text? reportText;

    /// <summary>The stars won, on the success panel.</summary>
    public Text? starsText;

    /// <summary>The card after each kill; an outcome panel puts it away.</summary>
    public ShotCard? shotCard;

    /// <summary>Stars of the last win, kept as the level's best when better.</summary>
    public int lastStars;

    private void ShowReport()
    {
        var timeLeft = Timer.timemanager != null ? MathF.Max(Timer.timemanager.time, 0f) : 0f;
        lastStars = LevelStars.For(HuntReport.Accuracy, timeLeft, HuntReport.LevelTime);
        LevelStars.Keep(MM_Script.CheckAnimal, Global_Scripts.CurrLevelIndex, lastStars);
        if (starsText != null) starsText.Value = LevelStars.Rich(lastStars);
        if (reportText == null) return;
        var best = HuntReport.BestDistance > 0f ? $"{HuntReport.Metres(HuntReport.BestDistance)} {HuntReport.BestZone}" : "-";
        // Rounded as the countdown rounds its seconds, so the panel agrees with the timer left showing above it.
        var seconds = (int)MathF.Round(timeLeft);
        reportText.Value =
            $"KILLS {HuntReport.Kills.ToString(CultureInfo.InvariantCulture)}   ACCURACY {MathF.Round(HuntReport.Accuracy * 100f).ToString(CultureInfo.InvariantCulture)}%\n" +
            $"BEST SHOT {best}   TIME LEFT {(seconds / 60).ToString(CultureInfo.InvariantCulture)}:{(seconds % 60).ToString("00", CultureInfo.InvariantCulture)}";
    }
}
