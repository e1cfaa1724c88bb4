/*
 * Follows a shot from hit to report: the stars, the card for a kill, the figures on the success
 * panel and the lifetime records. The star rule is tested as a plain function. The other tests
 * build a small range with ShotScene, fire real shots and wait for the bullet and the success
 * panel before reading results. Records are kept in the data folder, so the last test gives
 * several hosts one folder to see them add up.
 */
namespace PrimalScope.Game.Tests;

public sealed class ShotReportTests
{
    /// <summary>
    /// One star is for the win, one for an accuracy of at least 0.6 and one for at least half the
    /// time left: 60 of 120 s earns it, 59.9 does not. A level time of 0 gives no time star,
    /// whatever is left.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 60f, 120f, 3)]
    [InlineData(0.59f, 60f, 120f, 2)]
    [InlineData(0.6f, 59.9f, 120f, 2)]
    [InlineData(1f, 120f, 120f, 3)]
    [InlineData(0f, 0f, 120f, 1)]
    [InlineData(1f, 10f, 0f, 2)]
    public void StarsComeFromAccuracyAndTimeLeft(float accuracy, float timeLeft, float levelTime, int stars) =>
        Assert.Equal(stars, LevelStars.For(accuracy, timeLeft, levelTime));

    [Fact]
    public void AKillShowsItsCardAndTheWinShowsTheFiguresAndKeepsTheBestStars()
    {
        using var range = ShotScene.Start(targets: 1, build: () => ShotScene.Animal(30f, "Head").GameObject.Name = "Deer");
        // The offset makes the first shot miss, so the kill takes two shots and accuracy is 0.5,
        // which is also below the mark for the accuracy star.
        range.Gun.Offset = new Vector2(400f, 0f);
        range.ShootAndWait();
        range.Host.StepSeconds(2f);
        range.Gun.Offset = Vector2.Zero;
        range.ShootAndWait();
        // The kill is the sole income here, so the saved purse equals the sum on the card.
        Assert.Equal("DEER  -  HEAD\n30M  -  2 SHOTS  -  $" + Prefs.GetInt(SavedKeys.Coins), HuntReport.LastCard);
        range.Host.StepSeconds(4f);
        Assert.Equal(0.5f, HuntReport.Accuracy);
        Assert.StartsWith("KILLS 1   ACCURACY 50%\nBEST SHOT 30M HEAD   TIME LEFT", range.Screen.reportText!.Value);
        // No countdown in this range, so no time star: one for the win only.
        Assert.Equal(1, range.Screen.lastStars);
        Assert.Equal(1, LevelStars.Best(MM_Script.CheckAnimal, 0));
        LevelStars.Keep(MM_Script.CheckAnimal, 0, 3);
        // Keep returns false when the new result is no better, and the stored 3 stays.
        Assert.False(LevelStars.Keep(MM_Script.CheckAnimal, 0, 2));
        Assert.Equal(3, LevelStars.Best(MM_Script.CheckAnimal, 0));
    }

    [Fact]
    public void RecordsAddUpOverThreeLevelsAndAreReadBackAfterARestart()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        (string Zone, float Distance, bool Miss)[] levels = [("Head", 30f, false), ("Brain", 80f, true), ("Heart", 55f, false)];
        for (var level = 0; level < levels.Length; level++)
        {
            var (zone, distance, miss) = levels[level];
            // The host is disposed at the end of each pass, before the next one opens the same
            // folder.
            using var range = ShotScene.Start(targets: 1, build: () => ShotScene.Animal(distance, zone).GameObject.Name = "Deer", dataFolder: folder, level: level);
            if (miss)
            {
                range.Gun.Offset = new Vector2(400f, 0f);
                range.ShootAndWait();
                range.Host.StepSeconds(2f);
                range.Gun.Offset = Vector2.Zero;
            }
            range.ShootAndWait();
            range.Host.StepSeconds(4f);
            Assert.True(GameplayHost.Shown(range.Screen.successPanel));
        }
        // A new host on the same folder stands for the restart, and everything below is read
        // through it.
        using var again = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList, DataFolder = folder });
        Assert.Equal(3, Records.Kills("Deer"));
        Assert.Equal(80, Records.BestDistance("Deer"));
        // The brain hit counts as a head shot along with the plain head hit, which makes two; the
        // heart has its own tally.
        Assert.Equal(2, Records.HeadShots);
        Assert.Equal(1, Records.HeartShots);
        Assert.Equal(Prefs.GetInt(SavedKeys.Coins), Records.CoinsEarned);
        Assert.True(Records.CoinsEarned > 0);
        Assert.Equal("DEER  3  BEST 80M", RecordsScreen.SpeciesLines());
        Assert.StartsWith("HEAD SHOTS  2\nHEART SHOTS  1\nTHREE-STAR LEVELS  0\nCOINS EARNED  ", RecordsScreen.TotalsLines());
        // Without a countdown two stars are the most a level can give. The middle level's miss
        // drops accuracy to 0.5 and costs its second star.
        Assert.Equal([2, 1, 2], [.. Enumerable.Range(0, 3).Select(l => LevelStars.Best(MM_Script.CheckAnimal, l))]);
    }
}
