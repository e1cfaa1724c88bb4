namespace PrimalScope.Game;

/// <summary>The outside web pages the main menu opens in the system browser.</summary>
internal static class MenuPages
{
    public const string PrivacyPolicy = "https://primalscope.example/privacy";
    public const string StorePage = "https://primalscope.example/store";
    public const string DeveloperPage = "https://primalscope.example/developer";

    /// <summary>Hands the address to the system; a refused one is logged by the engine.</summary>
    public static void Open(string address) => Application.OpenURL(address);
}
