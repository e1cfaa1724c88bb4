/*
 * Drives the rifle shop on a headless host and checks what a purchase, a refusal and a return
 * visit leave behind. Each test starts its own host with chosen coins, rifle or ownership, takes
 * the running shop from ShopHost, and acts through clicks or a direct call. Results are then read
 * from two sides, the saved values in Prefs and the labels and buttons on screen, which have to
 * agree.
 */
namespace PrimalScope.Game.Tests;

public sealed class BuyingTests
{
    /// <summary>
    /// Rows sit on both sides of a price: rifle 5 costs 50,000, so 60,000 leaves 10,000, while
    /// 49,999 is refused and stays whole.
    /// </summary>
    [Theory]
    [InlineData(1, 5_000, true, 0)]
    [InlineData(1, 4_999, false, 4_999)]
    [InlineData(3, 25_000, true, 0)]
    [InlineData(5, 60_000, true, 10_000)]
    [InlineData(5, 49_999, false, 49_999)]
    public void BuyingAtThePriceTakesTheCoinsAndOneCoinShortShowsTheLowCashMessage(int rifle, int coins, bool bought, int coinsAfter)
    {
        using var host = ShopHost.Start(coins, rifle);
        var shop = ShopHost.Shop;
        Assert.Equal("$" + coins, shop.cash!.Value);
        Assert.True(ShopHost.Shown(shop.GunsBuy));

        host.Click(shop.GunsBuy!);

        Assert.Equal(coinsAfter, Prefs.GetInt(SavedKeys.Coins));
        Assert.Equal(bought ? 1 : 0, Prefs.GetInt(SavedKeys.Gun(rifle)));
        Assert.Equal(bought, ShopHost.Shown(shop.PurchasedText));
        Assert.Equal(!bought, ShopHost.Shown(shop.LowCashText));
        Assert.Equal(bought, ShopHost.Shown(shop.Selectbtn));
        Assert.Equal(!bought, ShopHost.Shown(shop.GunsBuy));
        // After a purchase the balance carries a blank after the dollar sign; a refusal leaves the label as it was.
        Assert.Equal(bought ? "$ " + coinsAfter : "$" + coins, shop.cash.Value);
        Assert.Equal(bought ? "" : RifleShopPrices.PriceLabel(rifle), shop.CashRequired!.Value);
        Assert.True(ShopHost.Named(Guns_Selection.ClickSoundName).GetComponent<AudioSource>()!.IsPlaying);

        // The message must still be up at 2.9 seconds and gone by 3.1, which brackets a display
        // time of about three seconds without depending on an exact frame.
        host.StepSeconds(2.9f);
        Assert.True(ShopHost.Shown(shop.PurchasedText) || ShopHost.Shown(shop.LowCashText));
        host.StepSeconds(0.2f);
        Assert.False(ShopHost.Shown(shop.PurchasedText));
        Assert.False(ShopHost.Shown(shop.LowCashText));
    }

    [Theory]
    [InlineData(0, true, "")]
    [InlineData(1, false, "$5,000")]
    [InlineData(2, false, "$20,000")]
    [InlineData(3, false, "$25,000")]
    [InlineData(4, false, "$30,000")]
    [InlineData(5, false, "$50,000")]
    [InlineData(6, true, "")]
    [InlineData(7, true, "")]
    [InlineData(8, true, "")]
    [InlineData(9, true, "")]
    public void ANewPlayerMaySelectRiflesZeroAndSixToNineAndMustBuyTheOthers(int rifle, bool open, string price)
    {
        using var host = ShopHost.Start();
        var shop = ShopHost.Shop;
        host.Click(ShopHost.Named($"Pick{rifle}"));

        Assert.Equal(rifle, Guns_Selection.g_no);
        Assert.Equal(open, ShopHost.Shown(shop.Selectbtn));
        Assert.Equal(!open, ShopHost.Shown(shop.GunsBuy));
        Assert.Equal(price, shop.CashRequired!.Value);
        Assert.Equal([rifle], ShopHost.ShownIndexes(shop.Gun_Specification));

        // With no coins nothing can be bought; a free rifle has no price and is refused as well.
        shop.buy_Guns();
        // The direct call bypasses the buy button, which is hidden for open rifles, so every row
        // reaches the refusal.
        Assert.True(ShopHost.Shown(shop.LowCashText));
        Assert.Equal(0, Prefs.GetInt(SavedKeys.Coins));
    }

    [Fact]
    public void ABoughtRifleOpensWithTheSelectButtonOnTheNextVisit()
    {
        // With 100 coins against a price of 20,000, only saved ownership can explain the select
        // button.
        using var host = ShopHost.Start(coins: 100, rifle: 2, owned: 2);
        var shop = ShopHost.Shop;
        Assert.True(ShopHost.Shown(shop.Selectbtn));
        Assert.False(ShopHost.Shown(shop.GunsBuy));
        Assert.Equal("", shop.CashRequired!.Value);
        Assert.Equal([2], ShopHost.ShownIndexes(shop.Gun_Model));
    }
}
