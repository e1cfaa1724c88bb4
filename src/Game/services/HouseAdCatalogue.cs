using PrimalScope.Kits.Ads;
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The game's own promotions for the house networks: the environments still locked and the rifles still for sale.
/// Both level sets are open from the start, so they are never promoted; what the player has is skipped at show time.
/// </summary>
internal static class HouseAdCatalogue
{
    public static IReadOnlyList<HouseAd> Build()
    {
        var images = SharedContent.Instance.Menus;
        var ads = new List<HouseAd>
        {
            new("Snow and Desert", "Open new hunting grounds as you progress", new Sprite(images.LockIcon)) { Wanted = AnyEnvironmentLocked },
        };
        var icons = images.RifleIcons;
        foreach (var rifle in RifleTable.All)
        {
            if (RifleShopPrices.OwnershipKey(rifle.Index) is null) continue;
            var index = rifle.Index;
            var icon = index < icons.Count ? new Sprite(icons[index]) : null;
            ads.Add(new HouseAd(rifle.Name, "Earn coins and take it to the hunt", icon) { Wanted = () => !RifleShopPrices.IsOpen(index) });
        }
        return ads;
    }

    private static bool AnyEnvironmentLocked() =>
        Prefs.GetInt(SavedKeys.Unlocked) < MissionSelection.DesertThreshold ||
        Prefs.GetInt(SavedKeys.Unlocked2) < MissionSelection.DesertThreshold2;
}
