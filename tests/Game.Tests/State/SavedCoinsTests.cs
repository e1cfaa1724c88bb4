/*
 * Checks that the saved coin balance stops at int.MaxValue and that a rifle purchase is saved as
 * one unit. The reward tests set the balance just below the limit once the scene runs, trigger a
 * reward and read the result back. The purchase test reads the SQLite file directly, because
 * values held in memory would not show what was written.
 */
using Microsoft.Data.Sqlite;

namespace PrimalScope.Game.Tests;

public sealed class SavedCoinsTests
{
    /// <summary>
    /// Leaves room for 30 coins, so a plain addition of any larger reward would wrap to a negative
    /// balance.
    /// </summary>
    private const int NearTheTop = int.MaxValue - 30;

    [Theory]
    [InlineData(nameof(GamePlay_GUI_Handler.HeadShotScore))]
    [InlineData(nameof(GamePlay_GUI_Handler.BrainShotScore))]
    [InlineData(nameof(GamePlay_GUI_Handler.BodyShotScore))]
    public void ScoreRewardsNearTheLargestBalanceStopThereInsteadOfWrapping(string reward)
    {
        using var host = GameplayHost.Start(set: 2, level: 4);
        GameplayHost.ConfirmObjective(host);
        Prefs.SetInt(SavedKeys.Coins, NearTheTop);

        typeof(GamePlay_GUI_Handler).GetMethod(reward)!.Invoke(GameplayHost.Screen, null);

        Assert.Equal(int.MaxValue, Prefs.GetInt(SavedKeys.Coins));
    }

    [Fact]
    public void AFollowedShotNearTheLargestBalanceStopsThere()
    {
        using var range = ShotScene.Start(build: () => ShotScene.Animal(40f, "Head"));
        Prefs.SetInt(SavedKeys.Coins, NearTheTop);
        range.ShootAndWait();
        Assert.Equal(int.MaxValue, range.Coins);
    }

    [Fact]
    public void APurchaseReachesTheFileWholeOrNotAtAll()
    {
        using var host = ShopHost.Start(coins: 975_000, rifle: 3);
        var file = host.Engine.Prefs.FilePath;
        // The rifle's write fails as a crash between the two writes would leave it: the coins must not go alone.
        Sql(file, "CREATE TRIGGER lost_rifle BEFORE INSERT ON prefs WHEN NEW.key = 'Gun3' BEGIN SELECT RAISE(ABORT, 'lost'); END");

        host.Click(ShopHost.Shop.GunsBuy!);

        // The failed rifle write takes the coins' write with it, so the file keeps the balance
        // from before the purchase.
        Assert.Equal("975000", Sql(file, "SELECT value FROM prefs WHERE key = 'Coins'"));
        Assert.Equal("", Sql(file, "SELECT value FROM prefs WHERE key = 'Gun3'"));

        // Once the file takes writes again the next save carries the whole purchase.
        Sql(file, "DROP TRIGGER lost_rifle");
        // Saving an unrelated key also writes the purchase still held in memory, which took 25,000
        // from 975,000.
        Prefs.SetInt(SavedKeys.Selection, 1);
        Assert.Equal("950000", Sql(file, "SELECT value FROM prefs WHERE key = 'Coins'"));
        Assert.Equal("1", Sql(file, "SELECT value FROM prefs WHERE key = 'Gun3'"));
    }

    private static string Sql(string file, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // A query that finds no row gives an empty string, which is how the test sees that Gun3 is
        // missing.
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }
}
