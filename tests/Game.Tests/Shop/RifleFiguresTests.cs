/*
 * Holds the rifles' figures against each other and against what the shop shows. One test takes a
 * rifle at a time, turns its zoom levels into magnifications and compares their count and top
 * value with the text on its shop card. The other compares rifles in pairs by price, so changing
 * one rifle's figures can break both its card and its rank.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game.Tests;

public sealed class RifleFiguresTests
{
    public static TheoryData<int> Rifles() => [.. Enumerable.Range(0, RifleTable.Count)];

    [Theory]
    [MemberData(nameof(Rifles))]
    public void EverySightStepMagnifiesAsMuchAsItsReadoutSaysAndTheCardSaysTheSame(int rifle)
    {
        var fields = GameplayRig.ZoomLevels(rifle);
        // Step n must magnify n times 5, so step 3 gives 15X; step 0 falls outside that rule and
        // has its own range.
        for (var step = 1; step < fields.Count; step++)
            Assert.Equal(step * 5f, GameplayRig.Magnification(fields[step]), 2);
        Assert.InRange(GameplayRig.Magnification(fields[0]), 1.5f, 4.9f);

        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        host.LoadScene(RifleShopScene.Name);
        var card = GameObject.Find("Specification" + rifle) ?? FindInactive(host, "Specification" + rifle);
        var zoom = card.Transform.Find("ZoomValue")!.GameObject.GetComponent<Text>()!.Value;
        Assert.Equal($"{fields.Count} steps, up to {(fields.Count - 1) * 5}X", zoom);
    }

    [Fact]
    public void ADearerRifleIsBetterInEveryFigureAndTheFreeOnesAreTheLeast()
    {
        for (var a = 0; a < RifleTable.Count; a++)
        {
            for (var b = 0; b < RifleTable.Count; b++)
            {
                // Equal prices are skipped; the full double loop meets each unequal pair once with
                // the cheaper rifle as a.
                if (RifleShopPrices.Price(a) >= RifleShopPrices.Price(b)) continue;
                var why = $"rifle {b} costs more than rifle {a}";
                Assert.True(GameplayRig.BulletDamage(b) > GameplayRig.BulletDamage(a), why + " but hits no harder");
                // A smaller fire rate value means faster fire. Ties pass here, while damage must
                // strictly rise.
                Assert.True(GameplayRig.FireRate(b) <= GameplayRig.FireRate(a), why + " but fires slower");
                Assert.True(GameplayRig.ZoomLevels(b).Count >= GameplayRig.ZoomLevels(a).Count, why + " but zooms less");
                Assert.True(RifleTable.Get(b).MagazineSize >= RifleTable.Get(a).MagazineSize, why + " but holds fewer rounds");
            }
        }
    }

    private static GameObject FindInactive(HeadlessHost host, string name) => host.Engine.SceneObjects.First(o => o.Name == name);
}
