/*
 * Checks browsing in the rifle shop: the arrows move through indexes 0 to 9 and wrap, a direct
 * pick changes the card, and the stand turns. Each test starts its own shop host, clicks named
 * objects, and reads back which models and cards are showing.
 */
namespace PrimalScope.Game.Tests;

public sealed class BrowsingTests
{
    [Theory]
    [InlineData(9, "NextModle", 0, true)]
    [InlineData(0, "PreviousModle", 9, true)]
    [InlineData(4, "NextModle", 5, false)]
    [InlineData(6, "PreviousModle", 5, false)]
    [InlineData(1, "PreviousModle", 0, true)]
    [InlineData(5, "NextModle", 6, true)]
    public void ArrowsStepThroughTheRiflesAndWrapAroundBothWays(int from, string arrow, int to, bool open)
    {
        using var host = ShopHost.Start(rifle: from);
        var shop = ShopHost.Shop;
        // Shown beforehand so that the click has to hide it; otherwise the later check would prove
        // nothing.
        shop.PurchasedText!.SetActive(true);

        host.Click(ShopHost.Named(arrow));

        Assert.Equal(to, Guns_Selection.g_no);
        // A list of one index means the new model shows and the previous one is hidden.
        Assert.Equal([to], ShopHost.ShownIndexes(shop.Gun_Model));
        Assert.Equal([to], ShopHost.ShownIndexes(shop.Gun_Specification));
        Assert.Equal(open, ShopHost.Shown(shop.Selectbtn));
        Assert.Equal(!open, ShopHost.Shown(shop.GunsBuy));
        Assert.False(ShopHost.Shown(shop.PurchasedText));
        if (!open) Assert.Equal(RifleShopPrices.PriceLabel(to), shop.CashRequired!.Value);
    }

    [Fact]
    public void PickingChangesTheCardAndTheNextBrowseShowsOneModelOnly()
    {
        using var host = ShopHost.Start(rifle: 2);
        var shop = ShopHost.Shop;

        // The pick moves the card to 7 while model 2 stays on the stand. The next arrow counts on
        // from 7, not from 2, and brings both to 8.
        host.Click(ShopHost.Named("Pick7"));
        Assert.Equal([2], ShopHost.ShownIndexes(shop.Gun_Model));
        Assert.Equal([7], ShopHost.ShownIndexes(shop.Gun_Specification));

        host.Click(ShopHost.Named("NextModle"));
        Assert.Equal([8], ShopHost.ShownIndexes(shop.Gun_Model));
        Assert.Equal([8], ShopHost.ShownIndexes(shop.Gun_Specification));
    }

    [Fact]
    public void TheStandTurnsTheRifleOnShow()
    {
        using var host = ShopHost.Start();
        var turntable = ShopHost.Named("Turntable").Transform;
        var before = turntable.Rotation;
        host.StepSeconds(1f);
        // The dot product of equal rotations is 1, and a value below 0.9999 means a turn of more
        // than about 1.6 degrees, beyond rounding noise.
        Assert.True(Quaternion.Dot(before, turntable.Rotation) < 0.9999f);
    }
}
