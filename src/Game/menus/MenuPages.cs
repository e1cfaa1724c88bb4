using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>The outside web pages the main menu opens in the system browser, as the build's settings give them.</summary>
internal static class MenuPages
{
    public static string PrivacyPolicy => GameSettings.Current.PrivacyPolicyUrl;
    public static string StorePage => GameSettings.Current.StorePageUrl;
    public static string DeveloperPage => GameSettings.Current.DeveloperPageUrl;

    /// <summary>Hands the address to the system; a refused one is logged by the engine.</summary>
    public static void Open(string address) => Application.OpenURL(address);
}
