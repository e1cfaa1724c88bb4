namespace PrimalScope.Game.Tests;

/// <summary>
/// Starts the rifle shop on a headless host with the build list of the game around it: a stand-in start scene and
/// menu scene before it, the real gameplay scene after it.
/// </summary>
internal static class ShopHost
{
    public const string MenuStandIn = "menuscene";

    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("start", static () => { }),
        new(MenuStandIn, static () => { }),
        RifleShopScene.Definition,
        GameplayScene.Definition,
    ];

    /// <summary>A shop visit with <paramref name="coins"/> saved, rifle <paramref name="rifle"/> on show and the given rifles bought.</summary>
    public static HeadlessHost Start(int coins = 0, int rifle = 0, params int[] owned)
    {
        var host = new HeadlessHost(new HeadlessOptions { Scenes = Scenes });
        Prefs.SetInt(SavedKeys.Coins, coins);
        foreach (var gun in owned) Prefs.SetInt(SavedKeys.Gun(gun), 1);
        Guns_Selection.g_no = rifle;
        host.LoadScene(RifleShopScene.Name);
        return host;
    }

    public static Guns_Selection Shop => Named("Guns_Selection").GetComponent<Guns_Selection>()!;

    public static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no object '{name}' in the shop");

    public static bool Shown(GameObject? item) => item != null && item.ActiveInHierarchy;

    /// <summary>The indexes of the shown entries of a model or card list.</summary>
    public static int[] ShownIndexes(GameObject[] list) => [.. Enumerable.Range(0, list.Length).Where(i => Shown(list[i]))];
}
