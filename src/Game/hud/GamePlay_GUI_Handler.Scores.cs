/*
 * Rewards a hit by the zone struck: each zone method hands its label, price text and coins to
 * ShotScore, which shows both texts, pays the coins and schedules text_off to hide them.
 */
namespace PrimalScope.Game;

public partial class GamePlay_GUI_Handler
{
    /// <summary>Seconds of game time the hit and score texts stay up.</summary>
    public const float HitTextTime = 2.5f;

    /// <summary>Hides the hit and score texts 2.5 s later.</summary>
    public void hitText_Off() => Invoke(nameof(text_off), HitTextTime);

    public void text_off()
    {
        Show(hitText, false);
        Show(ScoreText, false);
    }

    public void HeadShotScore() => ShotScore("HEAD SHOT", "$100", 100);

    public void BodyShotScore() => ShotScore("BODY SHOT", "$50", 50);

    public void BrainShotScore() => ShotScore("BRAIN SHOT", "$200", 200);

    public void HeartShotScore() => ShotScore("HEART SHOT", "$100", 100);

    public void LungsShotScore() => ShotScore("LUNGS SHOT", "$150", 150);

    /// <summary>
    /// The score string is only displayed while coins is what gets paid, so change the two
    /// together.
    /// </summary>
    private void ShotScore(string zone, string score, int coins)
    {
        Show(hitText, true);
        Show(ScoreText, true);
        SetText(hitText, zone);
        SetText(ScoreText, score);
        // Saved at the hit, so a level failed afterwards still keeps these coins; totaloins is
        // just the level's tally for the outcome panels.
        Prefs.AddInt(SavedKeys.Coins, coins);
        totaloins += coins;
        Invoke(nameof(text_off), HitTextTime);
    }

    private static void SetText(GameObject? holder, string value)
    {
        // A missing holder or Text skips the label without stopping the payout.
        var text = holder != null ? holder.GetComponent<Text>() : null;
        if (text != null) text.Value = value;
    }
}
