using PrimalScope.Kits.Ads;
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>The game's own promotions for the house networks: its level sets, environments and rifles.</summary>
internal static class HouseAdCatalogue
{
    public static IReadOnlyList<HouseAd> Build()
    {
        var images = SharedContent.Instance.Menus;
        var ads = new List<HouseAd>
        {
            new("30 Dinosaur Hunts", "Track giants through forest, snow and desert", new Sprite(images.LevelOpen)),
            new("120 Wild Animal Hunts", "Deer, bears, wolves and more wait in the wild", new Sprite(images.LevelOpen)),
            new("Snow and Desert", "Open new hunting grounds as you progress", new Sprite(images.LockIcon)),
        };
        var icons = images.RifleIcons;
        foreach (var rifle in RifleTable.All)
        {
            var icon = rifle.Index < icons.Count ? new Sprite(icons[rifle.Index]) : null;
            ads.Add(new HouseAd(rifle.Name, "Earn coins and take it to the hunt", icon));
        }
        return ads;
    }
}
