/*
 * Checks what a shot pays, from the trigger to the screen texts and the saved coins. The build
 * callback places tagged zones or a rock straight ahead of the eye, and ShootAndWait returns only
 * when the bullet is gone, so the results are read after that. Coins reads the saved total while
 * totaloins is the screen's own count, and a paid shot must leave both equal.
 */
namespace PrimalScope.Game.Tests;

public sealed class ShotRewardTests
{
    [Theory]
    [InlineData("Head", "HEAD SHOT", "$1000", 1000)]
    [InlineData("Body", "BODY SHOT", "$500", 500)]
    [InlineData("Lungs", "LUNGS SHOT", "$150", 150)]
    public void FollowedShotPaysItsZoneOnceAndTheTextsGo(string zone, string hit, string score, int coins)
    {
        using var range = ShotScene.Start(build: () => ShotScene.Animal(40f, zone));
        range.ShootAndWait();

        Assert.True(range.Screen.hitText!.ActiveSelf);
        Assert.Equal(hit, range.HitText.Value);
        Assert.Equal(score, range.ScoreText.Value);
        Assert.Equal(coins, range.Coins);
        Assert.Equal(coins, range.Screen.totaloins);

        // By 2.6 s both texts have been hidden again, and the unchanged coins show that hiding
        // them does not pay a second time.
        range.Host.StepSeconds(2.6f);
        Assert.False(range.Screen.hitText.ActiveSelf);
        Assert.False(range.Screen.ScoreText!.ActiveSelf);
        Assert.Equal(coins, range.Coins);
    }

    // Zones in line along the shot: the last one the physics returns (registration order, nearest first here
    // or farthest first) names the zone, for the sight's label and for the reward alike.
    [Theory]
    [InlineData(new[] { "Body", "Lungs", "Head" }, "HEAD", "HEAD SHOT", 1000)]
    [InlineData(new[] { "Head", "Lungs", "Body" }, "BODY", "BODY SHOT", 500)]
    public void WithSeveralZonesInLineTheLastHitNamesTheZone(string[] zones, string label, string hit, int coins)
    {
        using var range = ShotScene.Start(build: () => ShotScene.Animal(40f, zones));
        // The label comes from aiming alone, so it is already set by the frames that Start has
        // run.
        Assert.Equal(label, range.Hud.BodyDetectiontext.Value);
        range.ShootAndWait();
        Assert.Equal(hit, range.HitText.Value);
        Assert.Equal(coins, range.Coins);
    }

    [Fact]
    public void SecondBulletBeforeTheCameraResetPaysNothing()
    {
        // Two bullets leave with one shot; a total of 2000 would mean that both had been paid.
        using var range = ShotScene.Start(build: () => ShotScene.Animal(40f, "Head"), configure: gun => gun.BulletNum = 2);
        range.ShootAndWait();
        Assert.Equal(1000, range.Coins);
        Assert.Equal(1000, range.Screen.totaloins);
    }

    [Fact]
    public void TreeInFrontOfTheAnimalPaysNothing()
    {
        using var range = ShotScene.Start(build: () =>
        {
            ShotScene.Animal(40f, "Head");
            // The rock is 2 deep, so it spans 19 to 21 and stops the bullet well before the head
            // at 40.
            ShotScene.Rock(20f);
        });
        range.ShootAndWait();
        Assert.Equal(0, range.Coins);
        Assert.False(range.Screen.hitText!.ActiveSelf);
    }

    [Fact]
    public void ShotStartsAlongTheViewPlusTheAimOffset()
    {
        using var range = ShotScene.Start(configure: gun => gun.Offset = new Vector2(10f, 0f));
        var view = range.Rig.ViewCamera.Transform;
        // No frame runs between the shot and the checks, so the bullet is still where it was
        // created.
        range.Gun.Shoot();
        // The aim offset is divided by 1000 and added before normalizing: 10 becomes 0.01 on X.
        var expected = Vector3.Normalize(view.Forward + new Vector3(0.01f, 0f, 0f));
        Assert.True(Vector3.Distance(expected, range.Gun.bullet!.Transform.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(view.Position, range.Gun.bullet.Transform.Position) < 1e-3f);
    }
}
