namespace PrimalScope.Game;

/// <summary>
/// Stars of a won level: one for winning, one for hitting with at least <see cref="AccuracyForStar"/> of the shots
/// fired, one for finishing with at least <see cref="TimeShareForStar"/> of the level's time left.
/// </summary>
public static class LevelStars
{
    public const float AccuracyForStar = 0.6f;
    public const float TimeShareForStar = 0.5f;

    public const int Most = 3;

    public static int For(float accuracy, float timeLeft, float levelTime)
    {
        var stars = 1;
        if (accuracy >= AccuracyForStar) stars++;
        if (levelTime > 0f && timeLeft >= levelTime * TimeShareForStar) stars++;
        return stars;
    }

    /// <summary>The best stars kept for a level (0: never won).</summary>
    public static int Best(int levelSet, int level) => Math.Clamp(Prefs.GetInt(SavedKeys.StarsOf(levelSet, level)), 0, Most);

    /// <summary>Keeps <paramref name="stars"/> if better than the level's best; true when it was.</summary>
    public static bool Keep(int levelSet, int level, int stars)
    {
        if (stars <= Best(levelSet, level)) return false;
        Prefs.SetInt(SavedKeys.StarsOf(levelSet, level), stars);
        return true;
    }

    /// <summary>Gold stars earned, grey ones still to win, for a label's rich text.</summary>
    public static string Rich(int stars)
    {
        stars = Math.Clamp(stars, 0, Most);
        return "<color=#E8B830>" + new string('\u2605', stars) + "</color><color=#3A3A3A>" + new string('\u2605', Most - stars) + "</color>";
    }
}
