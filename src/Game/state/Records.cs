namespace PrimalScope.Game;

/// <summary>The player's records across every level played: kills and best distance by species, head and heart shots, coins earned.</summary>
public static class Records
{
    /// <summary>Zones that count as a head shot.</summary>
    private static readonly string[] HeadZones = ["HEAD", "BRAIN"];

    public static void AddKill(string species, string zone, float distance)
    {
        var metres = (int)MathF.Round(Math.Clamp(distance, 0f, 1_000_000f));
        Prefs.WriteTogether(() =>
        {
            Prefs.AddInt(SavedKeys.RecordKills(species), 1);
            if (metres > Prefs.GetInt(SavedKeys.RecordDistance(species))) Prefs.SetInt(SavedKeys.RecordDistance(species), metres);
            if (Array.IndexOf(HeadZones, zone) >= 0) Prefs.AddInt(SavedKeys.RecordHeadShots, 1);
            if (zone == "HEART") Prefs.AddInt(SavedKeys.RecordHeartShots, 1);
        });
    }

    public static void AddCoins(int coins) => Prefs.AddInt(SavedKeys.RecordCoins, coins);

    public static int Kills(string species) => Prefs.GetInt(SavedKeys.RecordKills(species));

    public static int BestDistance(string species) => Prefs.GetInt(SavedKeys.RecordDistance(species));

    public static int HeadShots => Prefs.GetInt(SavedKeys.RecordHeadShots);

    public static int HeartShots => Prefs.GetInt(SavedKeys.RecordHeartShots);

    public static int CoinsEarned => Prefs.GetInt(SavedKeys.RecordCoins);

    /// <summary>Levels of both sets whose best is three stars.</summary>
    public static int ThreeStarLevels
    {
        get
        {
            var count = 0;
            for (var set = 1; set <= 2; set++)
                for (var level = 0; level < SavedKeys.LevelCountOf(set); level++)
                    if (LevelStars.Best(set, level) >= LevelStars.Most) count++;
            return count;
        }
    }
}
