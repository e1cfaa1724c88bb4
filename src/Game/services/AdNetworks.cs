using PrimalScope.Kits.Ads;
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The two ad networks the manager drives: by default our house networks, showing the game's own promotions.
/// Tests put recording networks in their place after creating their host.
/// </summary>
public static class AdNetworks
{
    private static IBannerNetwork? _banner;
    private static IVideoNetwork? _video;

    public static IBannerNetwork Banner
    {
        get => _banner ??= new HouseBannerNetwork(HouseOptions());
        set => _banner = value;
    }

    public static IVideoNetwork Video
    {
        get => _video ??= new HouseVideoNetwork(HouseOptions());
        set => _video = value;
    }

    private static HouseAdOptions HouseOptions()
    {
        var settings = GameSettings.Current;
        return new HouseAdOptions { Ads = HouseAdCatalogue.Build(), TestUnitIds = [settings.TestBannerId, settings.TestInterId] };
    }
}
