/*
 * Checks that the bullet drop setting decides whether a long straight shot hits, and that the
 * wind's sign picks the side of the arrows in the readout.
 */
namespace PrimalScope.Game.Tests;

public sealed class ShotAirTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithDropChosenALongShotAimedStraightFallsUnderTheHead(bool drop, bool hits)
    {
        // The head is a sphere of radius 0.2 at eye height, 200 units away, so falling a little
        // more than 0.2 is already a miss.
        using var range = ShotScene.Start(build: () => ShotScene.Animal(200f, "Head"));
        PlayerSettings.Set(PlayerSettings.BulletDrop, drop ? 1 : 0);
        range.ShootAndWait();
        Assert.Equal(hits, range.Coins > 0);
    }

    [Theory]
    [InlineData(-3.5f, "WIND << 3.5")]
    [InlineData(2f, "WIND 2.0 >>")]
    public void TheWindReadoutShowsStrengthAndDirection(float wind, string shown)
    {
        ShotAir.Wind = wind;
        Assert.Equal(shown, ShotAir.Readout());
    }
}
