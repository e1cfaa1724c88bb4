using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// What each rifle costs in the shop. Rifles 1 to 5 are bought with coins and remembered under "Gun1" to "Gun5";
/// rifle 0 and rifles 6 to 9 are open to every player.
/// </summary>
public static class RifleShopPrices
{
    private static readonly int[] Prices = [0, 5_000, 20_000, 25_000, 30_000, 50_000, 0, 0, 0, 0];

    /// <summary>Coins a rifle costs; 0 for a rifle that is never sold (and for an index the shop does not have).</summary>
    public static int Price(int rifle) => (uint)rifle < (uint)Prices.Length ? Prices[rifle] : 0;

    /// <summary>The price as the shop shows it, "$5,000"; empty for a rifle that is not sold.</summary>
    public static string PriceLabel(int rifle)
    {
        var price = Price(rifle);
        return price > 0 ? "$" + price.ToString("#,0", CultureInfo.InvariantCulture) : "";
    }

    /// <summary>The saved key that holds 1 once the rifle is bought, or null for a rifle that is not sold.</summary>
    public static string? OwnershipKey(int rifle) => Price(rifle) > 0 ? SavedKeys.Gun(rifle) : null;

    /// <summary>True when the rifle may be taken into play without buying it (again).</summary>
    public static bool IsOpen(int rifle)
    {
        var key = OwnershipKey(rifle);
        return key is null || Prefs.GetInt(key) == 1;
    }
}
