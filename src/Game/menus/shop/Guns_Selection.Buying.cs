namespace PrimalScope.Game;

public partial class Guns_Selection
{
    /// <summary>Buys the rifle on show when the coins cover its price; otherwise shows the low-cash message.</summary>
    public void buy_Guns()
    {
        var price = RifleShopPrices.Price(g_no);
        var coins = Prefs.GetInt(SavedKeys.Coins);
        if (price > 0 && coins >= price)
        {
            coins -= price;
            var owned = RifleShopPrices.OwnershipKey(g_no)!;
            // Coins down and rifle owned are saved as one: a crash between them must not take the coins alone.
            Prefs.WriteTogether(() =>
            {
                Prefs.SetInt(SavedKeys.Coins, coins);
                Prefs.SetInt(owned, 1);
            });
            if (cash != null) cash.Value = "$ " + coins;
            Show(GunsBuy, false);
            Show(PurchasedText, true);
            Show(Selectbtn, true);
            SetPrice("");
        }
        else
        {
            Show(LowCashText, true);
        }
        Invoke(nameof(textoff), MessageTime);
        ClickSound();
    }

    public void textoff()
    {
        Show(PurchasedText, false);
        Show(LowCashText, false);
    }

    /// <summary>Plays with the rifle on show: the display goes, the loading bar fills and "gameplay" takes over.</summary>
    public void onSelect()
    {
        HideAll(Gun_Model);
        Show(loading, true);
        var bar = loadingBar != null ? loadingBar.GetComponent<Image>() : null;
        StartCoroutine(LoadingBar.Run(GameplaySceneName, LoadingStep, bar, loadingText));
        AdMoments.SwapToLarge();
    }

    /// <summary>Back to the menu scene, one place before the shop in the build list, which then opens on level selection.</summary>
    public void backButton()
    {
        MM_Script.NextLevel = true;
        var previous = SceneManager.GetActiveScene().BuildIndex - 1;
        if (previous < 0) DebugLog.LogError("Rifle shop: no scene stands before the shop in the build list; staying in the shop");
        else SceneManager.LoadScene(previous);
    }
}
